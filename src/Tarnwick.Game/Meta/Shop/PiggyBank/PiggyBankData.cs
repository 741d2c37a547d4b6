/*
 * Keeps the gem bank's saved state and its rules. Runs add gems through GainGems up to
 * FinalGemLimit, MilestoneGemLimit makes the bank claimable, and OnBought pays out and empties it.
 * A time window can start at the milestone, when full or at the first show; CheckCooldown turns an
 * expired window into a cooldown and later clears that. This happens only when it is called,
 * directly or through IsAvailable, so the flags can lag behind the clock.
 */
using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>Collects gems from every run until it is broken. Its properties are its configuration, its fields its state.</summary>
public sealed class PiggyBankData
{
    /// <summary>What starts the bank's time window.</summary>
    public enum DurationType
    {
        Milestone,
        Full,
        FirstShown,
    }

    [JsonProperty]
    bool isShown;

    /// <summary>The start of the window, whatever started it.</summary>
    [JsonProperty]
    DateTime firstShownTime;

    [JsonProperty]
    DateTime lastShownTime;

    [JsonProperty]
    DateTime cooldownStartTime;

    /// <summary>
    /// Counts shows toward the limit in CanBeForced; it returns to zero when the bank fills, is
    /// paid out or ends its cooldown.
    /// </summary>
    [JsonProperty]
    int currentForceCount;

    [JsonProperty]
    int currentGemCount;

    [JsonProperty]
    bool isOnCooldown;

    [JsonProperty]
    bool durationStarted;

    public static event Action<Currency>? OnBoughtAction;

    public string? Title { get; set; }
    public bool TitleIsKey { get; set; }
    public int ForceFrequencySeconds { get; set; }
    public int MilestoneForceLimit { get; set; }
    public int FullForceLimit { get; set; }

    [Designed("Read from the piggy bank's configuration: the store product.")]
    public string? IapID { get; set; }
    public int MinStage { get; set; }
    public int MinAttempt { get; set; }
    public int DurationSeconds { get; set; }
    public int CooldownSeconds { get; set; }
    public int GemPerAttemptWin { get; set; }
    public int GemPerAttemptLose { get; set; }
    public int RealGemValue { get; set; }
    public bool ShowValueBadgeWhenAvailable { get; set; }
    public bool ShowDiscountBadgeWhenAvailable { get; set; }

    /// <summary>The gems that it must hold before it can be broken.</summary>
    public int MilestoneGemLimit { get; set; }

    /// <summary>The cap; 0 switches the bank off.</summary>
    public int FinalGemLimit { get; set; }
    public DurationType DurationStartType { get; set; }

    /// <summary>
    /// One is added before comparing, so with a MinStage of 10 a lastUnlockedStage of 9 is enough.
    /// </summary>
    bool HasPlayedEnough => PlayerData.Current.lastUnlockedStage + 1 >= MinStage && CheckAttempts();

    public int GetCurrentGemCount() => currentGemCount;

    /// <summary>
    /// A limit of 0 also counts as full, which keeps AddGems from adding to a bank that is switched
    /// off.
    /// </summary>
    public bool IsFull() => currentGemCount >= FinalGemLimit;

    public bool IsMilestone() => currentGemCount >= MilestoneGemLimit;

    public bool IsShown() => isShown;

    public bool IsOnCooldown() => isOnCooldown;

    public bool IsDurationStarted() => durationStarted;

    public bool CheckAttempts() =>
        SaveLoadManager.instance.trackingEventData.GetCumulativeAttemptsAfterStage(Math.Max(MinStage - 1, 0))
        >= MinAttempt;

    /// <summary>
    /// Stops at zero: 4000 seconds into a window of 3600 it gives 0, not -400.
    /// </summary>
    public double GetRemainingDurationSeconds() =>
        Math.Max(0, DurationSeconds - ServerTimeController.SecondsSince(firstShownTime));

    public bool IsAvailable()
    {
        // Run first, since it may change isOnCooldown, which the next line reads. Without a
        // duration, a cooldown does not block the bank.
        CheckCooldown();
        return FinalGemLimit != 0 && !(DurationSeconds > 0 && isOnCooldown) && HasPlayedEnough;
    }

