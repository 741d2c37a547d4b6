/*
 * Joins the banner and the two full-screen kinds to one revenue event: each gets Pay as its
 * delegate and calls it per impression, and Pay adds the network and the price. Initialize runs on
 * its own and ends by raising Initialized. The consent properties are held for the caller and
 * shown by ShowDebugger.
 */
namespace Tarnwick.Services;

/// <summary>A mediation whose only network is <see cref="HouseAds"/>.</summary>
public sealed class HouseMediation : IMediationSdk
{
    public HouseMediation()
    {
        Banners = new HouseBanners(Pay);
        Interstitials = new HouseFullScreenAds(isRewarded: false, Pay);
        RewardedVideos = new HouseFullScreenAds(isRewarded: true, Pay);
    }

    public event Action<ConsentDialogState>? Initialized;
    public event Action<MediatedAd>? RevenuePaid;

    public string Vendor => "local";
    public string? SdkKey { get; set; }
    public bool DoNotSell { get; set; }
    public bool UserConsent { get; set; }

    public IMediatedBanners Banners { get; }
    public IMediatedFullScreenAds Interstitials { get; }
    public IMediatedFullScreenAds RewardedVideos { get; }

    /// <summary>
    /// Returns before the start is over. The event is not replayed, so a handler has to be added
    /// before then.
    /// </summary>
    public void Initialize() => Start().Forget();

    public void ShowDebugger()
    {
        var status =
            $"Network: {HouseAds.NetworkName} ({HouseAds.Link.Condition})\nConsent: {UserConsent}\nDo not sell: {DoNotSell}";
        SystemDialogs.Presenter.Ask(new SystemDialog("Ad mediation", status, "OK")).Forget();
    }

    async Task Start()
    {
        // A failing network fails the loads, which are retried; the SDK itself starts regardless.
        await HouseAds.Link.Starts();
        Initialized?.Invoke(ConsentDialogState.DoesNotApply);
    }

    /// <summary>
    /// The rate is per thousand and the record is for one impression: 2.5 / 1000 gives 0.0025
    /// dollars.
    /// </summary>
    void Pay(string format, string adUnit, string placement) =>
        RevenuePaid?.Invoke(new(format, HouseAds.NetworkName, adUnit, placement, HouseAds.RevenuePerThousand / 1000));
}

/// <summary>Reports the revenue of one impression.</summary>
delegate void PayImpression(string format, string adUnit, string placement);
