/*
 * Tilts the camera's parent, ties the camera to a new entity, and sets the spawn radius and screen
 * bounds from the settings.
 */
namespace Tarnwick.Game;

/// <summary>Creates the camera's entity, and the distances that follow from what it sees.</summary>
public sealed class CameraInitializeSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        var settings = VeskaFramework.Settings;
        var view = GameController.instance.cam.Owner;
        view.Parent!.Rotation = Quat.Euler(settings.CameraAngle, 0, 0);

        var camera = contexts.game.CreateEntity();
        camera.isCamera = true;
        camera.AddView(view);
        // Keeps the scene's x and y and takes only the distance from the settings;
        // CameraZoomSystem later changes just that z.
        camera.AddOffset(view.Position.WithZ(-settings.CameraDistance));
        camera.AddAdditionalBound(0);
        view.Link(camera);

        // Must come before UpdateBounds, which reads the largest spawn distance as the least size
        // of the bounds.
        contexts.gameState.SetSpawnRadius(settings.MinEnemySpawnDistance, settings.MaxEnemySpawnDistance);
        CameraRig.UpdateBounds(contexts.gameState, settings.CameraDistance);
    }
}
