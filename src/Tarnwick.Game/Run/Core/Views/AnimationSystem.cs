namespace Tarnwick.Game;

/// <summary>Tells the hero's motion whether he stands or walks.</summary>
public sealed class AnimationSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(GameMatcher.AllOf(GameMatcher.Animation, GameMatcher.Animator));

    protected override bool Filter(GameEntity entity) => entity.hasAnimation && entity.hasAnimator;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
            entity.animator.value.SetBool("Idle", entity.animation.isIdle);
    }
}
