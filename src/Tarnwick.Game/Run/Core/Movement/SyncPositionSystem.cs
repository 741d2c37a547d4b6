/*
 * Copies body positions into Position and refreshes distance, closeness and sight for each entity
 * in the group. Enemies not being destroyed go on to chilling, recall, attack range and the choice
 * of targets. ReadPosition replaces Position only if there is something to announce, because
 * reactive systems such as HeroMovedSystem run on that replacement. Targets carries first and
 * second place through the pass.
 */
namespace Tarnwick.Game;

/// <summary>Reads every body's position back, and with it who is near, who is in sight and who is the target.</summary>
public sealed class SyncPositionSystem(Contexts contexts) : IExecuteSystem
{
    const float StillSquared = 9.99999944e-11f;
    const float CloseShareOfScreen = 0.6f;
    const float ChillRadius = 5;
    const float ChillSeconds = 0.5f;
    const float SwarmGraceSeconds = 5;

    readonly GameContext _game = contexts.game;
    readonly GameStateContext _state = contexts.gameState;
    readonly Stragglers _stragglers = new(contexts);
    readonly Group<GameEntity> _bodies = contexts.game.GetGroup(
        GameMatcher
            .AllOf(GameMatcher.Rigidbody)
            .NoneOf(GameMatcher.Untargetable, GameMatcher.Delayed, GameMatcher.SpawnPool)
    );

    public void Execute()
    {
        var hero = _game.playerEntity;
        var bounds = new Vec2(_state.screenBounds.xBound, _state.screenBounds.yBound);
        var chills = _game.hasAmulet1_2 && hero.hasShield;
        // A mutable struct whose Consider changes its own state, so it must stay one local and not
        // be copied.
        var targets = new Targets(_game.closestEnemyEntity, _game.secondClosestEnemyEntity);
        foreach (var entity in _bodies)
        {
            var offset = ReadPosition(entity) - hero.position.value;
            var distanceSqr = offset.LengthSquared;
            // Bounds of (20, 12) and an offset of (-23, 5) give (3, -7): off screen by 3 on x.
            var overshoot = new Vec2(MathF.Abs(offset.x), MathF.Abs(offset.y)) - bounds;
            var offScreen = overshoot.x > 0 || overshoot.y > 0;
            // Written before Consider runs, so that the present closest enemy is compared with its
            // own new distance and keeps its place.
            entity.ReplaceDistanceToPlayerSqr(distanceSqr);
            entity.isCloseToPlayer =
                MathF.Abs(offset.x) < CloseShareOfScreen * bounds.x
                && MathF.Abs(offset.y) < CloseShareOfScreen * bounds.y;
            entity.isOutOfSight = offScreen && !IsAlwaysInSight(entity);
            if (!entity.isEnemy || entity.gettingDestroyed)
                continue;

            if (chills && distanceSqr < ChillRadius * ChillRadius)
                entity.ReplaceSlowed(_state.time.value + ChillSeconds);

            if (offScreen && CanBeLeftBehind(entity))
            {
                _stragglers.Recall(entity, overshoot);
                // The offset was measured before the recall, so it may no longer hold for range or
                // target.
                continue;
            }
            if (entity.isRanged)
                entity.isInRange = entity.isCloseToPlayer && distanceSqr < entity.range.value * entity.range.value;
            targets.Consider(entity, distanceSqr);
        }
    }

    static Vec3 ReadPosition(GameEntity entity)
    {
        // The comparison is with the last announced position, not the last frame's, so slow drift
        // adds up until it is reported.
        var (known, actual) = (entity.position.value, entity.rigidbody.value.Owner.Position);

        // Those that stand and act announce their position anyway, which is what turns them to the hero.
        if (
            (actual - known).LengthSquared < StillSquared
            && !entity.isInRange
            && !entity.isCasting
            && !entity.isGuardian
        )
            return known;

        if (entity.isPlayer)
            entity.ReplaceTotalDistanceWalked(entity.totalDistanceWalked.value + Vec2.Distance(actual.XY, known.XY));
        entity.ReplacePosition(actual);
        return actual;
    }

    /// <summary>
    /// Affects the out-of-sight flag only: an elite counts as in sight but can still be recalled.
    /// </summary>
    static bool IsAlwaysInSight(GameEntity entity) =>
        entity.isArcaneDisc
        || entity.isPermanent
        || entity.isRunner1
        || entity.isRunner2
        || entity.isGuardian
        || entity.isBoss
        || entity.isElite
        || entity.isTornado
        || entity.isFrostOrbs
        || entity.isMeteor
        || entity.isSwarm;

    /// <summary>
    /// A swarm member last active at 10 is spared until the time passes 15; one without that record
    /// is not spared.
    /// </summary>
    bool CanBeLeftBehind(GameEntity enemy) =>
        enemy is { isRanged: false, isBoss: false, isGuardian: false }
        && (
            !enemy.isSwarm
            || !enemy.hasLastActiveTime
            || _state.time.value - enemy.lastActiveTime.value > SwarmGraceSeconds
        );

    /// <summary>
    /// Second place is simply whoever was first before; it is never sorted for. Nothing else moves the two flags
    /// during the pass, so their holders are looked up once, not for every enemy.
    /// </summary>
    struct Targets(GameEntity? closest, GameEntity? second)
    {
        public void Consider(GameEntity enemy, float distanceSqr)
        {
            // With both places empty, the first enemy takes both.
            if (second is null)
            {
                enemy.isSecondClosestEnemy = true;
                second = enemy;
            }

            if (closest is null)
            {
                enemy.isClosestEnemy = true;
                closest = enemy;
                return;
            }

            if (distanceSqr >= closest.distanceToPlayerSqr.value)
                return;
            // Cleared before it is set, since one enemy may hold both places; the other order
            // would then leave nobody second.
            second.isSecondClosestEnemy = false;
            closest.isSecondClosestEnemy = true;
            closest.isClosestEnemy = false;
            enemy.isClosestEnemy = true;
            (second, closest) = (closest, enemy);
        }
    }
}
