/*
 * Steps each emission in a straight line toward 0 and writes it back with ReplaceEmission, which
 * triggers EmissionChangeSystem.
 */
namespace Tarnwick.Game;

/// <summary>Fades a hit flash within a third of a second.</summary>
public sealed class EmissionFadeOutSystem(Contexts contexts) : IExecuteSystem
{
    const float FadePerSecond = 3;

    readonly Group<GameEntity> _flashing = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Emission, GameMatcher.MaterialPropertyBlock, GameMatcher.Renderer)
    );

    public void Execute()
    {
        // From 1, a frame of 0.1 seconds leaves 0.7; an entity being destroyed drops to 0 at once.
        var step = FadePerSecond * Clock.Delta;
        foreach (var entity in _flashing)
            entity.ReplaceEmission(entity.gettingDestroyed ? 0 : Maths.MoveTowards(entity.emission.value, 0, step));
    }
}