    /// <summary>Whether the popup may open unasked.</summary>
    public bool CanBeForced()
    {
        if (
            !IsAvailable()
            || ServerTimeController.SecondsSince(lastShownTime) < ForceFrequencySeconds
            || !(IsFull() || IsMilestone())
        )
            return false;

        // A full bank has its own limit, and 0 or less means no limit. With a limit of 3, a count
        // of 2 still passes and 3 does not.
        var limit = IsFull() ? FullForceLimit : MilestoneForceLimit;
        return limit <= 0 || currentForceCount < limit;
    }

    public void GainGems(bool success) => AddGems(success ? GemPerAttemptWin : GemPerAttemptLose);

    public void AddGems(int amount)
    {
        if (!HasPlayedEnough || IsFull())
            return;

        // Cut off at the cap: 95 gems plus 10 under a cap of 100 gives 100, and the surplus is
        // lost.
        currentGemCount = Math.Min(currentGemCount + amount, FinalGemLimit);
        // Reached only on the gain that fills the bank, because a full one returned above; the
        // shows at the full stage are counted afresh.
        if (IsFull())
            currentForceCount = 0;

        // False for FirstShown, whose window is started by OnShown instead.
        var startsWindow =
            DurationStartType == DurationType.Full
                ? IsFull()
                : DurationStartType == DurationType.Milestone && IsMilestone();
        // Without the durationStarted check, each later gain past the milestone would restart the
        // window.
        if (startsWindow && !durationStarted)
            StartDuration();
        Save();
    }

    [Designed("The bank's record offers to fill it to its milestone, and saves.")]
    public void SetGemsToMilestone()
    {
        currentGemCount = MilestoneGemLimit;
        Save();
    }

    public void OnShown()
    {
        if (DurationStartType == DurationType.FirstShown && !durationStarted)
            StartDuration();
        else
            currentForceCount++;

        lastShownTime = ServerTimeController.Now;
        isShown = true;
        Save();
    }

    public void DecreaseForce() => currentForceCount--;

    public bool TryClaim()
    {
        if (!IsMilestone())
            return false;

        OnBought();
        return true;
    }

    /// <summary>Pays out, tells the listeners while the bank still holds the gems, and then empties it.</summary>
    public void OnBought()
    {
        var gems = new Currency(ItemType.Gem, currentGemCount);
        gems.Gain(ContextCategory.PiggyBank);
        OnBoughtAction?.Invoke(gems);
        currentForceCount = currentGemCount = 0;
        // The player's data and the bank are separate records, so both are written after a payout.
        PlayerData.Current.Save();
        Save();
    }

    public void CheckCooldown()
    {
        if (FinalGemLimit == 0)
            return;

        if (!isOnCooldown && durationStarted && ServerTimeController.SecondsSince(firstShownTime) > DurationSeconds)
        {
            // The cooldown counts from the moment the expiry is noticed: a window of 3600 seconds
            // first checked after 5000 starts its cooldown at 5000.
            StartCooldown();
            Save();
        }

        // Tested in the same call, so a CooldownSeconds of 0 starts and ends the cooldown at once.
        if (isOnCooldown && ServerTimeController.SecondsSince(cooldownStartTime) >= CooldownSeconds)
        {
            // The gem count is left alone, so unclaimed gems survive the end of the window.
            isOnCooldown = durationStarted = isShown = false;
            currentForceCount = 0;
            Save();
        }
    }

    public void StartDuration() => (firstShownTime, durationStarted) = (ServerTimeController.Now, true);

    public void StartCooldown() => (cooldownStartTime, isOnCooldown) = (ServerTimeController.Now, true);

    public void Save() => RecordStore.Write(SaveSuffix.piggyBank, this);

    /// <summary>
    /// The single | evaluates all three calls; with || the first stamp moved would leave the others
    /// unclamped.
    /// </summary>
    public bool CountFutureStampsAsNow(DateTime now) =>
        FutureStamps.Clamp(ref firstShownTime, now)
        | FutureStamps.Clamp(ref lastShownTime, now)
        | FutureStamps.Clamp(ref cooldownStartTime, now);
}
