/*
 * Rewrites the damage of an evolved spell's projectiles from its two parents, the first list from
 * the first parent and the second list from the second.
 */
namespace Tarnwick.Game;

/// <summary>For tuning an evolution while it plays.</summary>
public static class DpsUtils
{
    /// <summary>Gives its projectiles their parent's damage, times the evolution's multiplier.</summary>
    [Designed("The spell test's step that gives an evolved spell's projectiles their parents' damage.")]
    public static void EvolveDpsTest(
        GameEntity evolved,
        IEnumerable<GameEntity> skill1Projectiles,
        IEnumerable<GameEntity> skill2Projectiles,
        GameContext context
    )
    {
        // A missing multiplier is added as 1, and this call still sets the damage. On later calls
        // a multiplier of exactly 1 returns early and leaves the projectiles as they are.
        if (!evolved.hasDamageMultiplier)
            evolved.AddDamageMultiplier(1);
        else if (evolved.damageMultiplier.value == 1)
            return;

        var (first, second) = context.ParentsOf(evolved);
        foreach (var projectile in skill1Projectiles)
            projectile.ReplaceDamage(first.damage.value * evolved.damageMultiplier.value);
        foreach (var projectile in skill2Projectiles)
            projectile.ReplaceDamage(second.damage.value * evolved.damageMultiplier.value);
    }
}
