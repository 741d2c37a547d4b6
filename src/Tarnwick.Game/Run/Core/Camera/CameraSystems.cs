namespace Tarnwick.Game;

/// <summary>Mounts the camera on its rig, and zooms it when a wave asks.</summary>
public sealed class CameraSystems : Feature
{
    public CameraSystems(Contexts contexts)
        : base("Camera Systems")
    {
        Add(new CameraInitializeSystem(contexts));
        Add(new CameraZoomSystem(contexts));
    }
}
