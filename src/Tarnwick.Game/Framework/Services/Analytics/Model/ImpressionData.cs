namespace Tarnwick.Game;

/// <summary>One paid ad impression; the revenue is in US dollars.</summary>
public sealed record ImpressionData(
    string ADType,
    double Revenue,
    string NetworkName,
    string Placement,
    Dictionary<string, object>? Extras
)
{
    public bool IsBanner => AdFormatName.IsBanner(ADType);
    public bool IsInterstitial => AdFormatName.IsInterstitial(ADType);
    public bool IsRewarded => AdFormatName.IsRewarded(ADType);
}
