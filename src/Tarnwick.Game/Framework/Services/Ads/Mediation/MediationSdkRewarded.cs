namespace Tarnwick.Game;

/// <summary>The mediation SDK's rewarded video: reloads after each showing and retries ever more slowly.</summary>
public sealed class MediationSdkRewarded : RewardedVideoAd
{
    readonly IMediatedFullScreenAds _ads;

    public MediationSdkRewarded(VeskaAnalytics analytics, string adUnit, ExpBackoff backoff, IMediationSdk sdk)
        : base(analytics, mediation: adUnit, adUnit, autofetch: true, backoff)
    {
        _ads = sdk.RewardedVideos;
        RegisterEvents();
    }

    public override bool IsLoaded() => _ads.IsReady(AdUnit);

    public override void Fetch()
    {
        base.Fetch();
        _ads.Load(AdUnit);
    }

    protected override bool Present(string placement)
    {
        _ads.Show(AdUnit, placement);
        return true;
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        _ads.Loaded += OnAdLoadedCallback;
        _ads.LoadFailed += OnRewardedAdFailedEvent;
        _ads.DisplayFailed += OnAdFailedToPlayCallback;
        _ads.Displayed += OnRewardedAdDisplayedEvent;
        _ads.Hidden += OnRewardedAdDismissedEvent;
        _ads.RewardEarned += OnAdReceivedRewardCallback;
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        _ads.Loaded -= OnAdLoadedCallback;
        _ads.LoadFailed -= OnRewardedAdFailedEvent;
        _ads.DisplayFailed -= OnAdFailedToPlayCallback;
        _ads.Displayed -= OnRewardedAdDisplayedEvent;
        _ads.Hidden -= OnRewardedAdDismissedEvent;
        _ads.RewardEarned -= OnAdReceivedRewardCallback;
    }

    void OnRewardedAdFailedEvent(string error) =>
        OnAdFailedCallback("MediationSdk.RewardedVideo is failed. ErrorCode: " + error);
}
