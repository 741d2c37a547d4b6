/*
 * Keeps the banner in step with what the game asks. ShowBanner and HideBanner act on bannerAd once
 * the SDK is ready; before that they only record the wish in bannerShouldShow, which
 * InitializeBanner later settles. OnBannerLoad and OnBannerFail record the loading state
 * separately and pass it on as events.
 */
namespace Tarnwick.Game;

public abstract partial class AdService
{
    const string NoBannerForPremium = "User is premium, not displaying banner";
    const string NoBannerUnit = "No registered banner ad unit.";

    /// <summary>
    /// Follows the last Show or Hide call made on a ready SDK, not whether a picture has loaded.
    /// </summary>
    bool bannerShown;

    /// <summary>What the game asked for before the SDK was ready, if it asked.</summary>
    bool? bannerShouldShow;

    public event Action<float>? OnBannerLoaded;
    public event Action? OnBannerFailed;

    [Designed("The ad service's surface: whether the banner has loaded.")]
    public bool IsBannerLoaded { get; private set; }

    [Designed("The ad service's surface: the height of the banner as it last loaded.")]
    public float BannerHeight { get; private set; }

    [Designed("The ad service's surface: whether the banner is up.")]
    public bool IsBannerShowing() => bannerShown;

    public void StartAutoRefresh() => bannerAd?.StartAutoRefresh();

    public void StopAutoRefresh() => bannerAd?.StopAutoRefresh();

    public void ShowBanner()
    {
        // Tested first, so with ads off not even an early wish is recorded.
        if (AdsOff)
        {
            DebugLog(NoBannerForPremium);
        }
        else if (!isSdkInitialized)
        {
            DebugLog($"Banner will show after {TAG}  init");
            bannerShouldShow = true;
        }
        else if (bannerAd == null || bannerShown)
        {
            DebugLog(bannerAd == null ? NoBannerUnit : "Banner is already showing");
        }
        else
        {
            bannerShown = true;
            DebugLog("Showing banner ...");
            bannerAd.Show();
        }
    }

    public void HideBanner()
    {
        // Ads being off is not tested here, so a banner already up can still be taken down after a
        // premium purchase.
        if (!isSdkInitialized)
        {
            DebugLog($"Banner will no longer show after {TAG} init");
            bannerShouldShow = false;
        }
        else if (bannerAd == null || !bannerShown)
        {
            DebugLog(bannerAd == null ? NoBannerUnit : "Banner is not displayed");
        }
        else
        {
            bannerShown = false;
            DebugLog("Hiding banner ...");
            bannerAd.Hide();
        }
    }

    /// <summary>
    /// Needs isSdkInitialized set beforehand; otherwise ShowBanner merely records the wish again
    /// and nothing appears.
    /// </summary>
    public void InitializeBanner()
    {
        if (AdsOff || bannerAd == null)
        {
            DebugLog(AdsOff ? NoBannerForPremium : NoBannerUnit);
            return;
        }

        bannerAd.InitializeAd();
        // An explicit wish beats the setting: false hides the banner even with AutoShowBanner on,
        // and only null, meaning nobody asked, lets the setting decide.
        if (bannerShown || (bannerShouldShow ?? Settings.AutoShowBanner))
            ShowBanner();
        else
            bannerAd.Hide();
    }

    public void OnBannerLoad(float height)
    {
        // Height and flag are set before the event, so handlers read the new state.
        BannerHeight = height;
        IsBannerLoaded = true;
        OnBannerLoaded?.Invoke(height);
    }

    public void OnBannerFail()
    {
        // BannerHeight keeps the height of the last successful load.
        IsBannerLoaded = false;
        OnBannerFailed?.Invoke();
    }
}
