/*
 * Receives its services through Construct, registers itself with the framework in OnCreate and
 * launches the start-up in OnStart. It is also the hub for pauses: app pauses and full-screen ads
 * both pass through OnApplicationPauseCustom, while the services that care only about the app
 * itself are told in OnAppPause. AdsService is the exception among the services, because the
 * start-up creates it later, so code here has to allow for null.
 */
namespace Tarnwick.Game;

/// <summary>Holds every framework service for the life of the game, and tells them when it pauses.</summary>
public sealed partial class VeskaFrameworkHandler : Behaviour
{
    const string LogPrefix = "[VeskaFramework] ";

    /// <summary>True on a pause and while a full-screen ad is up; false afterwards.</summary>
    public event Action<bool>? OnApplicationPaused;

    /// <summary>Runs from 0.3 to 1 as the start-up goes on.</summary>
    public ProgressReporter LoadingProgress { get; } = new();

    /// <summary>The start-up has ended, well or badly. It stays false behind a forced update.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Null until the start-up has chosen a mediation.</summary>
    public AdService? AdsService { get; private set; }

    /// <summary>
    /// The null-forgiving defaults on these properties hold only until Construct has run; nothing
    /// here may be read before that.
    /// </summary>
    public VeskaFrameworkSettings FrameworkSettings { get; private set; } = null!;
    public Container Container { get; private set; } = null!;
    public RatingService RatingService { get; private set; } = null!;

    [Designed(
        "The consent service, which the handler is given beside the others; the start-up reports a fixed consent record of its own."
    )]
    public VeskaGDPRService GDPRService { get; private set; } = null!;
    public NotificationService NotificationService { get; private set; } = null!;
    public VeskaRemoteConfig RemoteService { get; private set; } = null!;
    public CorbelHandler CorbelHandler { get; private set; } = null!;
    public CorbelSessionService CorbelSessionService { get; private set; } = null!;
    public CorbelAnalyticsService CorbelAnalyticsService { get; private set; } = null!;
    public CorbelPrivacyService CorbelPrivacyService { get; private set; } = null!;
    public CorbelAppConfiguration CorbelAppConfiguration { get; private set; } = null!;
    public CorbelAssetsService CorbelAssetsService { get; private set; } = null!;
    public CorbelPlayerCommService CorbelPlayerCommService { get; private set; } = null!;
    public CorbelLiveOpsCalendar CorbelLiveOpsCalendar { get; private set; } = null!;
    public VeskaAnalytics AnalyticsService { get; private set; } = null!;
    public VeskaPopupHandler PopupHandler { get; private set; } = null!;

    [Designed("The tracking-authorisation service, which the handler is given beside the others.")]
    public IAppTrackingService AppTrackingService { get; private set; } = null!;

    /// <summary>
    /// Only stores references. No service is started here, so the order of the parameters has no
    /// effect on the order of the start-up.
    /// </summary>
    [Inject]
    public void Construct(
        VeskaFrameworkSettings settings,
        Container container,
        RatingService rating,
        VeskaGDPRService consent,
        NotificationService notifications,
        VeskaRemoteConfig remoteConfig,
        CorbelHandler corbel,
        CorbelSessionService session,
        CorbelAnalyticsService corbelAnalytics,
        CorbelPrivacyService privacy,
        CorbelAppConfiguration appConfiguration,
        CorbelAssetsService assets,
        CorbelPlayerCommService playerComm,
        CorbelLiveOpsCalendar calendar,
        VeskaAnalytics analytics,
        VeskaPopupHandler popups,
        IAppTrackingService appTracking
    )
    {
        FrameworkSettings = settings;
        Container = container;
        RatingService = rating;
        GDPRService = consent;
        NotificationService = notifications;
        RemoteService = remoteConfig;
        CorbelHandler = corbel;
        CorbelSessionService = session;
        CorbelAnalyticsService = corbelAnalytics;
        CorbelPrivacyService = privacy;
        CorbelAppConfiguration = appConfiguration;
        CorbelAssetsService = assets;
        CorbelPlayerCommService = playerComm;
        CorbelLiveOpsCalendar = calendar;
        AnalyticsService = analytics;
        PopupHandler = popups;
        AppTrackingService = appTracking;
    }

    /// <summary>
    /// Serves two sources, the app's own pause and the ad events hooked up in OnAdsInit. An ad that
    /// covers the screen therefore pauses listeners and analytics, but does not tell the other
    /// services that the app left the foreground.
    /// </summary>
    public void OnApplicationPauseCustom(bool pause)
    {
        // Listeners run before analytics, and an exception in one of them would keep analytics
        // from hearing of the pause.
        OnApplicationPaused?.Invoke(pause);
        AnalyticsService.OnApplicationPaused(pause);
    }

    /// <summary>
    /// Needs Construct to have run, since the log level comes from the injected settings.
    /// </summary>
    protected override void OnCreate()
    {
        // Keeps the owner alive across scene changes, as the services held here are needed for the
        // whole game.
        Owner.Persist();
        VeskaLog.SetLogLevel(FrameworkSettings.LogLevel);
        // Makes this instance reachable through the framework's static field before OnStart begins
        // the start-up.
        VeskaFramework.frameworkHandler = this;
    }

    /// <summary>
    /// Not awaited, so the frame goes on while the services come up. Others can follow
    /// LoadingProgress and IsInitialized; failures inside Initialize are caught and reported in
    /// StartUp.
    /// </summary>
    protected override void OnStart() => StartUp().Forget();

    protected override void OnAppPause(bool paused)
    {
        OnApplicationPauseCustom(paused);
        // A pause can arrive during loading, before an ad service is installed, and is then
        // skipped for ads.
        AdsService?.OnApplicationPaused(paused);
        CorbelHandler.OnApplicationPaused(paused);
        // Focus is the opposite of pause: paused true is passed on as focus false.
        NotificationService.OnApplicationFocus(!paused);
    }
}
