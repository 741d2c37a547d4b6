namespace Tarnwick.Game;

/// <summary>Glides the camera in or out. Meanwhile the screen bounds cover the wider of the two views.</summary>
public sealed class CameraZoomSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), ITearDownSystem
{
    Tween? _zoom;

    public void TearDown() => _zoom?.Kill();

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(GameMatcher.ZoomCamera);

    protected override bool Filter(GameEntity entity) => entity.hasZoomCamera;

    protected override void Execute(List<GameEntity> entities)
    {
        var request = contexts.game.zoomCamera;
        Zoom(contexts.game.cameraEntity, request.target, request.duration, request.delay);
        contexts.game.RemoveZoomCamera();
    }

    void Zoom(GameEntity camera, float target, float duration, float delay)
    {
        var start = camera.offset.value.z;

        // A new zoom takes over from the running one, where it stands.
        Tweens.Kill(camera.CreationIndex);
        _zoom = Tween
            .Value(start, target, duration, z => camera.ReplaceOffset(camera.offset.value.WithZ(z)))
            .Delayed(delay)
            .WithId(camera.CreationIndex)
            .For(camera.view.gameObject);

        if (target < start)
            _zoom.OnStart(UpdateBounds);
        else if (target > start)
            _zoom.OnComplete(UpdateBounds);

        void UpdateBounds() => CameraRig.UpdateBounds(contexts.gameState, MathF.Abs(target));
    }
}
