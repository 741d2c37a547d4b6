namespace Tarnwick.Game;

/// <summary>What a spell's first touch and its lasting touch have in common.</summary>
public abstract class SpellHitSystem(Contexts contexts) : ContactSystem(contexts)
{
    protected const float CritFactor = 2;

    protected static Matcher<GameEntity> SpellContacts(Matcher<GameEntity> kind) =>
        GameMatcher.AllOf(GameMatcher.PhysicInfo, kind, GameMatcher.Projectile).NoneOf(GameMatcher.EnemyTrigger);

    protected static bool RollCrit(GameEntity spell) =>
        spell.hasCritChance && spell.critChance.value > 0 && Rng.Value < spell.critChance.value / 100;

    /// <summary>A lingering spell's damage is per second, so a tick is worth as long as the target's last window ran.</summary>
    protected static float TickSeconds(GameEntity target, float firstTick) =>
        target.hasTimePassed ? target.timePassed.value : firstTick;

    /// <summary>Overkill does not count.</summary>
    protected void Meter(GameEntity spell, GameEntity target, float damage)
    {
        if (spell.hasDpsMeterId && target.hasHealth && State.GetEntityWithId(spell.dpsMeterId.value) is { } meter)
            meter.ReplaceDamage(meter.damage.value + MathF.Min(target.health.value, damage));
    }
}
