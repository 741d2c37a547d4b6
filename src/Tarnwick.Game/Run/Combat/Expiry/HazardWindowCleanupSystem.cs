/*
 * Gives the hazard immunities one shared rule for ending. The base class walks the entities that
 * match the window, asks closesAt for the end time and calls close once that time has come. Each
 * subclass only supplies its component through the matcher and the two delegates, and holds no
 * state of its own.
 */
namespace Tarnwick.Game;

/// <summary>Closes the window in which one kind of hazard cannot hurt the hero again.</summary>
public abstract class HazardWindowCleanupSystem(
    Contexts contexts,
    Matcher<GameEntity> window,
    Func<GameEntity, float> closesAt,
    Action<GameEntity> close
) : ExpirySystem(contexts, window)
{
    /// <summary>
    /// The delegate gives a moment on the run's clock, not a length: a window with a remove time of
    /// 12.5 is still open at 12.4 and is over at exactly 12.5.
    /// </summary>
    protected override bool IsOver(GameEntity entity, float now) => closesAt(entity) <= now;

    protected override void End(GameEntity entity, float now) => close(entity);
}

/// <summary>
/// The matcher, the time and the removal must name the same component: the match ensures that there
/// is a time to read, and the removal keeps the entity from being ended again next frame.
/// </summary>
public sealed class EnemyLaserImmunityCleanupSystem(Contexts contexts)
    : HazardWindowCleanupSystem(
        contexts,
        GameMatcher.EnemyLaserImmunity,
        e => e.enemyLaserImmunity.removeTime,
        e => e.RemoveEnemyLaserImmunity()
    );

public sealed class EnemyMovingZonesImmunityCleanupSystem(Contexts contexts)
    : HazardWindowCleanupSystem(
        contexts,
        GameMatcher.EnemyMovingZonesImmunity,
        e => e.enemyMovingZonesImmunity.removeTime,
        e => e.RemoveEnemyMovingZonesImmunity()
    );

public sealed class EnemyOrbsImmunityCleanupSystem(Contexts contexts)
    : HazardWindowCleanupSystem(
        contexts,
        GameMatcher.EnemyOrbsImmunity,
        e => e.enemyOrbsImmunity.removeTime,
        e => e.RemoveEnemyOrbsImmunity()
    );

public sealed class EnemyAuraImmunityCleanupSystem(Contexts contexts)
    : HazardWindowCleanupSystem(
        contexts,
        GameMatcher.EnemyAuraImmunity,
        e => e.enemyAuraImmunity.removeTime,
        e => e.RemoveEnemyAuraImmunity()
    );

public sealed class EnemyPoisonZoneImmunityCleanupSystem(Contexts contexts)
    : HazardWindowCleanupSystem(
        contexts,
        GameMatcher.EnemyPoisonZoneImmunity,
        e => e.enemyPoisonZoneImmunity.removeTime,
        e => e.RemoveEnemyPoisonZoneImmunity()
    );

public sealed class EnemyRangeLaserImmunityCleanupSystem(Contexts contexts)
    : HazardWindowCleanupSystem(
        contexts,
        GameMatcher.EnemyRangeLaserImmunity,
        e => e.enemyRangeLaserImmunity.removeTime,
        e => e.RemoveEnemyRangeLaserImmunity()
    );
