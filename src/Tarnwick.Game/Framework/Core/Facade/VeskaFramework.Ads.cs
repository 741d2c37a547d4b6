/*
 * Sends the game's ad requests to the AdDesk of the current Outside. The real desk applies the
 * tester switches and then asks the handler's AdService; the desk of a silent world answers
 * without either. Requests that carry a completion callback report false when there is no service,
 * while plain commands do nothing. In the other direction, BridgeAdEvents turns the service's
 * events into the static ones and keeps the banner state.
 */
namespace Tarnwick.Game;

// Ads. A start-up that failed early leaves no ad service; every request then completes with false.
public static partial class VeskaFramework
{
    [Designed(Offered)]
    public static event Action? OnRewardedShown;

    [Designed(Offered)]
    public static event Action? OnInterstitialShown;
    public static event Action<bool>? OnRewardedAvailabilityChanged;

    [Designed(Offered)]
    public static event Action<bool>? OnInterstitialAvailabilityChanged;

    [Designed(Offered)]
    public static event Action<float>? OnBannerLoaded;

    [Designed(Offered)]
    public static event Action? OnBannerFailed;

    /// <summary>For testers: rewarded videos count as watched at once.</summary>
    public static bool IsRewardedSkipped { get; set; }

    /// <summary>For testers: interstitials complete at once.</summary>
    public static bool IsInterstitialSkipped { get; set; }

    [Designed(Offered)]
    public static bool IsBannerLoaded { get; private set; }

    /// <summary>
    /// Keeps the height of the last load even after a failure, so read it together with
    /// IsBannerLoaded.
    /// </summary>
    [Designed(Offered)]
    public static float BannerHeight { get; private set; }

    /// <summary>
    /// Looked up on each use, so a change of world takes effect with the next request.
    /// </summary>
    static AdDesk Desk => Outside.Current.Ads;

    /// <summary>
    /// Null when the handler has no ad service, and also in a silent world.
    /// </summary>
    static AdService? Ads => Desk.Service;

    public static bool HasRewardedVideo() => Ads?.HasRewardedVideo() ?? false;

    [Designed(Offered)]
    public static bool HasInterstitial() => Ads?.HasInterstitial() ?? false;

    public static void ShowRewardedVideo(
        string placement,
        Action<bool>? onComplete = null,
        Dictionary<string, object>? extras = null
    ) => Desk.ShowRewarded(placement, onComplete, extras);

    public static void ShowInterstitial(
        string placement,
        Action<bool>? onComplete = null,
        Action? onStart = null,
        bool shouldCheckRating = false,
        Dictionary<string, object>? extras = null
    ) => Desk.ShowInterstitial(placement, onComplete, onStart, shouldCheckRating, extras);

    /// <summary>
    /// Goes straight to the service, so IsInterstitialSkipped has no effect here.
    /// </summary>
    public static void ForceToShowInterstitial(Action<bool>? onComplete = null)
    {
        if (Ads is { } ads)
            ads.ForceToShowInterstitial(onComplete);
        else
            onComplete?.Invoke(false);
    }

    public static void ShowBanner() => Ads?.ShowBanner();

    public static void HideBanner() => Desk.HideBanner();

    [Designed(Offered)]
    public static void StartAutoRefresh() => Ads?.StartAutoRefresh();

    [Designed(Offered)]
    public static void StopAutoRefresh() => Ads?.StopAutoRefresh();

    [Designed(Offered)]
    public static void DestroyAds() => Ads?.DestroyAds();

    /// <summary>
    /// Without a service the answer is int.MaxValue, which reads as "no recent ad"; a 0 would claim
    /// that one had just been shown.
    /// </summary>
    [Designed(Offered)]
    public static int GetSecondsSinceLastAd() => Ads?.GetSecondsSinceLastAd() ?? int.MaxValue;

    public static void IncreaseInterstitialCounter() => Ads?.IncreaseInterstitialCounter();

    public static void ShowMediationDebugger() => Ads?.ShowMediationDebugger();

