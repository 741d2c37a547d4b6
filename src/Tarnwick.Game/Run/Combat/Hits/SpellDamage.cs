namespace Tarnwick.Game;

/// <summary>What every hit of a spell shares, whether it touched its target or not.</summary>
public static class SpellDamage
{
    public const float CritFactor = 2;

    public static bool RollCrit(this GameEntity spell) =>
        spell.hasCritChance && spell.critChance.value > 0 && Rng.Value < spell.critChance.value / 100;

    /// <summary>Overkill does not count.</summary>
    public static void Meter(
        this GameStateContext state,
        GameContext game,
        GameEntity spell,
        GameEntity target,
        float damage
    )
    {
        if (spell.hasDpsMeterId && target.hasHealth && state.GetEntityWithId(spell.dpsMeterId.value) is { } meter)
            DamageMeters.Credit(game, meter, MathF.Min(target.health.value, damage));
    }
}
