/*
 * Turns an enemy's death into the map that leads to the encounter. The trigger and filter pick out
 * qualifying deaths, and Execute checks the wave before placing the map. The EncounterWave
 * component doubles as the permit: it is removed with the drop, so later deaths return early.
 */
namespace Tarnwick.Game;

/// <summary>From the encounter's wave on, the first ordinary enemy to die near the hero drops the run's one map.</summary>
public sealed class DropMapSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>
    /// Compared with a squared distance, so the reach is about 7.7 units.
    /// </summary>
    const float NearSquared = 60;
    const float FlightSeconds = 0.7f;

    readonly GameContext _game = contexts.game;
    readonly GameStateContext _state = contexts.gameState;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(
            GameMatcher
                .AllOf(GameMatcher.Enemy, GameMatcher.EnemyData, GameMatcher.Destroyed)
                .NoneOf(GameMatcher.Boss, GameMatcher.Elite)
        );

    protected override bool Filter(GameEntity entity) =>
        entity
            is {
                isEnemy: true,
                hasEnemyData: true,
                gettingDestroyed: true,
                hasDistanceToPlayerSqr: true,
                distanceToPlayerSqr.value: < NearSquared
            };

    protected override void Execute(List<GameEntity> entities)
    {
        if (!_state.hasEncounterWave || !_state.hasWave || _state.wave.value < _state.encounterWave.value)
            return;

        // Several enemies may die in one batch; the first alone decides where the map goes.
        var from = entities[0].position.value;
        // Lands two to three units past the enemy as seen from the hero, then is pulled inside the
        // walls.
        var to = from + _game.playerEntity.DirectionTo(entities[0]) * Rng.Range(2f, 3f);
        var map = _game.CreateEntity();
        map.isEventMap = true;
        map.gettingTracked = true;
        map.Place(WallUtils.KeepInside(_game, to), "Map", PhysicsTemplates.Powerup);
        map.AddSpawnAnimation(from, FlightSeconds, _state.time.value);
        _state.RemoveEncounterWave();
    }
}
