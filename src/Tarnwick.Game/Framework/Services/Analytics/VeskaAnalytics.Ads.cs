/*
 * Reports ad impressions and rewarded-ad triggers. Each impression method first gives the revenue
 * to AttributionWrapper under its own source, then calls TrackImpression, which sends the shared
 * event and raises OnImpressionTracked. A new source should follow the same two steps, so that
 * revenue and event stay in line.
 */
namespace Tarnwick.Game;

public sealed partial class VeskaAnalytics
{
    public event Action<ImpressionData>? OnImpressionTracked;

    public void OnMediationSdkImpressionTracked(ImpressionData impression, string adUnitId)
    {
        AttributionWrapper.TrackMediationSdkAdRevenue(
            impression.Revenue,
            impression.NetworkName,
            adUnitId,
            impression.Placement
        );
        TrackImpression(impression);
    }

    public void OnCorbelImpressionTracked(ImpressionData impression)
    {
        // This source brings no ad unit id, so the ad type takes the ad unit's place.
        AttributionWrapper.TrackCorbelAdRevenue(
            impression.Revenue,
            impression.NetworkName,
            impression.ADType,
            impression.Placement
        );
        TrackImpression(impression);
    }

    [Designed("The impression of a third mediation source, tracked as the others are.")]
    public void OnOtherMediationImpressionTracked(ImpressionData impression)
    {
        AttributionWrapper.TrackOtherMediationAdRevenue(
            impression.Revenue,
            impression.NetworkName,
            impression.ADType,
            impression.Placement
        );
        TrackImpression(impression);
    }

    public void OnRewardedShown(string placement, Dictionary<string, object>? extras = null) =>
        TrackWithExtras("rewarded_trigger", new() { ["placement"] = placement }, extras);

    // The wrappers announce these three moments too; no sink wants them at present.
    public void OnBannerRefresh() { }

    public void OnInterstitialShown(string placement) { }

    public void OnRewardedComplete(string placement) { }

    void TrackImpression(ImpressionData impression)
    {
        var parameters = new Dictionary<string, object>
        {
            ["ad_type"] = impression.ADType,
            ["revenue"] = impression.Revenue,
            ["networkName"] = impression.NetworkName,
            ["placement"] = impression.Placement,
        };
        TrackWithExtras("custom_ad_impression", parameters, impression.Extras);
        // Raised last, so subscribers hear of an impression only after TrackEvent has returned
        // without an exception.
        OnImpressionTracked?.Invoke(impression);
    }

    void TrackWithExtras(string eventName, Dictionary<string, object> parameters, Dictionary<string, object>? extras)
    {
        foreach (var (key, value) in extras ?? [])
            parameters.Add(key, value);
        TrackEvent(eventName, parameters);
    }
}
