namespace Tarnwick.Game;

/// <summary>Heals that wait for the heal system, which caps them and shows the amount.</summary>
public static class HeroHealing
{
    public static void HealBy(this GameEntity hero, float amount) => hero.ReplaceHealed(hero.healed.value + amount);

    public static void HealPercent(this GameEntity hero, float percent) =>
        hero.HealBy(hero.maxHealth.value * percent / 100);
}
