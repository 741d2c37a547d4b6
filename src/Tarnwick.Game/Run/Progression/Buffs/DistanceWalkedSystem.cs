/*
 * Heals the hero for each whole step of distance not yet paid for, keeping the number of paid
 * steps on the hero.
 */
namespace Tarnwick.Game;

/// <summary>A gear perk: one percent of health for every twenty units walked.</summary>
public sealed class DistanceWalkedSystem(Contexts contexts)
    : EachChangedSystem(contexts, GameMatcher.AllOf(GameMatcher.TotalDistanceWalked, GameMatcher.Player))
{
    const float UnitsPerHeal = 20;

    protected override void Execute(GameEntity hero)
    {
        if (!Game.hasBoot3_2)
            return;
        if (!hero.hasHealProcOnDistance)
            hero.AddHealProcOnDistance(0);

        var earned = (int)(hero.totalDistanceWalked.value / UnitsPerHeal);
        // At 65 units with 2 steps paid, 3 are earned and 1 is due.
        var due = earned - hero.healProcOnDistance.value;
        if (due <= 0)
            return;
        hero.HealPercent(due);
        hero.ReplaceHealProcOnDistance(earned);
    }
}
