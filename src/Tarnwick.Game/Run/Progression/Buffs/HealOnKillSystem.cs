/*
 * Heals the hero for each full ten kills not yet paid for, keeping the number of paid tens on the
 * hero.
 */
namespace Tarnwick.Game;

/// <summary>A gear perk: one percent of health for every ten kills.</summary>
public sealed class HealOnKillSystem(Contexts contexts)
    : EachChangedSystem(contexts, GameMatcher.AllOf(GameMatcher.KillCount, GameMatcher.Player))
{
    const int KillsPerHeal = 10;

    protected override void Execute(GameEntity hero)
    {
        if (!Game.hasGlove2_1)
            return;
        if (!hero.hasHealProcOnKill)
            hero.AddHealProcOnKill(0);

        var earned = hero.killCount.value / KillsPerHeal;
        // With 37 kills and 1 already paid, 3 are earned and 2 percent is healed.
        var due = earned - hero.healProcOnKill.value;
        if (due <= 0)
            return;
        hero.HealPercent(due);
        hero.ReplaceHealProcOnKill(earned);
    }
}
