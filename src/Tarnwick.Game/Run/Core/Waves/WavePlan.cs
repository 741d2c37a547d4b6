namespace Tarnwick.Game;

/// <summary>A wave of a table with its scaling, ready to be turned into spawn requests.</summary>
public readonly struct WavePlan(ChapterData chapter, int index, WaveScaling scaling)
{
    /// <summary>The first few enemies carry half of the wave's experience, in bigger gems.</summary>
    const int Carriers = 3;
    const float HordeDamage = 0.6f;

    public ChapterWaveData Data => chapter.chapterWaveData[index];
    public float CountMultiplier => chapter.countMultiplier * Data.countMultiplier;

    /// <summary>Hands a horde to <see cref="SpawnHordeSystem"/>, which reads it off the wave entity.</summary>
    public void StartHorde(GameStateEntity wave, int size)
    {
        var shares = CountMultiplier * Data.enemyCount[0];
        wave.ReplaceCount(size);
        wave.ReplaceEnemyData(Data.enemies[0].GetData());
        wave.ReplaceDamageMultiplier(scaling.Damage * HordeDamage);
        wave.ReplaceHealthMultiplier(scaling.Health);
        wave.ReplaceXpAmount(scaling.Experience / (shares > 0 ? shares : Math.Max(size, 1)));
        wave.ReplaceEnemyChapterIndex(0);
    }

    /// <summary>Requests the wave's enemies and elites, and returns how many that makes.</summary>
    /// <param name="nominalCount">The head count that the experience is shared among.</param>
    public int RequestEnemies(GameContext game, int nominalCount, bool savable, bool pooled)
    {
        var total = 0;
        for (var kind = 0; kind < Data.enemies.Length; kind++)
            total += CountOf(kind);

        // A tiny wave leaves nobody, on paper, to share the second half among.
        var shares = 2 * (nominalCount - Carriers);
        if (shares <= 0)
            shares = total;

        var created = 0;
        for (var kind = 0; kind < Data.enemies.Length; kind++)
        {
            for (var left = CountOf(kind); left > 0; left--)
            {
                var isCarrier = created++ < Carriers;
                var enemy = Request(game, Data.enemies[kind], savable, pooled);
                enemy.AddXpAmount(scaling.Experience / (isCarrier ? 2 * Carriers : shares));
                enemy.AddEnemyChapterIndex((isCarrier ? 1 : 0) + 2 * (index / WaveTableGenerator.WavesPerBoss));
            }
        }

        if (!Data.isElite)
            return created;
        foreach (var elite in Data.elites)
            Request(game, elite, savable, pooled).isElite = true;
        return created + Data.elites.Length;
    }

    int CountOf(int kind) => (int)MathF.Ceiling(CountMultiplier * Data.enemyCount[kind]);

    GameEntity Request(GameContext game, EnemyDataSO kind, bool savable, bool pooled)
    {
        var request = game.RequestEnemy(kind.GetData(), scaling.Damage, scaling.Health);
        request.inSpawnPool = pooled;
        request.isDelayed = true;
        request.isSavable = savable;
        request.AddWaveId(index);
        return request;
    }
}
