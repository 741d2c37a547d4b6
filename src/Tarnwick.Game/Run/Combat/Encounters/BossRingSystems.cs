namespace Tarnwick.Game;

/// <summary>Stepping into the ring starts the call.</summary>
public sealed class BossEncounterEnterSystem(Contexts contexts) : EachChangedSystem(contexts, GameMatcher.CallingBoss)
{
    protected override void Execute(GameEntity ring)
    {
        ring.ReplaceStartTime(Now);
        ring.PlaySound("BossWindUpClip");
    }
}

/// <summary>Fills the ring while the hero stands in it, and once it is full calls the mega boss.</summary>
public sealed class CallingBossSystem(Contexts contexts) : IExecuteSystem
{
    public const float CallSeconds = 3;
    public const float EmptyScale = 0.15f;

    readonly GameContext _game = contexts.game;
    readonly GameStateContext _state = contexts.gameState;
    readonly Group<GameEntity> _rings = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.CallingBoss, GameMatcher.StartTime).NoneOf(GameMatcher.Destroyed)
    );

    public void Execute()
    {
        foreach (var ring in _rings)
        {
            if (_game.GetLinked(ring) is not { hasVisual: true } marker)
                continue;

            var progress = (_state.time.value - ring.startTime.value) / CallSeconds;
            EncounterMarker.Progress(marker).LocalScale = Vec3.One * Maths.Lerp(EmptyScale, 1, progress);
            if (progress <= 1)
                continue;

            ring.gettingDestroyed = true;
            EncounterMarker.Close(marker);
            CallMegaBoss(_state.waveEntity);
        }
    }

    void CallMegaBoss(GameStateEntity wave)
    {
        var data = contexts.config.gameConfig.value.gameSettings.megaBossData.GetData();
        var boss = _game.RequestEnemy(data, wave.damageMultiplier.value, wave.healthMultiplier.value);
        boss.isDelayed = true;
        boss.isBossEncounter = true;
        // The ring is spent, so a run left in the middle of the fight must bring the boss back.
        boss.isSavable = true;
    }
}

/// <summary>Stepping out of the ring loses the call.</summary>
public sealed class BossEncounterExitSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnRemoved(GameMatcher.CallingBoss);

    protected override bool Filter(GameEntity entity) => !entity.isCallingBoss && entity.hasStartTime;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var ring in entities)
        {
            ring.RemoveStartTime();
            if (contexts.game.GetLinked(ring) is { hasVisual: true } marker)
                EncounterMarker.Progress(marker).LocalScale = Vec3.One * CallingBossSystem.EmptyScale;
        }
    }
}
