namespace Tarnwick.Game;

/// <summary>Experience and heals for the hero. A heal waits for the heal system, which caps it and shows it.</summary>
public static class HeroGains
{
    public static void GainXp(this GameEntity hero, float amount) =>
        hero.ReplaceXpAmount(hero.xpAmount.value + amount * hero.xpMultiplier.value);

    public static void HealBy(this GameEntity hero, float amount) => hero.ReplaceHealed(hero.healed.value + amount);

    public static void HealPercent(this GameEntity hero, float percent) =>
        hero.HealBy(hero.maxHealth.value * percent / 100);
}
