using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>How a deal or a card is claimed.</summary>
public enum PurchaseType
{
    RewardedAd,
    Free,
    Direct,
}

/// <summary>The schedule in a calendar event's configuration.</summary>
public abstract class RemoteEventWindowData
{
    /// <summary>With 0 the feature is open for the whole event.</summary>
    public int DurationSeconds;

    /// <summary>With a negative one there is no second window.</summary>
    public int CooldownSeconds;

    /// <summary>The seconds of the event that must be left for a window to open.</summary>
    public int GracePeriod;
}

/// <summary>A feature that opens in windows, with cooldowns between them, while a calendar event runs. Times are UTC.</summary>
public abstract class EventWindowData
{
    /// <summary>The start of the current window.</summary>
    public DateTime _lastSeenTime;
    public DateTime _cooldownStartTime;
    public bool isOnCooldown;

    [JsonIgnore]
    public int durationSeconds;

    [JsonIgnore]
    public int cooldownSeconds;

    [JsonIgnore]
    public int gracePeriod;

    [JsonIgnore]
    public DateTime _startTime;

    [JsonIgnore]
    public DateTime _endTime;

    protected static DateTime Now => ServerTimeController.UtcNow;
    protected bool HasHadWindow => _lastSeenTime >= _startTime;

    public bool CheckGracePeriod(DateTime startTime) => (_endTime - startTime).TotalSeconds >= gracePeriod;

    /// <summary>Seconds until the window closes.</summary>
    public double GetRemainingTime()
    {
        var toEventEnd = (_endTime - Now).TotalSeconds;
        return durationSeconds == 0
            ? toEventEnd
            : Math.Min(toEventEnd, durationSeconds - (Now - _lastSeenTime).TotalSeconds);
    }

    public abstract void Save();

    public bool CountFutureStampsAsNow(DateTime utcNow) =>
        FutureStamps.Clamp(ref _lastSeenTime, utcNow) | FutureStamps.Clamp(ref _cooldownStartTime, utcNow);

    /// <summary>Takes the schedule of the template's current event and returns its configuration; null without one.</summary>
    protected T? LoadEvent<T>(string templateId)
        where T : RemoteEventWindowData
    {
        if (
            CalendarEvent.GetEventData(templateId) is not { } entry
            || CalendarEvent.ReadConfig<T>(entry) is not { } config
        )
            return null;

        (_startTime, _endTime) = (CalendarEvent.StartOf(entry), CalendarEvent.EndOf(entry));
        (durationSeconds, cooldownSeconds, gracePeriod) = (
            config.DurationSeconds,
            config.CooldownSeconds,
            config.GracePeriod
        );
        return config;
    }

    /// <summary>Whether a window is open, once the event has had its first; starts and ends cooldowns on the way.</summary>
    protected bool AdvanceWindow()
    {
        if (isOnCooldown)
        {
            var cooldownEnd = _cooldownStartTime.AddSeconds(cooldownSeconds);
            return Now > cooldownEnd && TryOpenWindow(cooldownEnd);
        }

        var windowEnd = _lastSeenTime.AddSeconds(durationSeconds);
        if (Now <= windowEnd)
            return true;

        if (cooldownSeconds >= 0)
        {
            (isOnCooldown, _cooldownStartTime) = (true, windowEnd);
            Save();
        }
        return false;
    }

    protected bool TryOpenWindow(DateTime start)
    {
        if (!CheckGracePeriod(start))
            return false;

        // Also ends a cooldown left over from the previous event, which would drag this window back into it.
        (isOnCooldown, _lastSeenTime) = (false, start);
        OnWindowOpened();
        Save();
        return true;
    }

    protected virtual void OnWindowOpened() { }
}
