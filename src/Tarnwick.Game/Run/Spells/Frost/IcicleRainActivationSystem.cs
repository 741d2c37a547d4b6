namespace Tarnwick.Game;

/// <summary>Icicle Rain: icicles on random enemies near the hero.</summary>
public sealed class IcicleRainActivationSystem(Contexts contexts) : IcicleSystem(contexts, SkillType.ICICLERAIN)
{
    protected override SpellPart Icicle => Spell.Part;
}
