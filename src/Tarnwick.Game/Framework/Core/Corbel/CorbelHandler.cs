namespace Tarnwick.Game;

/// <summary>Drives the publisher SDK's life cycle and pumps its callbacks once a frame.</summary>
public sealed class CorbelHandler : ITickable, IDisposable
{
    public void Init() => Corbel.Application.Initialize();

    public void Tick() => Corbel.Application.Update();

    public void OnApplicationPaused(bool paused)
    {
        if (paused)
            Corbel.Application.Suspend();
        else
            Corbel.Application.Activate();
    }

    public void Dispose() { }
}
