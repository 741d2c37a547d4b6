namespace Tarnwick.Game;

/// <summary>Binds the framework's services. The ad service comes later, once the remote settings have chosen it.</summary>
public sealed class VeskaFrameworkInstaller : SceneInstaller
{
    public override void InstallBindings()
    {
        Container.Bind<ExpBackoff>().WithInterfaces().AsTransient();
        GDPRInstaller.Install(Container);
        RatingInstaller.Install(Container);
        NotificationInstaller.Install(Container);
        RemoteConfigInstaller.Install(Container);
        VeskaCorbelInstaller.Install(Container);
        AnalyticsInstaller.Install(Container);
    }
}
