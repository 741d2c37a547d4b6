/*
 * Decides when banners, interstitials and rewarded videos may load and show, and leaves the SDK
 * work to three wrappers and a subclass. The subclass starts its SDK in Init and then calls
 * OnInitialized, which relays the wrappers' events and starts loading through GameReadyToStart. A
 * show request is checked first; a refusal reaches onComplete as false, otherwise listeners are
 * attached and the wrapper shows its ad. The way an ad ends is fed to
 * InterstitialAdDisplayConditions, which has a say in the next interstitial. Premium takes down
 * the banner and the interstitial but leaves rewarded videos running.
 */
namespace Tarnwick.Game;

/// <summary>Shows the three kinds of ad through one mediation. A refused request completes with false; none throws.</summary>
public abstract partial class AdService : IDisposable
{
    const float BannerStartDelay = 0.25f;
    const float RewardedStartDelay = 1;

    /// <summary>The units of the mediation in use; an empty one leaves that kind of ad out.</summary>
    protected static AdUnitDetails _adUnitDetails = new();

    /// <summary>
    /// A null wrapper means the service has no ad of that kind: show requests are refused and the
    /// teardown methods pass over it.
    /// </summary>
    protected readonly BannerAd? bannerAd;
    protected readonly VeskaInterstitialAd? interstitialAd;
    protected readonly RewardedVideoAd? rewardedVideoAd;

    readonly InterstitialAdDisplayConditions interstitialAdDisplayConditions;
    bool isSdkInitialized;
    /// <summary>
    /// Set right after a wrapper's Show returns, so it marks the start of a showing and not its
    /// end.
    /// </summary>
    DateTime lastAdShowTime;

    protected AdService(
        VeskaFrameworkSettings settings,
        VeskaAnalytics analytics,
        RatingService? ratingService,
        AdUnitDetails adUnitDetails,
        BannerAd? banner,
        VeskaInterstitialAd? interstitial,
        RewardedVideoAd? rewarded
    )
    {
        Settings = settings;
        VeskaAnalytics = analytics;
        RatingService = ratingService;
        // The field is static, so building a service replaces the units for every instance.
        // HasUnit checks during Init and OnInitialized depend on this having run.
        _adUnitDetails = adUnitDetails;
        bannerAd = banner;
        interstitialAd = interstitial;
        rewardedVideoAd = rewarded;
        interstitialAdDisplayConditions = new(settings);
        VeskaFrameworkData.OnPremiumEnabled += EnablePremium;
    }

    /// <summary>True on display, false on dismissal.</summary>
    public event Action<bool>? OnInterstitialShown;

    /// <summary>True on display, false on dismissal.</summary>
    public event Action<bool>? OnRewardedShown;
    public event Action<bool>? OnRewardedAvailabilityChanged;
    public event Action<bool>? OnInterstitialAvailabilityChanged;

    protected VeskaFrameworkSettings Settings { get; }
    protected VeskaAnalytics VeskaAnalytics { get; }
    protected abstract string TAG { get; }

    RatingService? RatingService { get; }

    /// <summary>Stops banners and interstitials; a rewarded video is the player's own choice.</summary>
    bool AdsOff => VeskaFrameworkData.IsPremium || VeskaFrameworkData.IsVip || !Settings.IsAdsEnabled;

    public abstract Task Init();

    [Designed("The ad service's surface: whether the mediation wants a consent prompt.")]
    public abstract bool ShouldShowConsent();

    public abstract void SetConsent(bool consent);

    public virtual void ShowMediationDebugger() { }

    public virtual void OnGameStarted() { }

    public virtual void OnApplicationPaused(bool paused) { }

    /// <summary>
    /// Undoes the subscription made in the constructor. The event is static, so without this it
    /// would keep the service alive and go on calling EnablePremium on it.
    /// </summary>
    public virtual void Dispose() => VeskaFrameworkData.OnPremiumEnabled -= EnablePremium;

    public bool HasInterstitial() => interstitialAd?.IsLoaded() == true;

    public bool HasRewardedVideo() => rewardedVideoAd?.IsLoaded() == true;

    /// <summary>
    /// Before the first ad, lastAdShowTime is still the year 1, more than 60 billion seconds ago,
    /// while an int ends at 2,147,483,647. The cap is applied to the double before the cast, so
    /// callers then get int.MaxValue, which reads as "very long ago".
    /// </summary>
    public int GetSecondsSinceLastAd() => (int)Math.Min((Clock.UtcNow - lastAdShowTime).TotalSeconds, int.MaxValue);

