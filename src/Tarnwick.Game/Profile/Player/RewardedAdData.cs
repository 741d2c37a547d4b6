/*
 * Keeps a budget of attempts for one rewarded placement and refills it from server time. No timer
 * runs: IsAvailable, GetFullNotification and Initialize call CheckAttemptTimer, which credits the
 * cooldowns that have passed. Showing an ad does not take an attempt here; that is done by
 * SpendAttempt, or by TryFree, which checks first. Saving writes the whole current profile.
 */
namespace Tarnwick.Game;

/// <summary>The attempts left at one rewarded placement. They come back one per cooldown, whenever someone asks.</summary>
public sealed class RewardedAdData
{
    public RewardedType type;

    /// <summary>Seconds to regain one attempt; with 0 the budget is always full.</summary>
    public int cooldown;
    public int maxAttempts;
    public int currentAttempts;

    /// <summary>The start of the running cooldown. Spending does not move it.</summary>
    public DateTime lastAttemptGainTime;
    /// <summary>
    /// Remembers that the full state was already noticed, so that the notification is raised once
    /// for each filling.
    /// </summary>
    public bool maxed;

    /// <summary>The budget has filled up since the player last looked.</summary>
    public bool fullNotification;

    public void Initialize(RewardedType type, int cooldown, int maxAttempts, bool firstTime)
    {
        this.type = type;
        this.cooldown = cooldown;
        this.maxAttempts = maxAttempts;
        var now = ServerTimeController.Now;
        if (firstTime)
        {
            GainMaxAttempts();
            lastAttemptGainTime = now;
        }
        else
        {
            CheckAttemptTimer();
        }
        // Applies a lowered maximum to a stored budget: 5 saved attempts under a new maximum of 3
        // become 3.
        currentAttempts = Math.Min(currentAttempts, maxAttempts);
    }

    public bool IsAvailable()
    {
        CheckAttemptTimer();
        return currentAttempts > 0;
    }

    /// <summary>
    /// With no attempt left the player gets the toast, and onFailed is not called.
    /// </summary>
    public bool TryShowAd(Action? onFailed = null)
    {
        if (IsAvailable())
            return AdManager.instance.TryShowAd(type, null, onFailed);

        ShowAttemptToast();
        return false;
    }

    /// <summary>Like <see cref="IsAvailable"/>, but tells the player how long to wait.</summary>
    public bool CanSpend()
    {
        if (IsAvailable())
            return true;

        ShowAttemptToast();
        // Asks again, so an attempt that came back in the meantime still counts.
        return IsAvailable();
    }

    public bool TryFree()
    {
        if (!IsAvailable())
            return false;

        SpendAttempt();
        return true;
    }

    /// <summary>
    /// Does not check the count, so callers must. As the cooldown keeps running, the attempt can
    /// return early: 200 seconds into a cooldown of 600, it is back after 400.
    /// </summary>
    public void SpendAttempt()
    {
        maxed = false;
        fullNotification = false;
        currentAttempts--;
        PlayerData.Current.Save();
    }

    public void GainMaxAttempts() => GainAttempt(maxAttempts);

    public bool GetFullNotification()
    {
        CheckAttemptTimer();
        return fullNotification;
    }

    /// <summary>
    /// Leaves maxed set, so the notice stays away until an attempt is spent and the budget fills
    /// again.
    /// </summary>
    public void ResetFullNotification()
    {
        fullNotification = false;
        PlayerData.Current.Save();
    }

    public string GetString() => LanguageManager.Format("ui_ad_remainingAttempts", currentAttempts);

    public void CheckAttemptTimer()
    {
        // Needs no server time, and keeps a zero cooldown out of the division below.
        if (cooldown == 0)
        {
            GainMaxAttempts();
            return;
        }

        var time = ServerTimeController.instance.GetServerTimeSync();
        var regained = EconomyMath.Trunc((time.ServerDate - lastAttemptGainTime).TotalSeconds / cooldown);
        if (!time.IsOnline || regained < 1)
            return;

        GainAttempt(regained);
        // With a cooldown of 600 and 1 of 5 attempts, 1500 seconds give 2 and move the clock by
        // 1200, keeping 300. A full budget restarts it from now. The cast keeps the product from
        // overflowing an int.
        lastAttemptGainTime =
            currentAttempts < maxAttempts
                ? lastAttemptGainTime.AddSeconds((double)regained * cooldown)
                : time.ServerDate;
    }

    public void GainAttempt(int amount)
    {
        // Clips the gain to the free room: 4 of 5 plus 3 gives 5. A negative amount adds nothing.
        currentAttempts += Math.Max(0, Math.Min(amount, maxAttempts - currentAttempts));
        if (currentAttempts == maxAttempts)
            SetMaxed(true);
    }

    public void SetMaxed(bool value)
    {
        // Only the step from not full to full notifies and saves; otherwise a budget without
        // cooldown would save at each check.
        if (value && !maxed)
        {
            fullNotification = true;
            PlayerData.Current.Save();
        }
        maxed = value;
    }

    public void ShowAttemptToast()
    {
        if (!ServerTimeController.instance.IsOnline())
        {
            ToastManager.ShowToast("ui_no_connection", ToastType.Warning);
            return;
        }

        // Adding 0.5 before the cut rounds to the nearest second, so 59.6 shows as 60.
        var left = TimeSpan.FromSeconds(
            EconomyMath.Trunc(cooldown - ServerTimeController.SecondsSince(lastAttemptGainTime) + 0.5)
        );
        var time = LanguageManager.Format("ui_timeFormat", left.Days, left.Hours, left.Minutes, left.Seconds);
        ToastManager.ShowToast(LanguageManager.Format("ui_refreshIn", time), ToastType.Warning, isKey: false);
    }
}
