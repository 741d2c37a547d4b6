namespace Tarnwick.Services;

public enum ConsentDialogState
{
    Unknown,
    Applies,
    DoesNotApply,
}

/// <summary>One impression; the revenue is in US dollars.</summary>
public sealed record MediatedAd(string Format, string NetworkName, string AdUnit, string Placement, double Revenue);

/// <summary>The ads-mediation service. It loads an ad only when asked, and answers on a later frame.</summary>
public interface IMediationSdk
{
    event Action<ConsentDialogState>? Initialized;

    /// <summary>For ads of every format.</summary>
    event Action<MediatedAd>? RevenuePaid;

    string Vendor { get; }
    string? SdkKey { get; set; }
    bool DoNotSell { get; set; }
    bool UserConsent { get; set; }

    IMediatedBanners Banners { get; }
    IMediatedFullScreenAds Interstitials { get; }
    IMediatedFullScreenAds RewardedVideos { get; }

    void Initialize();

    void ShowDebugger();
}

/// <summary>The mediation's interstitials, or its rewarded videos.</summary>
public interface IMediatedFullScreenAds
{
    event Action? Loaded;
    event Action<string>? LoadFailed;
    event Action<string>? DisplayFailed;
    event Action? Displayed;
    event Action? Clicked;
    event Action? RewardEarned;
    event Action? Hidden;

    void Load(string adUnit);

    bool IsReady(string adUnit);

    void Show(string adUnit, string placement);
}

/// <summary>The mediation's banner, at the bottom centre of the screen.</summary>
public interface IMediatedBanners
{
    event Action? Loaded;
    event Action<string>? LoadFailed;
    event Action? Clicked;

    /// <summary>At the screen's full width, in units that <see cref="ScreenDensity"/> turns into pixels.</summary>
    float AdaptiveHeight { get; }
    float ScreenDensity { get; }

    void Create(string adUnit);

    void Show(string adUnit);

    void Hide(string adUnit);

    void Destroy(string adUnit);

    void SetBackground(string adUnit, Color color);

    void SetAutoRefresh(string adUnit, bool enabled);
}