    public void IncreaseInterstitialCounter() => interstitialAdDisplayConditions.IncreaseInterstitialCounter();

    /// <summary>
    /// On a refusal onComplete gets false before this method returns, and onStart is not called.
    /// With shouldCheckRating the rating service hears of both outcomes: true when no ad is shown,
    /// false when one is about to be.
    /// </summary>
    public void ShowInterstitial(
        string placement,
        Action<bool>? onComplete = null,
        Action? onStart = null,
        bool shouldCheckRating = false,
        Dictionary<string, object>? extras = null
    )
    {
        var rating = shouldCheckRating ? RatingService : null;
        if (InterstitialRefusal(forced: false) is { } refusal)
        {
            DebugLog(refusal);

            // A player who was spared an ad is in a good mood to be asked for a rating.
            rating?.OnReadyToShowRating(true);
            onComplete?.Invoke(false);
            return;
        }

        DebugLog("Displaying an interstitial ad ...");
        onStart?.Invoke();
        // Attached before Show, so that an ending raised from within Show still reaches the
        // conditions and the caller.
        ListenForInterstitialEnd(onComplete);
        rating?.OnReadyToShowRating(false);
        // The wrapper cannot be null here, because InterstitialRefusal gives a reason for a null
        // one.
        interstitialAd!.Show(placement, extras);
        lastAdShowTime = Clock.UtcNow;
    }

    /// <summary>Shows a loaded interstitial whatever the conditions and the ad-free flags say.</summary>
    public void ForceToShowInterstitial(Action<bool>? onComplete = null)
    {
        var refusal = InterstitialRefusal(forced: true);
        DebugLog(refusal ?? "Displaying an interstitial ad ...");
        if (refusal == null)
        {
            // A forced ad skips the conditions but still reports its end to them, so it restarts
            // the interval and the game count for the ordinary interstitials that follow.
            ListenForInterstitialEnd(onComplete);
            interstitialAd!.Show("forced", null);
        }
        else
        {
            onComplete?.Invoke(false);
        }
    }

    public void ShowRewarded(
        string placement,
        Action<bool>? onComplete = null,
        Dictionary<string, object>? extras = null
    )
    {
        // Neither the ad-free flags nor the display conditions are asked here. Comparing with true
        // refuses a null wrapper together with one that is not loaded.
        if (rewardedVideoAd?.IsLoaded() != true)
        {
            DebugLog(
                rewardedVideoAd == null
                    ? "No registered rewarded video ad unit."
                    : "Rewarded video ad is not loaded yet."
            );
            onComplete?.Invoke(false);
            return;
        }

        DebugLog("Displaying a rewarded video ad ...");
        // Added ahead of the caller's handler, so a completed video has already pushed back the
        // next interstitial when onComplete runs.
        rewardedVideoAd.OnComplete += interstitialAdDisplayConditions.RewardedVideoDisplayed;
        rewardedVideoAd.OnComplete += onComplete;
        rewardedVideoAd.Show(placement, extras);
        lastAdShowTime = Clock.UtcNow;
    }

    /// <summary>
    /// Runs when premium is switched on during play, through the subscription made in the
    /// constructor. The rewarded wrapper is left alone, since premium players may still choose
    /// those videos.
    /// </summary>
    public void EnablePremium()
    {
        if (bannerAd != null)
        {
            OnBannerFail();
            bannerAd.Destroy();
        }

        interstitialAd?.Destroy();
    }

    public void DestroyAds()
    {
        bannerAd?.Destroy();
        interstitialAd?.Destroy();
        rewardedVideoAd?.Destroy();
    }

    /// <summary>The placement last shown in this format. It stays until the next showing.</summary>
    public string GetCurrentPlacementNameAndClear(string? adFormat)
    {
        // The fallback is the text "null" and not a null reference, so an impression has a
        // placement text even for an unknown format, an absent wrapper or an ad without a
        // placement.
        if (AdFormatName.IsRewarded(adFormat) || AdFormatName.IsInterstitial(adFormat))
            return FullScreenAdOf(adFormat)?.Placement ?? "null";
        return (AdFormatName.IsBanner(adFormat) ? bannerAd?.Placement : null) ?? "null";
    }

    /// <summary>
    /// Only the full-screen formats carry extras; a banner or an unknown format gives null.
    /// </summary>
    public Dictionary<string, object>? GetExtraImpressionParams(string? adFormat) => FullScreenAdOf(adFormat)?.extras;

