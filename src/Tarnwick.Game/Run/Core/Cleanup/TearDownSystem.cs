namespace Tarnwick.Game;

/// <summary>When the run is left, has the last cleanup remove everything at once, without exits.</summary>
public sealed class TearDownSystem(Contexts contexts) : ITearDownSystem
{
    readonly Group<GameEntity> _embodied = contexts.game.GetGroup(
        GameMatcher.AnyOf(GameMatcher.View, GameMatcher.PhysicsGO).NoneOf(GameMatcher.Camera)
    );

    public void TearDown()
    {
        foreach (var entity in _embodied)
        {
            entity.gettingDestroyed = true;
            entity.isInstant = true;
        }

        // The camera itself belongs to the scene.
        var camera = contexts.game.cameraEntity;
        camera.view.gameObject.Unlink();
        camera.Destroy();
    }
}
