/*
 * Decides whether enough time and enough games have passed for an interstitial. AreConditionsMet
 * applies one rule set until the first interstitial has ended and another from then on. It only
 * reads and logs; the state moves when the ad service reports an ended ad through
 * InterstitialDisplayed or RewardedVideoDisplayed, or a game through IncreaseInterstitialCounter.
 * The first-ad flag lives in Prefs, while the times and the game count live in this object and
 * start afresh with it.
 */
namespace Tarnwick.Game;

/// <summary>Keeps interstitials away from new players, from each other and from rewarded videos.</summary>
public sealed class InterstitialAdDisplayConditions(VeskaFrameworkSettings settings)
{
    const string TAG = "AdDisplayConditions";
    /// <summary>
    /// Changing this text would lose the stored flag and put returning players back under the
    /// first-ad rules.
    /// </summary>
    const string IsFirstInterstitialDisplayedKey =
        "VeskaGames.Framework.AdDisplaymentConditions.IsFirstInterstitialDisplayed";

    int gamesPlayedSinceLastInterstitial;
    /// <summary>
    /// Seconds on the unscaled clock. The starting -1 enters the subtraction like any other time:
    /// at Now = 59 the interval comes to 60.
    /// </summary>
    float lastInterstitialTime = -1;
    float lastRewardedVideoTime = -1;

    public float timeBeforeFirstInterstitial => settings.TimeBeforeFirstInterstitial;
    public int levelsBeforeFirstInterstitial => settings.LevelsBeforeFirstInterstitial;
    public float interstitialFrequency => settings.InterstitialFrequency;
    public int maxGameCountForInterstitial => settings.MaxGameCountForInterstitial;
    public float delayBetweenRewardedVideoAndInterstitial => settings.DelayBetweenRewardedVideoAndInterstitial;

    static bool IsFirstInterstitialDisplayed => Prefs.GetInt(IsFirstInterstitialDisplayedKey) != 0;
    static float Now => Clock.UnscaledTime;

    public bool AreConditionsMet() => IsFirstInterstitialDisplayed ? AllowsAnother() : AllowsTheFirst();

    /// <summary>
    /// Attached to the interstitial's OnComplete. The argument is not read, so an ending reported
    /// as false also sets the flag and restarts the count and the interval.
    /// </summary>
    public void InterstitialDisplayed(bool completed)
    {
        Prefs.SetInt(IsFirstInterstitialDisplayedKey, 1);
        gamesPlayedSinceLastInterstitial = 0;
        lastInterstitialTime = Now;
    }

    public void RewardedVideoDisplayed(bool completed)
    {
        if (!completed)
            return;

        DebugLog(
            $"Rewarded Videos Delay Fullscreen is enabled. Delaying the next interstitial by {delayBetweenRewardedVideoAndInterstitial}..."
        );
        // Moves both times, so a watched video also restarts the interval between interstitials.
        // The game count is kept.
        lastRewardedVideoTime = lastInterstitialTime = Now;
    }

    public void IncreaseInterstitialCounter() => gamesPlayedSinceLastInterstitial++;

    public override string ToString() =>
        $"Interstitial display conditions = {timeBeforeFirstInterstitial}s before the first interstitial, "
        + $"{interstitialFrequency}s OR {maxGameCountForInterstitial} max games between two interstitial ads.";

    bool AllowsTheFirst()
    {
        // Both thresholds must be reached. With 60 seconds and 3 levels, a player at 70 seconds
        // with 2 games is still refused.
        if (Now < timeBeforeFirstInterstitial || gamesPlayedSinceLastInterstitial < levelsBeforeFirstInterstitial)
        {
            DebugLog(
                $"Not showing interstitial (only played {Now}s / {timeBeforeFirstInterstitial}s and at level: "
                    + $"{gamesPlayedSinceLastInterstitial} / {levelsBeforeFirstInterstitial}before first interstitial)."
            );
            return false;
        }

        if (Now - lastRewardedVideoTime < delayBetweenRewardedVideoAndInterstitial)
        {
            DebugLog("First interstitial is skipped. Player watched a Rewarded.");
            return false;
        }

        DebugLog($"Showing first interstitial after {Now}s / {timeBeforeFirstInterstitial}s");
        return true;
    }

    /// <summary>
    /// The interval since the last interstitial is always required. Beyond it, either the rewarded
    /// delay has passed or enough games were played, so the game count can cut short the rewarded
    /// delay but not the interval. With an interval of 60, a delay of 120 and a video completed at
    /// 100, requests before 160 are refused, those from 160 to 220 need the game count, and from
    /// 220 on time alone is enough.
    /// </summary>
    bool AllowsAnother()
    {
        var sinceInterstitial = Now - lastInterstitialTime;
        var sinceRewarded = Now - lastRewardedVideoTime;
        DebugLog($"Time since last interstitial ad : {sinceInterstitial}s / {interstitialFrequency}s");
        DebugLog($"Time since last rewarded video ad : {sinceRewarded}s / {delayBetweenRewardedVideoAndInterstitial}s");
        DebugLog(
            $"Games played since last interstitial ad : {gamesPlayedSinceLastInterstitial} / {maxGameCountForInterstitial}"
        );

        if (sinceInterstitial >= interstitialFrequency)
        {
            DebugLog("Time since last interstitial is OK to display a new one.");
            if (
                sinceRewarded >= delayBetweenRewardedVideoAndInterstitial
                || gamesPlayedSinceLastInterstitial >= maxGameCountForInterstitial
            )
            {
                DebugLog(
                    "Time since last rewarded video or Games played since last interstitial is OK to display an interstitial."
                );
                return true;
            }

            DebugLog("A rewarded video was played recently...");
        }

        DebugLog("Conditions are not met, not showing an interstitial.");
        return false;
    }

    static void DebugLog(string message) => VeskaLog.Log(TAG, message);
}
