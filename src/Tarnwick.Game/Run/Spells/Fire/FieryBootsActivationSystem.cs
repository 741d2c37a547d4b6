namespace Tarnwick.Game;

/// <summary>Fiery Boots: the hero's footprints burn.</summary>
public sealed class FieryBootsActivationSystem(Contexts contexts) : FootprintSystem(contexts, SkillType.FIERYBOOTS)
{
    protected override SpellPart Patch => Spell.Part;
}
