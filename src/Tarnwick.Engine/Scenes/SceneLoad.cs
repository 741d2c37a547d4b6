using System.Runtime.CompilerServices;

namespace Tarnwick.Engine;

/// <summary>A scene on its way in; poll it or await it.</summary>
public sealed class SceneLoad(Scene scene)
{
    readonly TaskCompletionSource _done = new();

    public Scene Scene => scene;
    public bool IsDone => _done.Task.IsCompleted;
    public float Progress => IsDone ? 1 : 0;

    public TaskAwaiter GetAwaiter() => _done.Task.GetAwaiter();

    internal void Finish() => _done.SetResult();
}
