namespace Tarnwick.Game;

/// <summary>Tells the hero's motion whether he stands or walks.</summary>
public sealed class AnimationSystem(Contexts contexts)
    : EachChangedSystem(contexts, GameMatcher.AllOf(GameMatcher.Animation, GameMatcher.Animator))
{
    protected override void Execute(GameEntity entity) =>
        entity.animator.value.SetBool("Idle", entity.animation.isIdle);
}
