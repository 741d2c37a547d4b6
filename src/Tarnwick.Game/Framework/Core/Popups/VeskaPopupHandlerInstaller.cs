namespace Tarnwick.Game;

/// <summary>Binds the popup handler to the scene's popups and canvas.</summary>
public sealed class VeskaPopupHandlerInstaller : SceneInstaller
{
    public required VeskaPopupHandler.Settings popupHandlerSettings;

    public override void InstallBindings()
    {
        // Like the handler, the canvas has to outlive the scene that brought it.
        popupHandlerSettings.transform.Persist();
        Container.Bind<VeskaPopupHandler.Settings>().FromInstance(popupHandlerSettings);
        VeskaPopupInstaller.Install(Container);
        Container.Bind<VeskaPopupHandler>();
    }
}

/// <summary>Binds what any framework popup needs.</summary>
public sealed class VeskaPopupInstaller : Installer<VeskaPopupInstaller>
{
    public override void InstallBindings()
    {
        Container.DeclareSignal<VeskaPopupOnCloseSignal>();
        Container.Bind<VeskaPopupFactory>();
    }
}
