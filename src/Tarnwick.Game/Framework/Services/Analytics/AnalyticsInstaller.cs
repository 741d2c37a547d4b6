namespace Tarnwick.Game;

/// <summary>Binds the analytics service, which is ticked so that it can time levels.</summary>
public sealed class AnalyticsInstaller : Installer<AnalyticsInstaller>
{
    public override void InstallBindings()
    {
        Container.Bind<DayIndexTracker>();
        Container.Bind<VeskaAnalytics>().WithInterfaces();
    }
}