    /// <summary>Where a world's requests for ads go.</summary>
    internal class AdDesk
    {
        public static readonly AdDesk Real = new();

        /// <summary>Shows none, and skips none for a tester: no banner, and every video asked for is one not shown.</summary>
        public static readonly AdDesk None = new NoAds();

        /// <summary>
        /// Read from the handler on each call, since the static Real desk can exist before the
        /// handler does.
        /// </summary>
        public virtual AdService? Service => frameworkHandler?.AdsService;

        public virtual void ShowRewarded(string placement, Action<bool>? onComplete, Dictionary<string, object>? extras)
        {
            // The tester's switch comes before the service check, so a skipped video completes
            // with true even where no ad service exists.
            if (IsRewardedSkipped)
                Skip("Tester skipped rewarded video.", onComplete);
            else if (Service is { } ads)
                ads.ShowRewarded(placement, onComplete, extras);
            else
                onComplete?.Invoke(false);
        }

        public virtual void ShowInterstitial(
            string placement,
            Action<bool>? onComplete,
            Action? onStart,
            bool shouldCheckRating,
            Dictionary<string, object>? extras
        )
        {
            // Neither a skip nor a missing service calls onStart; only onComplete hears of the
            // request.
            if (IsInterstitialSkipped)
                Skip("Tester skipped interstitial video.", onComplete);
            else if (Service is { } ads)
                ads.ShowInterstitial(placement, onComplete, onStart, shouldCheckRating, extras);
            else
                onComplete?.Invoke(false);
        }

        /// <summary>
        /// Listeners get OnBannerFailed before the service is asked to hide the banner, and even
        /// when there is no service.
        /// </summary>
        public virtual void HideBanner()
        {
            OnBannerFailed?.Invoke();
            Service?.HideBanner();
        }

        /// <summary>
        /// A null Service alone would not be enough, because the base methods look at the static
        /// tester switches first. With IsRewardedSkipped set, the real desk completes with true,
        /// this one with false.
        /// </summary>
        sealed class NoAds : AdDesk
        {
            public override AdService? Service => null;

            public override void ShowRewarded(
                string placement,
                Action<bool>? onComplete,
                Dictionary<string, object>? extras
            ) => onComplete?.Invoke(false);

            public override void ShowInterstitial(
                string placement,
                Action<bool>? onComplete,
                Action? onStart,
                bool shouldCheckRating,
                Dictionary<string, object>? extras
            ) => onComplete?.Invoke(false);

            /// <summary>
            /// The base version would raise the static OnBannerFailed, which listeners outside the
            /// silent world also hear.
            /// </summary>
            public override void HideBanner() { }
        }
    }

    /// <summary>
    /// Reports true, as for a watched ad, and does so before the caller's request returns.
    /// </summary>
    static void Skip(string message, Action<bool>? onComplete)
    {
        VeskaLog.Log(TAG, message);
        onComplete?.Invoke(true);
    }

    /// <summary>
    /// Adds handlers and removes none, so a second call on the same service would raise each static
    /// event twice.
    /// </summary>
    static void BridgeAdEvents(AdService ads)
    {
        // A report of false picks null instead of the event, so listeners hear only of ads that
        // were shown.
        ads.OnRewardedShown += shown => (shown ? OnRewardedShown : null)?.Invoke();
        ads.OnInterstitialShown += shown => (shown ? OnInterstitialShown : null)?.Invoke();
        ads.OnRewardedAvailabilityChanged += available => OnRewardedAvailabilityChanged?.Invoke(available);
        ads.OnInterstitialAvailabilityChanged += available => OnInterstitialAvailabilityChanged?.Invoke(available);
        ads.OnBannerLoaded += height =>
        {
            // The state is set before the event is raised, so a listener that reads BannerHeight
            // or IsBannerLoaded sees the new values.
            BannerHeight = height;
            IsBannerLoaded = true;
            OnBannerLoaded?.Invoke(height);
        };
        ads.OnBannerFailed += () =>
        {
            IsBannerLoaded = false;
            OnBannerFailed?.Invoke();
        };
    }
}
