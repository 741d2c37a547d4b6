namespace Tarnwick.Game;

/// <summary>Binds the consent service, and gives the outside services their dialogs and their word to the player.</summary>
public sealed class GDPRInstaller : Installer<GDPRInstaller>
{
    public override void InstallBindings()
    {
        SystemDialogs.Presenter = new DialogPresenter();
        Links.Unopened = () => ToastManager.ShowToast("ui_toast_linkUnopened");
        Container.Bind<VeskaGDPRService>();
    }
}
