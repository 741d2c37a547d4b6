namespace Tarnwick.Game;

/// <summary>The heals that a talent and a gear perk give for a boss.</summary>
public sealed class BossKillHealSystem(Contexts contexts) : BossKillSystem(contexts, BossOrigin.Any)
{
    const float GlovePercent = 50;

    protected override void Execute(GameEntity boss)
    {
        var percent = (Game.hasTalentDrain ? Game.talentDrain.value : 0) + (Game.hasGlove4_1 ? GlovePercent : 0);
        if (percent > 0)
            Hero.HealPercent(percent);
    }
}