    /// <summary>Called once the mediation's SDK is ready: relays the wrappers' events and starts loading.</summary>
    protected virtual void OnInitialized()
    {
        isSdkInitialized = true;
        // The relays are attached before GameReadyToStart, which asks for the interstitial at
        // once; a change raised during that call would otherwise go unheard.
        rewardedVideoAd?.OnAvailabilityChanged += available => OnRewardedAvailabilityChanged?.Invoke(available);
        // Premium is read once, at this moment. A player who already has it gets no banner or
        // interstitial relays, only the rewarded one above.
        if (!VeskaFrameworkData.IsPremium)
        {
            if (HasUnit(_adUnitDetails.BannerAdUnit))
            {
                bannerAd?.OnAdShown += OnBannerLoad;
                bannerAd?.OnAdFailed += OnBannerFail;
            }

            if (HasUnit(_adUnitDetails.InterstitialAdUnit))
                interstitialAd?.OnAvailabilityChanged += available =>
                    OnInterstitialAvailabilityChanged?.Invoke(available);
        }

        // Not awaited, so the start delays do not hold up whoever waits for initialization.
        GameReadyToStart().Forget();
    }

    /// <summary>Lets the game treat a full-screen ad as a pause of the application.</summary>
    protected void RelayShownEvents()
    {
        // Each call adds another pair of handlers, and a second one would make listeners hear
        // every change twice, so call it once per service.
        interstitialAd?.OnInterstitialShown += shown => OnInterstitialShown?.Invoke(shown);
        rewardedVideoAd?.OnRewardedShown += shown => OnRewardedShown?.Invoke(shown);
    }

    /// <summary>
    /// The placement and extras come from our wrapper of that format and not from the SDK's report,
    /// so the revenue is credited to the placement last shown in the format.
    /// </summary>
    protected ImpressionData Impression(string? adFormat, double revenue, string? networkName) =>
        new(
            adFormat ?? "",
            revenue,
            networkName ?? "",
            GetCurrentPlacementNameAndClear(adFormat),
            GetExtraImpressionParams(adFormat)
        );

    protected void DebugLog(string message) => VeskaLog.Log(TAG, message);

    protected static bool HasUnit(VeskaPlatformSpecificString unit) => !string.IsNullOrEmpty(unit.Value);

    async Task GameReadyToStart()
    {
        if (!VeskaFrameworkData.IsPremium)
        {
            if (HasUnit(_adUnitDetails.InterstitialAdUnit))
                interstitialAd?.AutoFetch();
            if (bannerAd != null && HasUnit(_adUnitDetails.BannerAdUnit))
            {
                await Wait.Seconds(BannerStartDelay);
                InitializeBanner();
            }
        }

        if (rewardedVideoAd != null && HasUnit(_adUnitDetails.RewardedVideoAdUnit))
        {
            // The waits add up. With a banner to start, rewarded videos are first fetched after
            // 0.25 + 1 = 1.25 seconds; for a premium player or without a banner, after 1 second.
            await Wait.Seconds(RewardedStartDelay);
            rewardedVideoAd.AutoFetch();
        }
    }

    /// <summary>
    /// Returns the reason for a refusal as text for the log, or null when the ad can be shown.
    /// Forcing skips the ad-free flags and the conditions, but a missing wrapper or an ad that is
    /// not loaded still refuses. The first message also covers VIP players and ads disabled in the
    /// settings.
    /// </summary>
    string? InterstitialRefusal(bool forced)
    {
        if (!forced && AdsOff)
            return "User is premium, not displaying interstitial";
        if (interstitialAd == null)
            return "No registered interstitial ad unit.";
        if (!forced && !interstitialAdDisplayConditions.AreConditionsMet())
            return "Interstitial ad display conditions are not met.";
        return interstitialAd.IsLoaded() ? null : "Interstitial ad is not loaded yet.";
    }

    void ListenForInterstitialEnd(Action<bool>? onComplete)
    {
        // In this order, so that the caller finds the conditions already moved on.
        interstitialAd!.OnComplete += interstitialAdDisplayConditions.InterstitialDisplayed;
        interstitialAd.OnComplete += onComplete;
    }

    /// <summary>
    /// A banner or an unknown format gives null, which the callers turn into the text "null" or
    /// into no extras.
    /// </summary>
    FullScreenAd? FullScreenAdOf(string? adFormat)
    {
        if (AdFormatName.IsRewarded(adFormat))
            return rewardedVideoAd;
        return AdFormatName.IsInterstitial(adFormat) ? interstitialAd : null;
    }
}
