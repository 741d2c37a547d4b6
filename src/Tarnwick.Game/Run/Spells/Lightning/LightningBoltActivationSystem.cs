namespace Tarnwick.Game;

/// <summary>Lightning Bolt: fast bolts at the nearest enemies.</summary>
public sealed class LightningBoltActivationSystem(Contexts contexts) : BoltSystem(contexts, SkillType.LIGHTNINGBOLT)
{
    const float PerkCritChance = 20;

    /// <summary>A lightning bolt of this spell or of an evolution, with the ring's extra chance to crit.</summary>
    public static GameEntity CreateProjectile(SpellPart part, float delay = 0)
    {
        var bolt = part.Create(delay);
        if (part.Caster.Game.hasRing4_2)
            bolt.ReplaceCritChance(bolt.critChance.value + PerkCritChance);
        return bolt;
    }

    protected override void CreateProjectiles()
    {
        for (var i = 0; i < Spell.Part.Count; i++)
            CreateProjectile(Spell.Part, i * Bolts.Stagger);
    }
}
