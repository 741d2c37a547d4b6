/*
 * Forwards revenue, milestone events and identifier requests to the attribution SDK. The three
 * revenue methods differ only in the source name they put into AdRevenue, and share Track, which
 * sends the record and then logs it. Milestones go by token through TrackEvent. Nothing is queued
 * or remembered here: each call goes straight to the SDK, and Init starts it with the token from
 * the settings.
 */
namespace Tarnwick.Game;

/// <summary>The attribution service, which hears of ad revenue and of marketing milestones.</summary>
public static class AttributionWrapper
{
    const string Tag = nameof(AttributionWrapper);
    const string Currency = "USD";

    public static VeskaFrameworkSettings Settings => VeskaFramework.Settings;

    static IAttributionSdk Sdk => Attribution.Instance;

    public static void Init() =>
        Sdk.Start(
            new AttributionConfig(
                Settings.AttributionKeys.AppToken?.Value ?? "",
                Production: true,
                Logging: false,
                SendInBackground: true,
                TrackPreinstall: true
            )
        );

    /// <summary>
    /// A null token is sent as empty text, while the log line below shows what the caller passed.
    /// </summary>
    public static void TrackEvent(string? eventToken)
    {
        TrackEvent(new AttributionEvent(eventToken ?? ""));
        VeskaLog.Log(Tag, "TrackEvent => eventId : " + eventToken);
    }

    public static void TrackEvent(AttributionEvent attributionEvent) => Sdk.Track(attributionEvent);

    /// <summary>
    /// The source name tells the service which mediation the money came from, so a new source needs
    /// its own method and name. The amount must already be in dollars, since no conversion takes
    /// place.
    /// </summary>
    public static void TrackMediationSdkAdRevenue(
        double revenue,
        string networkName,
        string adUnit,
        string placement
    ) => Track(new AdRevenue("mediation_sdk", revenue, Currency, networkName, adUnit, placement));

    public static void TrackOtherMediationAdRevenue(
        double revenue,
        string networkName,
        string adUnit,
        string placement
    ) => Track(new AdRevenue("other_mediation", revenue, Currency, networkName, adUnit, placement));

    public static void TrackCorbelAdRevenue(double revenue, string networkName, string adUnit, string placement) =>
        Track(new AdRevenue("corbel_ads", revenue, Currency, networkName, adUnit, placement));

    public static string GetAttributionDeviceId() => Identifier("ADID", Sdk.DeviceId);

    public static string GetIDFA() => Identifier("IDFA", Sdk.AdvertisingId);

    static void Track(AdRevenue revenue)
    {
        Sdk.Track(revenue);
        VeskaLog.Log(Tag, revenue.ToString());
    }

    static string Identifier(string label, string? reported)
    {
        // A missing identifier comes back as the four-letter text "null", so callers have to
        // compare with that text and not with a null reference.
        var id = string.IsNullOrEmpty(reported) ? "null" : reported;
        VeskaLog.Log(Tag, $"{label} => {id}");
        return id;
    }
}
