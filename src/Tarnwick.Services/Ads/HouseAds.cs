namespace Tarnwick.Services;

/// <summary>The one ad network behind both mediations: its every ad is a tip about the game.</summary>
public static class HouseAds
{
    public const string NetworkName = "house";
    public const float CardSeconds = 3;
    public const float BannerHeight = 90;

    /// <summary>Nobody pays for these, but the reports expect a figure.</summary>
    public const double RevenuePerThousand = 2.5;

    public static ServiceLink Link { get; } = new("ads");

    public static IAdPresenter Presenter
    {
        get => field ?? throw new InvalidOperationException("The game has supplied no ad presenter.");
        set;
    }
}
