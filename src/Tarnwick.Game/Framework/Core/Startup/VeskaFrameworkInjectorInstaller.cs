namespace Tarnwick.Game;

/// <summary>Binds the settings and creates the handler, so it must come after the installers of its services.</summary>
public sealed class VeskaFrameworkInjectorInstaller : SceneInstaller
{
    public VeskaFrameworkHandler veskaFrameworkTemplate = new SceneObject(
        "VeskaFramework"
    ).Add<VeskaFrameworkHandler>();
    public SdkObjectCreator designAnalyticsTemplate = new SceneObject("DesignAnalytics").Add<SdkObjectCreator>();
    public SdkObjectCreator attributionTemplate = new SceneObject("Attribution").Add<SdkObjectCreator>();

    public override void InstallBindings()
    {
        if (!Container.HasBinding<VeskaFrameworkSettings>())
            Container.Bind<VeskaFrameworkSettings>().FromMethod(_ => VeskaFrameworkSettings.Load());
        Container.DeclareSignal<VeskaPopupOnCloseSignal>();
        Container.Bind<Factory>().FromMethod(container => new Factory(container, veskaFrameworkTemplate));
        Container.Bind<SdkObjectFactory>().FromMethod(container => new SdkObjectFactory(container));

        var handler = Container.Resolve<Factory>().Create();
        var sdkObjects = Container.Resolve<SdkObjectFactory>();
        foreach (var sdkTemplate in (SdkObjectCreator[])[designAnalyticsTemplate, attributionTemplate])
        {
            var sdkObject = sdkObjects.Create(sdkTemplate).Owner;
            sdkObject.Active = true;
            // Under the handler it outlives every scene change, as the handler does.
            sdkObject.Parent = handler.Owner;
        }
    }

    /// <summary>Makes the handler from its template; its services are in place before it wakes.</summary>
    public sealed class Factory(Container container, VeskaFrameworkHandler template)
    {
        public VeskaFrameworkHandler Create() => container.Instantiate(template);
    }

    /// <summary>Makes an outside SDK's object from its template.</summary>
    public sealed class SdkObjectFactory(Container container)
    {
        public SdkObjectCreator Create(SdkObjectCreator template) => container.Instantiate(template);
    }
}

/// <summary>Marks the object that an outside SDK keeps under the handler, where scene changes cannot reach it.</summary>
public sealed class SdkObjectCreator : Behaviour;
