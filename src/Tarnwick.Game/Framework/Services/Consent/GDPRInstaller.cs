namespace Tarnwick.Game;

/// <summary>Binds the consent service, and gives the outside services their dialogs.</summary>
public sealed class GDPRInstaller : Installer<GDPRInstaller>
{
    public override void InstallBindings()
    {
        SystemDialogs.Presenter = new DialogPresenter();
        Container.Bind<VeskaGDPRService>();
    }
}
