/*
 * Turns a consent record into the two flags that analytics, ads and crash reporting are started
 * with. OnConsentGiven wraps ApplyConsent, which starts analytics first, then passes consent to
 * the ad service and lets its start run on in the background. The ad service must already be
 * installed, which StartPlayerServices does just before it calls in here.
 */
namespace Tarnwick.Game;

// Consent, and the services that wait for it: analytics, ads and crash reports.
public sealed partial class VeskaFrameworkHandler
{
    /// <summary>
    /// Set late in Initialize, before ApplyConsent passes it to analytics.
    /// </summary>
    bool _isAdvertiserTrackingEnabled;
    bool _adsConsent = true;
    bool _analyticsConsent = true;

    /// <summary>A failure in here is logged, and does not hold the start-up back.</summary>
    public void OnConsentGiven(VeskaGDPRService.GdprConsent consent)
    {
        try
        {
            ApplyConsent(consent);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    [Designed("The handler's way to start the analytics where no consent prompt applies, beside the consent hooks.")]
    public void OnGdprDoesNotApply(bool consent, bool isAdvertiserTrackingEnabled) =>
        Steps.Required("analytics_init", () => AnalyticsService.Init(consent, isAdvertiserTrackingEnabled));

    public void ShowGDPRPopup() => PopupHandler.Show<PopupGDPR>();

    /// <summary>A change of mind takes effect at the next launch.</summary>
    [Designed("The start-up's consent hook, which does nothing.")]
    public void OnConsentUpdated() { }

    public async Task InitAds()
    {
        await AdsService!.Init();
        OnAdsInit();
    }

    /// <summary>From here on, a full-screen ad counts as a pause.</summary>
    public void OnAdsInit()
    {
        // Each call adds the handlers again, so this belongs after one ad start only; twice would
        // report every ad pause double.
        AdsService!.OnInterstitialShown += OnApplicationPauseCustom;
        AdsService.OnRewardedShown += OnApplicationPauseCustom;
    }

    public void SetAdNetworkAdvertiserTrackingEnabled(bool isEnabled)
    {
        AppEventsWrapper.SetDataProcessingOptions();
        Log.Info($"{LogPrefix}Advertiser tracking enabled: {isEnabled}");
    }

    void ApplyConsent(VeskaGDPRService.GdprConsent consent)
    {
        // Where GDPR does not apply, the answer counts as yes whatever the record says; where it
        // applies, the player's own answer decides.
        _adsConsent = consent.IsAdsConsentGiven || !consent.IsGdprApplicable;
        _analyticsConsent = consent.IsAnalyticsConsentGiven || !consent.IsGdprApplicable;
        Log.Info($"{LogPrefix}Ads Consent:{_adsConsent}");
        Log.Info($"{LogPrefix}Analytics Consent:{_analyticsConsent}");

        Steps.Required(
            "analytics_init",
            () =>
            {
                AnalyticsService.Init(_analyticsConsent, _isAdvertiserTrackingEnabled);
                SetAdNetworkAdvertiserTrackingEnabled(_isAdvertiserTrackingEnabled);
            }
        );
        // Consent has to reach the ad service before its start begins on the next line.
        AdsService!.SetConsent(_adsConsent);
        // Not awaited, so a slow ad network does not hold the start-up, and its failure does not
        // reach the catch in OnConsentGiven.
        Steps.Required("ads_service_init", InitAds).Forget();
        CrashReportingWrapper.InitKeys(_analyticsConsent);
        CrashReportingWrapper.SetCustomKey("VeskaFrameworkAppVersion", App.Version);
    }
}
