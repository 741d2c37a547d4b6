/*
 * Shows the publisher's banner and turns the SDK's placement states into the callbacks of the
 * banner base class. SetAds has to come before Show for anything to appear; without it the SDK
 * calls are skipped and only the base class's state changes. After Show, the SDK reports back
 * through Follow.
 */
using Corbel;

namespace Tarnwick.Game;

/// <summary>The publisher's banner, which counts as loaded while the SDK shows it.</summary>
public sealed class CorbelBanner : BannerAd
{
    const float Height = 90;

    Ads? _corbelAds;

    public CorbelBanner(VeskaAnalytics analytics, string adUnit)
        : base(analytics, adUnit) => RegisterEvents();

    protected override string Mediation => "CorbelAds";

    public void SetAds(Ads ads)
    {
        _corbelAds = ads;
        ads.AddPlacement(AdUnit, Ads.Format.Banner);
    }

    public override void Show()
    {
        if (IsShowing)
            return;

        base.Show();
        _corbelAds?.Show(AdUnit);
    }

    public override void Hide()
    {
        // Tested before base.Hide, so the check sees the state from before this call.
        if (IsShowing)
            _corbelAds?.Hide(AdUnit);
        base.Hide();
    }

    public void Follow(Ads.State state)
    {
        switch (state)
        {
            // A hidden banner is reported like a failed one, so it stops counting as loaded.
            // States not listed here, such as Ready, are ignored.
            case Ads.State.Hidden or Ads.State.Failed:
                OnAdFailedCallback("");
                break;
            case Ads.State.Shown:
                OnAdLoadedCallback(Height);
                break;
            case Ads.State.Expanded:
                OnAdClickedCallback();
                break;
        }
    }
}
