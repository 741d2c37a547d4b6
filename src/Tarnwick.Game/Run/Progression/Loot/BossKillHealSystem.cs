namespace Tarnwick.Game;

/// <summary>The heals that a talent and a gear perk give for a boss.</summary>
public sealed class BossKillHealSystem(Contexts contexts) : BossKillSystem(contexts, BossOrigin.Any)
{
    const float GloveShare = 0.5f;

    protected override void Execute(GameEntity boss)
    {
        var share = (Game.hasTalentDrain ? Game.talentDrain.value / 100 : 0) + (Game.hasGlove4_1 ? GloveShare : 0);
        if (share > 0)
            Hero.HealBy(share * Hero.maxHealth.value);
    }
}
