namespace Tarnwick.Services;

public sealed record AttributionConfig(
    string AppToken,
    bool Production,
    bool Logging,
    bool SendInBackground,
    bool TrackPreinstall
);

public sealed record AttributionEvent(string Token);

public sealed record AdRevenue(
    string Source,
    double Amount,
    string Currency,
    string Network,
    string AdUnit,
    string Placement
);

/// <summary>The service that ties installs to milestones and ad revenue.</summary>
public interface IAttributionSdk
{
    string? DeviceId { get; }
    string? AdvertisingId { get; }

    void Start(AttributionConfig config);

    void RequestAdvertisingId(Action<string> onAnswer);

    void Track(AttributionEvent attributionEvent);

    void Track(AdRevenue revenue);
}

/// <summary>Attribution that goes no further than the <see cref="AnalyticsLog"/>, and identifies no machine.</summary>
public sealed class Attribution : IAttributionSdk
{
    public const string Sink = "attribution";

    public static IAttributionSdk Instance { get; set; } = new Attribution();

    public string? DeviceId { get; private set; }

    /// <summary>All zeros, as on a phone whose owner has opted out.</summary>
    public string AdvertisingId { get; } = Guid.Empty.ToString();

    public void Start(AttributionConfig config) => DeviceId = "local";

    public void RequestAdvertisingId(Action<string> onAnswer) => Answer(onAnswer).Forget();

    public void Track(AttributionEvent attributionEvent) =>
        AnalyticsLog.Write(Sink, "event", [new("token", attributionEvent.Token)]);

    public void Track(AdRevenue revenue) => AnalyticsLog.Write(Sink, "ad_revenue", [new("revenue", revenue)]);

    async Task Answer(Action<string> onAnswer)
    {
        await Wait.NextFrame();
        onAnswer(AdvertisingId);
    }
}
