/*
 * Ties the SDK's rewarded video events to the callbacks of RewardedVideoAd, which keeps the
 * loading and reward state, runs the backoff and raises the completion. What is left here is to
 * issue the SDK's load and show calls and to start and stop listening.
 */
namespace Tarnwick.Game;

/// <summary>The mediation SDK's rewarded video: reloads after each showing and retries ever more slowly.</summary>
public sealed class MediationSdkRewarded : RewardedVideoAd
{
    readonly IMediatedFullScreenAds _ads;
    readonly FullScreenAdEvents _events;

    public MediationSdkRewarded(
        VeskaAnalytics analytics,
        string mediation,
        string adUnit,
        bool autofetch,
        ExpBackoff backoff,
        IMediationSdk sdk
    )
        : base(analytics, mediation, adUnit, autofetch, backoff)
    {
        _ads = sdk.RewardedVideos;
        _events = new(_ads)
        {
            Loaded = OnAdLoadedCallback,
            LoadFailed = OnRewardedAdFailedEvent,
            DisplayFailed = OnAdFailedToPlayCallback,
            Displayed = OnRewardedAdDisplayedEvent,
            Hidden = OnRewardedAdDismissedEvent,
            RewardEarned = OnAdReceivedRewardCallback,
        };
        RegisterEvents();
    }

    /// <summary>
    /// Gives callers the SDK's own answer; the base's Show goes by the isLoaded flag set in the
    /// loaded callback instead.
    /// </summary>
    public override bool IsLoaded() => _ads.IsReady(AdUnit);

    public override void Fetch()
    {
        base.Fetch();
        _ads.Load(AdUnit);
    }

    /// <summary>
    /// Returns true whatever happens, so a showing that fails is completed with false by the
    /// DisplayFailed event and not by the base's Show.
    /// </summary>
    protected override bool Present(string placement)
    {
        _ads.Show(AdUnit, placement);
        return true;
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        _events.Listen();
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        _events.StopListening();
    }

    void OnRewardedAdFailedEvent(string error) =>
        OnAdFailedCallback("MediationSdk.RewardedVideo is failed. ErrorCode: " + error);
}
