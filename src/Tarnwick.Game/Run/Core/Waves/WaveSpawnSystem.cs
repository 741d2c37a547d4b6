/*
 * Runs when a wave is added to the game state, and calls SpawnWave once for that wave with its
 * entity and once for the next index without one. The second call requests ordinary enemies into
 * the spawn pool; when their wave opens, ReleasePool clears their pool flag instead of requesting
 * new ones. Wave 0, bosses and hordes skip the pool and get their enemies as they open. Nothing
 * runs while the game state has a tutorial.
 */
namespace Tarnwick.Game;

/// <summary>Opens each wave, and prepares the enemies of the one after it in the spawn pool.</summary>
public sealed class WaveSpawnSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState)
{
    const float HordeZoom = -40;
    const float HordeZoomSeconds = 4;
    const float ResetZoom = -45;
    const float ResetZoomSeconds = 10;

    readonly Group<GameEntity> _pool = contexts.game.GetGroup(GameMatcher.SpawnPool);

    protected override Collector<GameStateEntity> GetTrigger(Context<GameStateEntity> context) =>
        context.OnAdded(GameStateMatcher.Wave);

    protected override bool Filter(GameStateEntity entity) => entity.hasWave && !contexts.gameState.hasTutorial;

    protected override void Execute(List<GameStateEntity> entities)
    {
        foreach (var wave in entities)
        {
            // The opening wave must go first: it releases the whole pool, so enemies prepared for
            // the next wave before it would be let out with it.
            SpawnWave(wave.wave.value, wave);
            SpawnWave(wave.wave.value + 1, null);
        }
    }

    /// <param name="waveEntity">Set for the wave now starting; null to prepare a later one.</param>
    void SpawnWave(int currentWave, GameStateEntity? waveEntity)
    {
        var chapter = contexts.CurrentChapter();
        // The last wave also asks for the one after it. With 20 entries, wave 19 asks for index 20
        // and stops here.
        if (currentWave >= chapter.chapterWaveData.Length)
            return;

        var stage = contexts.gameState.stateEntity.level.value;
        // Read at each call, so a pooled wave is planned with the multiplier the hero has one wave
        // before it opens.
        var heroDamage = contexts.game.playerEntity.baseDamageMultiplier.value;
        var scaling = WaveScaling.ForStage(stage, chapter, currentWave, heroDamage);
        var plan = new WavePlan(chapter, currentWave, scaling);
        if (waveEntity is null)
        {
            if (!plan.Data.isBoss && !plan.Data.isHorde)
                RequestEnemies(plan, pooled: true);
            return;
        }

        Announce(waveEntity, plan.Data);
        waveEntity.ReplaceDamageMultiplier(scaling.Damage);
        waveEntity.ReplaceHealthMultiplier(scaling.Health);
        // Such a wave has already been announced and given its multipliers; only the enemies are
        // left out.
        if (waveEntity.isNoSpawnWave)
            return;

        if (plan.Data.isHorde)
            plan.StartHorde(waveEntity, VeskaFramework.Settings.HordeSize);
        else if (currentWave == 0 || plan.Data.isBoss)
            RequestEnemies(plan, pooled: false);
        else
            ReleasePool();
    }

    void Announce(GameStateEntity wave, ChapterWaveData data)
    {
        wave.isHorde = data.isHorde;
        wave.isBoss = data.isBoss;
        wave.isPreSpecial = data.preHorde || data.preElite || data.preBoss;
        // Milestone flags are only ever switched on here, while the flags above are overwritten by
        // each wave.
        wave.isFirstMilestone |= data.isFirstMilestone;
        wave.isSecondMilestone |= data.isSecondMilestone;
        wave.isFinalMilestone |= data.isFinalMilestone;

        if (wave.isPreSpecial)
            InGameUIManager.instance.ShowAlert(
                data.preHorde ? AlertKind.Horde
                : data.preElite ? AlertKind.Elite
                : AlertKind.Boss
            );
        else
            InGameUIManager.instance.CloseAlert();

        if (ZoomOf(data) is { } zoom)
            contexts.game.ReplaceZoomCamera(zoom, data.isHorde ? HordeZoomSeconds : ResetZoomSeconds, 0);
    }

    /// <summary>The camera's height that a wave zooms to as it opens, if it zooms.</summary>
    public static float? ZoomOf(ChapterWaveData data) =>
        data.isHorde ? HordeZoom
        : data.resetCam && !data.isBoss ? ResetZoom
        : null;

    void RequestEnemies(WavePlan plan, bool pooled)
    {
        var nominalCount = 0;
        // The cast drops the fraction of each entry, not of the sum: a multiplier of 1.5 on counts
        // 3 and 5 gives 4 + 7 = 11, not 12.
        foreach (var count in plan.Data.enemyCount)
            nominalCount += (int)(plan.CountMultiplier * count);

        var created = plan.RequestEnemies(contexts.game, nominalCount, savable: true, pooled);

        // During a horde, the count is what remains of the horde.
        var wave = contexts.gameState.waveEntity;
        if (!wave.isHorde)
            wave.ReplaceCount(created);
    }

    void ReleasePool()
    {
        foreach (var enemy in _pool)
            enemy.inSpawnPool = false;
    }
}
