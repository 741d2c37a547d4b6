namespace Tarnwick.Engine;

/// <summary>A service that its container calls once a frame, when it is bound with its interfaces.</summary>
public interface ITickable
{
    void Tick();
}
