namespace Tarnwick.Playtest;

/// <summary>A hero who cannot die, walking and casting among a crowd that cannot either, on a field strewn with gems.</summary>
public sealed class Siege
{
    const int GemCount = 500;
    const float Unkillable = 1e9f;
    const float DegreesPerSecond = 140;

    /// <summary>A wave's end and a magnet come this often: more often than in any stage.</summary>
    const int FramesPerWave = 600;

    static readonly string[] Kinds = ["slime", "mushroom", "slime", "skeleton"];

    readonly GameDriver _game;
    readonly int _enemyCount;
    readonly Group<GameEntity> _enemies;
    readonly RandomStream _dice = new(1);
    int _frame;

    public Siege(GameDriver game, int enemyCount, IEnumerable<SkillType> spells)
    {
        (_game, _enemyCount) = (game, enemyCount);
        // Beyond the game's own cap, the run is sized for this crowd as its loading would size it for the cap.
        if (enemyCount > SpawnHordeSystem.MaxLiveEnemies)
            GameController.instance.Prefill(enemyCount);
        _enemies = game.World.GetGroup(GameMatcher.EnemyData);
        game.Hero.isLevelupBlocked = true;
        foreach (var spell in spells)
            game.Learn(spell);
        GameController.instance.Owner.Add<WaveEnds>();
    }

    public void Play(int frames)
    {
        for (var end = _frame + frames; _frame < end; _frame++)
        {
            while (_enemies.Count < _enemyCount)
                _game.RequestEnemy(_dice.Pick(Kinds), _dice.OnUnitCircle * _dice.Range(6f, 28f), Unkillable);
            Strew();
            if (_frame % FramesPerWave == FramesPerWave / 2)
                _game.World.CreatePowerup(PowerupKind.Magnet, _game.Hero.position.value);
            _game.Steer(Vec2.FromAngle(_frame * GameDriver.FrameSeconds * DegreesPerSecond));
        }
    }

    /// <summary>Gems come back a few at a time, as kills would drop them.</summary>
    void Strew()
    {
        const int GemsPerFrame = 5;
        for (var i = 0; i < GemsPerFrame && _game.Gems.Count < GemCount; i++)
            _game.DropGem(new Vec2(_dice.Range(-11f, 11f), _dice.Range(-20f, 20f)));
    }

    /// <summary>Saves the run from within a frame, as the end of a wave does.</summary>
    sealed class WaveEnds : Behaviour
    {
        int _frames;

        protected override void OnUpdate()
        {
            var contexts = Contexts.sharedInstance;
            if (++_frames % FramesPerWave == FramesPerWave / 3)
                SaveLoadManager.instance.gameStateData.SaveNew(contexts.game, contexts.gameState);
        }
    }
}
