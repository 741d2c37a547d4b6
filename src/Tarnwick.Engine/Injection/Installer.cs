namespace Tarnwick.Engine;

/// <summary>A group of bindings. It is made by the container, so its constructor may take services.</summary>
public abstract class Installer<TSelf>
    where TSelf : Installer<TSelf>
{
    protected Container Container { get; private set; } = null!;

    public static void Install(Container container)
    {
        var installer = container.Create<TSelf>();
        installer.Container = container;
        installer.InstallBindings();
    }

    public abstract void InstallBindings();
}
