namespace Tarnwick.Game;

/// <summary>Discnado (Arcane Disc, Tornado): the hero's discs give way to five that each carry a tornado.</summary>
public sealed class DiscnadoActivationSystem(Contexts contexts) : EvolutionTakenSystem(contexts, SkillType.DISCNADO)
{
    const float TornadoDamageFactor = 0.27f;

    static readonly string TornadoPhysics = SpellKind.PhysicsOf("DiscnadoTornado");

    protected override void Execute(GameEntity evolution)
    {
        Dismiss(SkillType.ARCANEDISC);
        MountedDiscs.Create(
            Spell.FromFirst(1).Without(SpellFigures.PierceCount | SpellFigures.Knockback),
            Spell.FromSecond(TornadoDamageFactor).Without(SpellFigures.LastActiveTime | SpellFigures.LinkedEntity) with
            {
                Physics = TornadoPhysics,
            }
        );
    }
}

/// <summary>Sends the discs hunting, whether the hero lives or not, and lets their tornadoes hit again and again.</summary>
public sealed class DiscnadoUpdateSystem(Contexts contexts) : IExecuteSystem
{
    const float SecondsBetweenHits = 0.5f;

    /// <summary>The tornadoes stand the same way, wherever their discs take them.</summary>
    static readonly Quat TornadoFacing = Quat.LookRotation(Vec3.Right, Vec3.Back);

    readonly MountedDiscs _discs = new(new Caster(contexts), SkillType.DISCNADO, TornadoFacing);
    readonly CastWindow _immunities = CastWindow.Tornado(contexts.game);
    readonly Group<GameEntity> _skill = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Discnado, GameMatcher.Evolved, GameMatcher.EvolveSkill)
    );

    public void Execute()
    {
        var now = contexts.gameState.time.value;
        if (_skill.First is { hasTimePassed: false } fresh)
            fresh.AddTimePassed(now);
        else if (_skill.First is { } skill && now > skill.timePassed.value + SecondsBetweenHits)
        {
            _immunities.Clear();
            skill.ReplaceTimePassed(now);
        }
        _discs.Hunt();
    }
}
