namespace Tarnwick.Game;

/// <summary>Releases two packs across the field at each tick of a swarm.</summary>
public sealed class SwarmSpawnSystem(Contexts contexts) : IExecuteSystem
{
    const int PackSize = 30;
    const float Scatter = 2;
    const float BeyondScreen = 1.6f;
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

            swarm.ReplaceLastActiveTime(due);
            ReleasePacks();
            if (swarm.count.value == 1)
                swarm.gettingDestroyed = true;
            else
                swarm.ReplaceCount(swarm.count.value - 1);
        }
    }

    void ReleasePacks()
    {
        var origin = Hero + PointOnScreenEdge() * BeyondScreen;
        if (_game.isWallSpawn)
            origin = _game.hasWallWidth
                ? WallUtils.GetSpawnPoint(_game, Hero, _state.screenBounds.yBound)
                : PointBetweenWalls();
        ReleasePack(origin, carriesExperience: true);
        ReleasePack(_game.isWallSpawn ? PointBetweenWalls() : origin, carriesExperience: false);
    }

    Vec3 PointOnScreenEdge()
    {
        var (width, height) = (2 * _state.screenBounds.xBound, 2 * _state.screenBounds.yBound);
        var along = Rng.Range(0f, 2 * (width + height));
        if (along < width)
            return new Vec3(along - width / 2, height / 2, 0);
        if (along < width + height)
            return new Vec3(width / 2, along - width - height / 2, 0);
        if (along < 2 * width + height)
            return new Vec3(along - height - 1.5f * width, -height / 2, 0);
        return new Vec3(-width / 2, along - 2 * width - 1.5f * height, 0);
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
        var data = contexts.config.gameConfig.value.gameSettings.swarmData.GetData();
        var wave = _state.waveEntity;
        for (var i = 0; i < PackSize; i++)
        {
            var enemy = _game.RequestEnemy(data, wave.damageMultiplier.value, wave.healthMultiplier.value);
            enemy.isSwarm = true;
            enemy.isSwarmLeader = i == 0;
            enemy.isEnemy = true;
            enemy.isSavable = true;
            enemy.AddInitialPosition(origin + new Vec3(Rng.Range(-Scatter, Scatter), Rng.Range(-Scatter, Scatter), 0));
            enemy.AddLastActiveTime(_state.time.value);
            if (carriesExperience)
            {
                enemy.AddXpAmount(Experience);
                enemy.AddEnemyChapterIndex(0);
            }
        }
    }
}
