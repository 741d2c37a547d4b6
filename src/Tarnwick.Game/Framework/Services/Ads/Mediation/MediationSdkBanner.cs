/*
 * Drives the mediation SDK's banner and keeps its background in step with what is on screen. The
 * SDK's load events arrive through handlers attached in the constructor. The white background
 * needs both a shown and a loaded banner, in whichever order they come about, so Show and
 * OnBannerLoaded each check for the other half.
 */
namespace Tarnwick.Game;

/// <summary>The mediation SDK's banner, backed with white only while it has something to show.</summary>
public sealed class MediationSdkBanner : BannerAd
{
    readonly IMediatedBanners _banners;

    public MediationSdkBanner(VeskaAnalytics analytics, string adUnit, IMediationSdk sdk)
        : base(analytics, adUnit)
    {
        // Must be set before RegisterEvents, which subscribes to it; that is also why the
        // registration is done here, after the base constructor.
        _banners = sdk.Banners;
        RegisterEvents();
    }

    protected override string Mediation => "MediationSdk";

    public override void InitializeAd() => _banners.Create(AdUnit);

    public override void Show()
    {
        if (IsShowing)
            return;

        base.Show();
        _banners.Show(AdUnit);
        // If nothing is loaded yet, the background stays as it is and OnBannerLoaded paints it
        // later.
        if (IsLoaded)
            _banners.SetBackground(AdUnit, Color.White);
    }

    public override void Hide()
    {
        // Cleared even when the banner is not showing, so no white strip is left behind.
        _banners.SetBackground(AdUnit, Color.Clear);
        if (IsShowing)
            _banners.Hide(AdUnit);
        base.Hide();
    }

    public override void Destroy()
    {
        base.Destroy();
        _banners.Destroy(AdUnit);
    }

    public override void StartAutoRefresh()
    {
        base.StartAutoRefresh();
        _banners.SetAutoRefresh(AdUnit, true);
    }

    public override void StopAutoRefresh()
    {
        base.StopAutoRefresh();
        _banners.SetAutoRefresh(AdUnit, false);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        _banners.Loaded += OnBannerLoaded;
        _banners.LoadFailed += OnBannerLoadFailed;
        _banners.Clicked += OnAdClickedCallback;
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        // Must mirror RegisterEvents line for line; a handler left out here would keep reacting to
        // the SDK.
        _banners.Loaded -= OnBannerLoaded;
        _banners.LoadFailed -= OnBannerLoadFailed;
        _banners.Clicked -= OnAdClickedCallback;
    }

    void OnBannerLoaded()
    {
        // The height is scaled by the screen density: 50 at a density of 3 is reported as 150.
        OnAdLoadedCallback(_banners.AdaptiveHeight * _banners.ScreenDensity);
        if (IsShowing)
            _banners.SetBackground(AdUnit, Color.White);
    }

    void OnBannerLoadFailed(string error)
    {
        _banners.SetBackground(AdUnit, Color.Clear);
        OnAdFailedCallback(AdUnit);
    }
}
