namespace Tarnwick.Game;

/// <summary>
/// What a full-screen ad does on each of the mediation's events, kept as one set so that exactly what was added is
/// taken away again.
/// </summary>
sealed class FullScreenAdEvents(IMediatedFullScreenAds ads)
{
    public required Action Loaded { get; init; }
    public required Action<string> LoadFailed { get; init; }
    public required Action<string> DisplayFailed { get; init; }
    public required Action Displayed { get; init; }
    public required Action Hidden { get; init; }
    public Action? Clicked { get; init; }
    public Action? RewardEarned { get; init; }

    public void Listen()
    {
        ads.Loaded += Loaded;
        ads.LoadFailed += LoadFailed;
        ads.DisplayFailed += DisplayFailed;
        ads.Displayed += Displayed;
        ads.Hidden += Hidden;
        ads.Clicked += Clicked;
        ads.RewardEarned += RewardEarned;
    }

    public void StopListening()
    {
        ads.Loaded -= Loaded;
        ads.LoadFailed -= LoadFailed;
        ads.DisplayFailed -= DisplayFailed;
        ads.Displayed -= Displayed;
        ads.Hidden -= Hidden;
        ads.Clicked -= Clicked;
        ads.RewardEarned -= RewardEarned;
    }
}
