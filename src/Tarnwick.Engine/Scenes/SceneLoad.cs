namespace Tarnwick.Engine;

/// <summary>A scene on its way in, to be polled.</summary>
public sealed class SceneLoad(Scene scene)
{
    readonly TaskCompletionSource _done = new();

    public Scene Scene => scene;
    public bool IsDone => _done.Task.IsCompleted;
    public float Progress => IsDone ? 1 : 0;

    internal void Finish() => _done.SetResult();
}
