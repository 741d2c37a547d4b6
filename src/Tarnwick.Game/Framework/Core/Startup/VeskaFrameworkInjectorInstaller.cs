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

        var handler = Container.Instantiate(veskaFrameworkTemplate);
        foreach (var sdkTemplate in (SdkObjectCreator[])[designAnalyticsTemplate, attributionTemplate])
            Container.Instantiate(sdkTemplate, handler.Owner).Owner.Active = true;
    }
}

/// <summary>Marks the object that an outside SDK keeps under the handler, where scene changes cannot reach it.</summary>
public sealed class SdkObjectCreator : Behaviour;
