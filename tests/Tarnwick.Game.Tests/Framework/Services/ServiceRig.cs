/*
 * Binds the framework's services into a container on an engine without the game, and stands in for
 * the ad card, the dialogs and the desktop. A test starts as much as it needs: StartAds calls
 * StartAnalytics, which calls OpenSession. When a service shows a card or asks a question it gets
 * a pending task, which the test completes with EndCard or Answer. What the services log, browse
 * or notify is collected in lists for the test to inspect.
 */
namespace Tarnwick.Game.Tests.Framework.Services;

/// <summary>The framework's services on a bare engine, with the player's part in ads and dialogs played by the test.</summary>
sealed class ServiceRig : IAdPresenter, IDialogPresenter, IDesktopShell, IDisposable
{
    /// <summary>
    /// The task source of the card now showing. Null means that no card is up, which is what
    /// IsCardUp reads.
    /// </summary>
    TaskCompletionSource<bool>? _card;
    TaskCompletionSource<bool>? _answer;

    public ServiceRig(VeskaFrameworkSettings? settings = null, string? dataFolder = null)
    {
        Game = GameDriver.StartEngine(new() { DataFolder = dataFolder });
        Container.Bind<VeskaFrameworkSettings>().FromInstance(settings ?? new());
        Container.Bind<ExpBackoff>().AsTransient();
        RatingInstaller.Install(Container);
        NotificationInstaller.Install(Container);
        VeskaCorbelInstaller.Install(Container);
        AnalyticsInstaller.Install(Container);
        SystemDialogs.Presenter = this;
        DesktopShell.Current = this;
        AnalyticsLog.Written += Logged.Add;
        KeepTicking().Forget();
    }

    public GameDriver Game { get; }
    public Container Container { get; } = new();
    public List<AnalyticsEntry> Logged { get; } = [];
    public List<Uri> Browsed { get; } = [];
    public List<string> Notified { get; } = [];
    public SystemDialog? Dialog { get; private set; }
    public bool IsCardUp => _card != null;
    public bool IsBannerUp { get; private set; }
    public VeskaAnalytics Analytics => Container.Resolve<VeskaAnalytics>();

    public void OpenSession() => Game.Await(Container.Resolve<CorbelSessionService>().Init());

    public void StartAnalytics(bool consent = true)
    {
        // The session opens before the analytics services are initialised, and Analytics comes
        // last. The three frames afterwards let work queued by Init proceed.
        OpenSession();
        Container.Resolve<CorbelAnalyticsService>().Init();
        Game.Await(CloudAppWrapper.Init());
        Analytics.Init(consent, true);
        Game.Step(3);
    }

    public AdService StartAds()
    {
        StartAnalytics();
        AdServiceInstaller.Install(Container);
        // Set before Init, so that the ads find this rig as their presenter from the start.
        HouseAds.Presenter = this;
        var ads = Container.Resolve<AdService>();
        Game.Await(ads.Init());
        Game.Run(1.5f);
        return ads;
    }

    public List<AnalyticsEntry> Events(string sink, string name) =>
        Logged.FindAll(entry => entry.Sink == sink && entry.Name == name);

    public void EndCard(bool watched)
    {
        Game.Until(() => IsCardUp, 1);
        Game.Step(2);
        Settle(ref _card, watched);
    }

    public void Answer(bool accept)
    {
        Game.Until(() => Dialog != null, 1);
        // Cleared before the answer is delivered. Settle steps the game, and a follow-up dialog
        // opened in those frames would be lost if this came after it.
        Dialog = null;
        Settle(ref _answer, accept);
    }

    public void Dispose() => Game.Dispose();

    Task<bool> IAdPresenter.ShowCard(float seconds, bool isRewarded) => (_card = new()).Task;

    void IAdPresenter.ShowBanner(Color background) => IsBannerUp = true;

    void IAdPresenter.HideBanner() => IsBannerUp = false;

    Task<bool> IDialogPresenter.Ask(SystemDialog dialog)
    {
        Dialog = dialog;
        return (_answer = new()).Task;
    }

    bool IDesktopShell.Browse(Uri address)
    {
        Browsed.Add(address);
        return true;
    }

    void IDesktopShell.Notify(string title, string body) => Notified.Add(body);

    void Settle(ref TaskCompletionSource<bool>? source, bool result)
    {
        var waiting = source!;
        // The field is emptied before SetResult because code awaiting the task may continue inside
        // that call and show another card or dialog, whose new source must not be overwritten. The
        // five frames let the rest of the reaction play out.
        source = null;
        waiting.SetResult(result);
        Game.Step(5);
    }

    /// <summary>
    /// Ticks the container once a frame for as long as the engine hands out frames. The constructor
    /// does not await it, so the first tick comes a frame after the rig is built.
    /// </summary>
    async Task KeepTicking()
    {
        while (true)
        {
            await Wait.NextFrame();
            Container.Tick();
        }
    }
}
