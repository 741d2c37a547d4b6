/*
 * Serves interstitials and rewarded videos alike, told apart by isRewarded. Load asks the ads link
 * and marks the ad unit as ready; Show spends that mark and plays the card, so another Load is
 * needed before the next Show. Two loads in a row still allow one show, since the marks are a set.
 */
namespace Tarnwick.Services;

/// <summary>Plays the ad card for the mediation: displayed, revenue, the reward if it was earned, hidden.</summary>
sealed class HouseFullScreenAds(bool isRewarded, PayImpression pay) : IMediatedFullScreenAds
{
    readonly HashSet<string> _ready = [];

    public event Action? Loaded;
    public event Action<string>? LoadFailed;
    public event Action<string>? DisplayFailed;
    public event Action? Displayed;
    public event Action? RewardEarned;
    public event Action? Hidden;

    /// <summary>Never raised: a tip leads nowhere.</summary>
    public event Action? Clicked
    {
        add { }
        remove { }
    }

    public bool IsReady(string adUnit) => _ready.Contains(adUnit);

    public void Load(string adUnit) => Fetch(adUnit).Forget();

    public void Show(string adUnit, string placement) => Play(adUnit, placement).Forget();

    async Task Fetch(string adUnit)
    {
        if (await HouseAds.Link.Problem() is { } problem)
        {
            LoadFailed?.Invoke(problem);
            return;
        }

        _ready.Add(adUnit);
        Loaded?.Invoke();
    }

    async Task Play(string adUnit, string placement)
    {
        // Spent before the first await, so a second Show in the meantime ends in DisplayFailed.
        // The mark is gone even if the link then reports a problem.
        var wasReady = _ready.Remove(adUnit);
        var problem = await HouseAds.Link.Problem();
        if (problem != null || !wasReady)
        {
            DisplayFailed?.Invoke(problem ?? "No ad was loaded.");
            return;
        }

        var card = HouseAds.Presenter.ShowCard(HouseAds.CardSeconds, isRewarded);
        Displayed?.Invoke();
        pay(isRewarded ? "REWARDED" : "INTER", adUnit, placement);
        // A card closed early gives false: no reward, but Hidden still follows.
        if (await card && isRewarded)
            RewardEarned?.Invoke();
        Hidden?.Invoke();
    }
}
