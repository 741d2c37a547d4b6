namespace Tarnwick.Game;

/// <summary>Draws a new player's very first gems at twice their size, so that they cannot be missed.</summary>
public sealed class TutorialXpScalerSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    const int LessonWave = 1;
    const float Scale = 2;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(GameMatcher.AllOf(GameMatcher.Xp, GameMatcher.XpAmount, GameMatcher.Visual));

    protected override bool Filter(GameEntity entity) => entity is { isXp: true, hasVisual: true, hasXpAmount: true };

    protected override void Execute(List<GameEntity> entities)
    {
        if (contexts.gameState is not { hasWave: true, wave.value: LessonWave })
            return;

        foreach (var gem in entities)
            gem.visual.gameObject.LocalScale = Vec3.One * Scale;
    }
}
