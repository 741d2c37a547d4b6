namespace Tarnwick.Engine;

/// <summary>Builds a container from a scene's installers.</summary>
public sealed class SceneContext : Behaviour
{
    public List<SceneInstaller> Installers = [];

    /// <summary>Runs when the scene starts, unless something has run it by then.</summary>
    public bool AutoRun = true;

    /// <summary>Keeps the services ticking after the scene is unloaded.</summary>
    public bool OutlivesScene;

    /// <summary>Null until the context has run.</summary>
    public Container? Container { get; private set; }

    public void Run()
    {
        if (Container != null)
            return;
        Container = new Container();
        foreach (var installer in Installers)
            installer.InstallInto(Container);

        var host = new SceneObject("Services");
        host.Add(new ContainerHost(Container));
        if (OutlivesScene)
            host.Persist();
        else
            host.Parent = Owner;
    }

    protected override void OnStart()
    {
        if (AutoRun)
            Run();
    }

    sealed class ContainerHost(Container container) : Behaviour
    {
        protected override void OnUpdate() => container.Tick();

        protected override void OnDestroy() => container.Dispose();
    }
}
