namespace Tarnwick.Game;

/// <summary>Meteorite (Arcane Disc, Meteor): the hero's discs give way to five that each carry a meteor.</summary>
public sealed class MeteoriteActivationSystem(Contexts contexts) : EvolutionTakenSystem(contexts, SkillType.METEORITE)
{
    const float DiscDamageFactor = 1.75f;
    const float MeteorDamageFactor = 1.3f;

    /// <summary>Every disc in the world but these, whoever cast it.</summary>
    readonly Group<GameEntity> _projectiles = contexts.game.GetGroup(
        GameMatcher
            .AllOf(GameMatcher.Projectile, GameMatcher.ArcaneDisc, GameMatcher.View)
            .NoneOf(GameMatcher.Meteorite)
    );

    protected override void Execute(GameEntity evolution)
    {
        _projectiles.EndAll();
        MountedDiscs.Create(
            Spell.FromFirst(DiscDamageFactor),
            Spell.FromSecond(MeteorDamageFactor) with
            {
                Physics = Meteors.RiderPhysics,
            }
        );
    }
}

/// <summary>Sends the discs hunting, whether the hero lives or not.</summary>
public sealed class MeteoriteUpdateSystem(Contexts contexts) : IExecuteSystem
{
    readonly MountedDiscs _discs = new(new Caster(contexts), SkillType.METEORITE);

    public void Execute() => _discs.Hunt();
}
