namespace Tarnwick.Engine;

/// <summary>An installer that sits on a scene object, so that the scene can hand it templates and parents.</summary>
public abstract class SceneInstaller : Behaviour
{
    protected Container Container { get; private set; } = null!;

    public abstract void InstallBindings();

    internal void InstallInto(Container container)
    {
        Container = container;
        InstallBindings();
    }
}
