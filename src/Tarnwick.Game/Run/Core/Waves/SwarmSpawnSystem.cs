/*
 * Runs the swarm entities that SwarmInitSystem creates. Each carries its own clock, interval and
 * remaining ticks; when a tick falls due, Execute moves the clock on, releases two packs and
 * lowers the count. The packs become ordinary spawn requests with a fixed position, which
 * EnemySpawnSystem completes.
 */
namespace Tarnwick.Game;

/// <summary>Releases two packs across the field at each tick of a swarm.</summary>
public sealed class SwarmSpawnSystem(Contexts contexts) : IExecuteSystem
{
    const float Experience = 0.5f;

    readonly GameContext _game = contexts.game;
    readonly GameStateContext _state = contexts.gameState;
    readonly Group<GameStateEntity> _swarms = contexts.gameState.GetGroup(
        GameStateMatcher.AllOf(
            GameStateMatcher.Cooldown,
            GameStateMatcher.Event,
            GameStateMatcher.Swarm,
            GameStateMatcher.Count,
            GameStateMatcher.LastActiveTime
        )
    );

    Vec3 Hero => _game.playerEntity.position.value;

    public void Execute()
    {
        foreach (var swarm in _swarms)
        {
            var due = swarm.lastActiveTime.value + swarm.cooldown.value;
            if (due > _state.time.value)
                continue;

            // The clock moves to the due time and not to now, so late frames cause no drift: with
            // an interval of 1, a tick due at 11 but seen at 11.02 is followed by one at 12. After
            // a long frame, missed ticks are made up one per frame.
            swarm.ReplaceLastActiveTime(due);
            ReleasePacks();
            // The last tick ends the swarm here, so the count never gets to zero.
            if (swarm.count.value == 1)
                swarm.gettingDestroyed = true;
            else
                swarm.ReplaceCount(swarm.count.value - 1);
        }
    }

    void ReleasePacks()
    {
        var origin = Hero + SwarmPack.PointBeyondScreen(_state);
        if (_game.isWallSpawn)
            origin = _game.hasWallWidth
                ? WallUtils.GetSpawnPoint(_game, Hero, _state.screenBounds.yBound)
                : PointBetweenWalls();
        ReleasePack(origin, carriesExperience: true);
        // On an open field both packs share one origin and mix. Between walls the second draws a
        // point of its own.
        ReleasePack(_game.isWallSpawn ? PointBetweenWalls() : origin, carriesExperience: false);
    }

    /// <summary>Anywhere across a walled axis, and at the screen's edge along an open one.</summary>
    Vec3 PointBetweenWalls()
    {
        var y = _game.hasWallHeight
            ? WallUtils.RandomAcross(_game.wallHeight.value)
            : Hero.y + WallUtils.RandomSign() * _state.screenBounds.yBound;
        var x = _game.hasWallWidth
            ? WallUtils.RandomAcross(_game.wallWidth.value)
            : Hero.x + WallUtils.RandomSign() * _state.screenBounds.xBound;
        return new Vec3(x, y, 0);
    }

    void ReleasePack(Vec3 origin, bool carriesExperience)
    {
        // Fetched once per pack, so all 30 members are of the same kind.
        var data = contexts.config.gameConfig.value.gameSettings.swarmData.GetData();
        var wave = _state.waveEntity;
        for (var i = 0; i < SwarmPack.Size; i++)
        {
            var enemy = _game.RequestEnemy(data, wave.damageMultiplier.value, wave.healthMultiplier.value);
            enemy.isSwarm = true;
            enemy.isSwarmLeader = i == 0;
            // Set now and not left to EnemySpawnSystem, so the pack counts as live enemies from
            // the moment it is requested.
            enemy.isEnemy = true;
            enemy.isSavable = true;
            enemy.AddInitialPosition(SwarmPack.Scattered(origin));
            enemy.AddLastActiveTime(_state.time.value);
            if (carriesExperience)
            {
                // A pack of 30 is worth 15 experience in all.
                enemy.AddXpAmount(Experience);
                enemy.AddEnemyChapterIndex(0);
            }
        }
    }
}
