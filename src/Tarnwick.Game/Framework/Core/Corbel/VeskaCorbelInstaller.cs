/*
 * Binds the publisher's adapters in the container, so that one can take another through its
 * constructor.
 */
namespace Tarnwick.Game;

/// <summary>Binds the adapters to the publisher's SDK.</summary>
public sealed class VeskaCorbelInstaller : Installer<VeskaCorbelInstaller>
{
    public override void InstallBindings()
    {
        Container.Bind<CorbelHandler>().WithInterfaces();
        // CorbelPlayerCommService takes this service in its constructor and waits on its IsReady,
        // so its own binding depends on this one.
        Container.Bind<CorbelSessionService>().WithInterfaces();
        Container.Bind<CorbelAnalyticsService>().WithInterfaces();
        Container.Bind<CorbelAppConfiguration>().WithInterfaces();
        Container.Bind<CorbelPrivacyService>().WithInterfaces();
        Container.Bind<CorbelAppTransparencyService>().WithInterfaces();
        Container.Bind<CorbelAssetsService>().WithInterfaces();
        Container.Bind<CorbelPlayerCommService>().WithInterfaces();
        Container.Bind<CorbelLiveOpsCalendar>().WithInterfaces();
    }
}
