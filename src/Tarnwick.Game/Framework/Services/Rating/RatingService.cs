/*
 * Decides from two counters in Prefs whether a moment in the game should bring up the store's
 * rating prompt. Construct must supply the settings before Initialize copies them; until then
 * isEnabled is false and OnReadyToShowRating does nothing. Each reported moment is counted by one
 * of two rules, depending on whether a prompt has been tried before, and TryToShow then asks the
 * store. ForceShow goes to the store past both the counters and the switch.
 */
namespace Tarnwick.Game;

/// <summary>Asks for a store rating at the first happy moment once enough moments have passed.</summary>
public sealed class RatingService(IStoreRating store)
{
    const string TAG = "VeskaGames.Framework.RatingService";
    const string CheckCountKey = "RatingService.CheckCount";
    const string ShowCountKey = "RatingService.ShowCount";
    const string TestApplicationId = "rating.test";

    VeskaFrameworkSettings _settings = null!;
    int minimumGamesPlayed;
    int firstRatingThreshold;
    bool isEnabled;

    static int checkToShowRatingCount
    {
        get => Prefs.GetInt(CheckCountKey);
        set => Prefs.SetInt(CheckCountKey, value);
    }

    static int showCount
    {
        get => Prefs.GetInt(ShowCountKey);
        set => Prefs.SetInt(ShowCountKey, value);
    }

    [Inject]
    public void Construct(VeskaFrameworkSettings settings) => _settings = settings;

    public void Initialize()
    {
        isEnabled = _settings.IsAppRaterEnabled;
        minimumGamesPlayed = _settings.AppRaterMinimumNumberOfGamesPlayed;
        firstRatingThreshold = _settings.FirstRatingThreshold;
        if (!isEnabled)
            return;

        var cooldown = TimeSpan.FromSeconds(_settings.AppRaterPostponeCooldownInSeconds);
        store.Initialize(
            store.StorePageOf(Product.Identifier),
            new("ui_rating_title", "ui_rating_desc", "ui_rating_rate", "ui_rating_later", cooldown, NeedsInternet: true)
        );
    }

    /// <summary>Counts one moment, happy or not; true when it started the prompt.</summary>
    public bool OnReadyToShowRating(bool isPlayerHappy)
    {
        if (!isEnabled || !(showCount == 0 ? CountTowardsFirst(isPlayerHappy) : CountTowardsNext(isPlayerHappy)))
            return false;

        // The interval restarts here whatever Show then returns, so a prompt that the store
        // declines still uses up the count.
        checkToShowRatingCount = 0;
        return TryToShow();
    }

    public bool TryToShow()
    {
        if (!isEnabled)
            return false;

        DebugLog("Trying To Show Rating!");
        // A flag rather than a tally: once it is 1, later moments go through CountTowardsNext.
        showCount = 1;
        return store.Show();
    }

    [Designed("Whether the next check would bring the first rating prompt.")]
    public bool WillShowFirstRating() =>
        isEnabled && showCount == 0 && checkToShowRatingCount + 1 > firstRatingThreshold;

    public void ForceShow() => store.ForceShow();

    /// <summary>Shows the prompt for a test application, so that trying it out rates nothing real.</summary>
    [Designed("A test operation: shows the rating prompt against a test store page.")]
    public void ForceShowTesting()
    {
        var address = store.StoreAddress;
        store.StoreAddress = store.StorePageOf(TestApplicationId);
        store.ForceShow();
        // Not awaited, so this method returns with the test address still set; ResetUrl restores
        // the saved one a second later.
        ResetUrl(address).Forget();
    }

    public async Task ResetUrl(string url)
    {
        await Wait.Seconds(1);
        store.StoreAddress = url;
    }

    /// <summary>
    /// The increment stands first, so unhappy moments count too. With a threshold of 3, an unhappy
    /// third moment returns false and a happy fourth brings the prompt.
    /// </summary>
    bool CountTowardsFirst(bool isPlayerHappy) => ++checkToShowRatingCount >= firstRatingThreshold && isPlayerHappy;

    bool CountTowardsNext(bool isPlayerHappy)
    {
        // A minimum of zero or less rules out repeat prompts, and the short circuit then leaves
        // the count alone. With a minimum of 5, moments 1 to 4 are refused and the first happy one
        // from the fifth on passes.
        if (minimumGamesPlayed <= 0 || ++checkToShowRatingCount < minimumGamesPlayed)
        {
            DebugLog("Cant Show.");
            return false;
        }

        if (!isPlayerHappy)
            DebugLog("Cant Show. Not Highscore nor level complete!");
        return isPlayerHappy;
    }

    public void DebugLog(string message) =>
        VeskaLog.Log(
            TAG,
            $"Rating Interval: {minimumGamesPlayed} - Current Count: {checkToShowRatingCount} -- {message}"
        );
}
