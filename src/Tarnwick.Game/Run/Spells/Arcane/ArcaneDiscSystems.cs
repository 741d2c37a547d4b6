namespace Tarnwick.Game;

/// <summary>Arcane Disc: each level replaces the hero's discs.</summary>
public sealed class ArcaneDiscActivationSystem(Contexts contexts) : SpellLevelSystem(contexts, SkillType.ARCANEDISC)
{
    protected override void Execute(GameEntity skill)
    {
        Spell.Projectiles().EndAll();
        // It hurts by its own ticks, and is in no hurry to go.
        var part = Spell.Part.Without(SpellFigures.PierceCount | SpellFigures.Knockback | SpellFigures.LinkedEntity);
        for (var i = 0; i < part.Count; i++)
            HuntingDiscs.Create(part, Caster.Position);
    }
}

/// <summary>Sends the discs after random enemies near the hero.</summary>
public sealed class ArcaneDiscUpdateSystem(Contexts contexts) : IExecuteSystem
{
    readonly Caster _caster = new(contexts);
    readonly Group<GameEntity> _enemies = HuntingDiscs.Quarries(contexts.game);
    readonly Group<GameEntity> _projectiles = contexts.game.BodiesOf(SkillType.ARCANEDISC);

    public void Execute()
    {
        foreach (var disc in _projectiles)
            HuntingDiscs.Hunt(_caster, disc, _enemies);
    }
}
