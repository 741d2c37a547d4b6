/*
 * Handles one enemy past the screen's bounds, for SyncPositionSystem. Recall tries its cases in
 * order: fixed teleporters are drawn in, runners and swarms destroyed, others with a visual set
 * down anew around the hero, and the rest left where they are.
 */
namespace Tarnwick.Game;

/// <summary>Deals with enemies that the hero has outrun, so that running away is no escape.</summary>
public sealed class Stragglers(Contexts contexts)
{
    readonly GameContext _game = contexts.game;

    /// <param name="overshoot">How far the enemy is past the screen's bounds on each axis.</param>
    public void Recall(GameEntity enemy, Vec2 overshoot)
    {
        if (enemy.isFixedTeleport)
            PullToScreenEdge(enemy, overshoot);
        else if (enemy.isRunner1 || enemy.isRunner2 || enemy.isSwarm)
            Dismiss(enemy);
        else if (enemy.hasVisual)
            Relocate(enemy);
    }

    void PullToScreenEdge(GameEntity enemy, Vec2 overshoot)
    {
        // An axis still within bounds has a negative overshoot and counts as zero: (3, -2) gives
        // 3, (3, 4) gives 5.
        var distance = new Vec2(MathF.Max(overshoot.x, 0), MathF.Max(overshoot.y, 0)).Length;
        // Only the body moves here; the position component follows when SyncPositionSystem next
        // reads it.
        enemy.rigidbody.value.Owner.Position += enemy.DirectionTo(_game.playerEntity) * distance;
    }

    static void Dismiss(GameEntity enemy)
    {
        if (enemy.hasXpAmount)
            enemy.RemoveXpAmount();
        enemy.gettingDestroyed = true;
    }

    void Relocate(GameEntity enemy)
    {
        var hero = _game.playerEntity;
        var radius = contexts.gameState.spawnRadius;
        var distance = Rng.Range(radius.min, radius.max);
        Vec3 position;
        if (_game.isWallSpawn)
            position = WallUtils.GetSpawnPoint(_game, hero.position.value, distance);
        else
        {
            position = hero.position.value + SomewhereAhead(hero.visual.gameObject) * distance;
            Entrances.GrowIn(enemy.visual.gameObject);
        }

        enemy.rigidbody.value.Owner.Position = position;
        enemy.view.gameObject.Position = position;
        enemy.ReplacePosition(position);
    }

    static Vec3 SomewhereAhead(SceneObject hero)
    {
        // The sideways vector has half length, which favours ahead: halfway gives about 27 degrees
        // instead of 45, and the full range is 0 to 90 on either side.
        var aside = hero.Right.XY.Normalized * (0.5f * WallUtils.RandomSign());
        return Vec2.Lerp(hero.Forward.XY.Normalized, aside, Rng.Range(0f, 1f)).Normalized;
    }
}
