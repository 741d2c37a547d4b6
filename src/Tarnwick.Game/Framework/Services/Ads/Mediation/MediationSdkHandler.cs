/*
 * Connects the ad service to the mediation SDK, whose start-up is asynchronous. Init configures
 * and starts the SDK and returns a task; the SDK's Initialized event then stores the consent state
 * and runs OnInitialized, which attaches the relays, starts loading and completes that task. Later
 * each paid impression arrives through RevenuePaid and is reported twice, to the framework's
 * analytics and to the cloud analytics.
 */
using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>Serves ads through the mediation SDK, which loads an ad only when asked to.</summary>
public sealed class MediationSdkHandler(
    VeskaFrameworkSettings settings,
    VeskaAnalytics analytics,
    RatingService? ratingService,
    IMediationSdk sdk,
    AdUnitDetails adUnitDetails,
    MediationSdkBanner? banner,
    MediationSdkInterstitial? interstitial,
    MediationSdkRewarded? rewarded
) : AdService(settings, analytics, ratingService, adUnitDetails, banner, interstitial, rewarded)
{
    readonly TaskCompletionSource initCompletionSource = new();
    bool isConsentAvailable;

    protected override string TAG => "MediationSdkHandler";

    public override Task Init()
    {
        // Subscribed before Initialize, so that an event raised during that call is not lost; the
        // key and the privacy setting are likewise in place beforehand.
        sdk.Initialized += OnSdkInitialized;
        sdk.SdkKey = Settings.MediationSdkKey;
        sdk.DoNotSell = true;
        sdk.Initialize();
        return initCompletionSource.Task;
    }

    /// <summary>
    /// Stays false until the SDK has reported its consent state, so ask only after Init's task has
    /// completed.
    /// </summary>
    public override bool ShouldShowConsent() => isConsentAvailable;

    public override void SetConsent(bool consent) => sdk.UserConsent = consent;

    public override void ShowMediationDebugger() => sdk.ShowDebugger();

    protected override void OnInitialized()
    {
        // Detached first, so a repeated Initialized event cannot attach the relays and the revenue
        // handler a second time.
        sdk.Initialized -= OnSdkInitialized;
        RelayShownEvents();
        sdk.RevenuePaid += OnAdRevenuePaidEvent;
        base.OnInitialized();
        // Comes last, so code waiting on Init finds the events connected. The banner and the
        // rewarded video may still be sitting out their start delays.
        initCompletionSource.TrySetResult();
    }

    void OnSdkInitialized(ConsentDialogState consentDialog)
    {
        // Stored before OnInitialized completes the task, so the waiting code already reads the
        // right answer.
        isConsentAvailable = consentDialog == ConsentDialogState.Applies;
        OnInitialized();
    }

    void OnAdRevenuePaidEvent(MediatedAd ad)
    {
        var impression = Impression(ad.Format, ad.Revenue, ad.NetworkName);
        VeskaAnalytics.OnMediationSdkImpressionTracked(impression, ad.AdUnit);
        DebugLog($"Revenue Placement : {impression.Placement} ---- Result: {JsonConvert.SerializeObject(ad)}");
        TryTrackTRoasEvent(ad);
    }

    /// <summary>Goes straight to the cloud SDK, which needs the revenue as a number and not as text.</summary>
    void TryTrackTRoasEvent(MediatedAd ad)
    {
        try
        {
            // The currency is fixed, so the revenue has to be in US dollars.
            CloudAnalytics.Instance.LogEvent(
                "ad_impression",
                new Dictionary<string, object>
                {
                    ["ad_platform"] = sdk.Vendor,
                    ["ad_source"] = ad.NetworkName,
                    ["ad_unit_name"] = ad.AdUnit,
                    ["ad_format"] = ad.Format,
                    ["value"] = ad.Revenue,
                    ["currency"] = "USD",
                }
            );
        }
        catch (Exception exception)
        {
            // A failure here is reported and goes no further, so it does not reach the SDK that
            // raised the event. Only the message text is carried over, without the original stack
            // trace.
            VeskaAnalytics.TrackCrash(new Exception("TRoas event exception: " + exception.Message));
        }
    }
}
