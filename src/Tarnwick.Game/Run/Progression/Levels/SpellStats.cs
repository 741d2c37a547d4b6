namespace Tarnwick.Game;

/// <summary>The three figures of a spell that depend on the hero as well as on its level.</summary>
public static class SpellStats
{
    public static void UpdateDamage(GameEntity spell, ActiveSkillData data, GameEntity hero) =>
        spell.ReplaceDamage(data.damage[spell.level.value] * hero.damageMultiplier.value);

    public static void UpdateCooldown(GameEntity spell, ActiveSkillData data, GameEntity hero) =>
        spell.ReplaceCooldown(data.cooldown[spell.level.value] * (1 - hero.cooldownReduction.value));

    public static void UpdateCritChance(GameEntity spell, ActiveSkillData data, GameEntity hero) =>
        spell.ReplaceCritChance(hero.critChance.value + data.critChance[spell.level.value]);
}
