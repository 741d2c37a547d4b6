namespace Tarnwick.Game;

/// <summary>Frost Orbs: each level replaces the hero's ring of orbs.</summary>
public sealed class FrostOrbsActivationSystem(Contexts contexts) : SpellLevelSystem(contexts, SkillType.FROSTORBS)
{
    protected override void Execute(GameEntity skill)
    {
        Spell.Projectiles().EndAll();
        Spell.Part.PlayCastSound();
        Orbs.CreateRing(Spell.Part, Spell.Part.Count);
    }
}

/// <summary>Carries the orbs round the hero.</summary>
public sealed class FrostOrbsRotationSystem(Contexts contexts) : IExecuteSystem
{
    readonly Group<GameEntity> _projectiles = contexts.game.BodiesOf(SkillType.FROSTORBS);

    public void Execute() => Orbs.Orbit(contexts.game.playerEntity, _projectiles);
}
