namespace Tarnwick.Game;

/// <summary>Binds the notification service and the device's schedule; both are ticked.</summary>
public sealed class NotificationInstaller : Installer<NotificationInstaller>
{
    public override void InstallBindings()
    {
        Container.Bind<NotificationCenter>().WithInterfaces();
        Container.Bind<NotificationService>().WithInterfaces();
    }
}
