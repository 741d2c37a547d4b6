namespace Tarnwick.Game;

/// <summary>Frostfire Boots (Fiery Boots, Frost Nova): burning footprints, each of which lands with a small nova.</summary>
public sealed class FrostfireBootsSystem(Contexts contexts) : FootprintSystem(contexts, SkillType.FROSTFIREBOOTS)
{
    const float DamageFactor = 1.4f;

    protected override SpellPart Patch => Spell.FromFirst(DamageFactor);
}

/// <summary>Sets off the nova as a patch appears.</summary>
public sealed class FrostfireBootsReactiveSystem(Contexts contexts)
    : SpellReactionSystem(
        contexts,
        SkillType.FROSTFIREBOOTS,
        Spell.ProjectilesOf(SkillType.FROSTFIREBOOTS, GameMatcher.FieryBoots, GameMatcher.View)
    )
{
    const float DamageFactor = 0.35f;
    const float SizeFactor = 0.4f;

    protected override void Execute(GameEntity patch)
    {
        var part = Spell.FromSecond(DamageFactor);
        var nova = part.Create();
        nova.ReplaceSize(part.Size * SizeFactor);
        // It bursts where the patch lies, and answers to no one.
        nova.RemoveSpeed();
        nova.RemoveLinkedEntity();
        part.Burst(nova, patch.position.value);
    }
}
