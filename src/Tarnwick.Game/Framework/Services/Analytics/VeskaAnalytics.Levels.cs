/*
 * Follows levels from start to end and reports both as progression events. OnGameStarted adds a
 * CustomDuration to _durations, Tick advances those in the list, and OnGamePlayed takes the
 * matching one out to fill in the play time. The overloads with separate arguments build a
 * GameEvent through LevelEvent and pass it on. Both paths end in TrackProgression, which feeds
 * TrackEvent and the design sink.
 */
namespace Tarnwick.Game;

public sealed partial class VeskaAnalytics
{
    readonly List<CustomDuration> _durations = [];
    /// <summary>
    /// False at first, so play time only begins to count after OnApplicationPaused(false); paused
    /// time is left out.
    /// </summary>
    bool canCount;

    public void Tick()
    {
        if (!canCount)
            return;

        foreach (var duration in _durations)
            duration.Tick();
    }

    public void OnApplicationPaused(bool paused) => canCount = !paused;

    public void SetLevelId(int levelIndex, string levelId)
    {
        CrashReportingWrapper.SetLevelIdKey(levelId);
        CrashReportingWrapper.SetLevelKey(AnalyticsText.Of(levelIndex));
    }

    public void OnGameStarted(
        int levelIndex,
        string levelId,
        StartType startType,
        Dictionary<string, object>? extraParams = null
    ) => OnGameStarted(LevelEvent(levelIndex, levelId, startType.ToString(), extraParams));

    public void OnGameStarted(GameEvent gameEvent)
    {
        if (!IsUsable(gameEvent))
            return;

        SetLevelId(gameEvent.LevelIndex, gameEvent.LevelId);
        // The list may be null, and several entries may name the same level; each match is
        // reported.
        foreach (var level in settings.AttributionKeys.ReachLevelEvents ?? [])
        {
            if (level.LevelIndex == gameEvent.LevelIndex)
                TrackMilestone($"reach_level_{level.LevelIndex}", level.EventId);
        }

        _durations.Add(new CustomDuration(gameEvent.LevelIndex, gameEvent.LevelId));
        TrackProgression("custom_level_start", gameEvent);
    }

    public void OnGamePlayed(
        int levelIndex,
        string levelId,
        EndType endType,
        Dictionary<string, object>? extraParams = null
    ) => OnGamePlayed(LevelEvent(levelIndex, levelId, endType.ToString(), extraParams));

    public void OnGamePlayed(GameEvent gameEvent)
    {
        if (!IsUsable(gameEvent))
            return;

        // A level started twice without an end has two equal entries, and searching from the back
        // picks the latest start. Remove then goes by reference, as CustomDuration does not
        // override Equals, so the older entry stays.
        var measured = _durations.FindLast(new CustomDuration(gameEvent.LevelIndex, gameEvent.LevelId).IsEqual);
        if (measured != null)
            _durations.Remove(measured);
        // A positive duration set by the caller wins. Without one, and without a recorded start,
        // it becomes 0 and is absent from the summary.
        if (gameEvent.duration <= 0)
            gameEvent.duration = measured?.Duration ?? 0;
        TrackProgression("custom_level_end", gameEvent);
    }

    public void TrackProgression(string eventName, ProgressionEvent progressionEvent)
    {
        DebugLog("# Progression # " + progressionEvent);
        // Both names must be set, since a null throws here. Only these three texts are lowered;
        // the design sink below gets Progression02 in its own case.
        var parameters = new Dictionary<string, object>
        {
            ["progression01"] = progressionEvent.Progression01.ToLowerInvariant(),
            ["progression02"] = progressionEvent.Progression02.ToLowerInvariant(),
            ["progression_value"] = progressionEvent.ProgressionValue.ToLowerInvariant(),
        };
        foreach (var (key, value) in progressionEvent.NonNumericEventParams)
            parameters[key] = value;

        TrackEvent(eventName, parameters);
        DesignAnalyticsWrapper.TrackProgressEvent(
            StatusOf(progressionEvent.ProgressionType),
            progressionEvent.Progression02,
            null,
            null
        );
    }

    /// <summary>
    /// Compares exact, case-sensitive enum names: "Quit" gives Fail and "Skip" gives Complete,
    /// while "Retry", "quit" and null all give Start.
    /// </summary>
    static ProgressionStatus StatusOf(string? progressionType) =>
        progressionType switch
        {
            nameof(EndType.Fail) or nameof(EndType.Quit) => ProgressionStatus.Fail,
            nameof(EndType.Success) or nameof(EndType.Skip) => ProgressionStatus.Complete,
            _ => ProgressionStatus.Start,
        };

    static GameEvent LevelEvent(
        int levelIndex,
        string levelId,
        string progressionType,
        Dictionary<string, object>? extraParams
    )
    {
        var gameEvent = new GameEvent(levelIndex, levelId)
        {
            Progression01 = nameof(EventType.Level),
            Progression02 = $"{levelId}_{levelIndex}",
            ProgressionType = progressionType,
        };
        // Extras land in EventParams only: one named "duration" does not set the property, so a
        // caller with its own timing has to pass a GameEvent.
        gameEvent.AddParams(extraParams);
        return gameEvent;
    }

    static bool IsUsable(GameEvent? gameEvent)
    {
        // Covers a null event as well as a null or empty id. Callers stop on false, so a rejected
        // event leaves a log line but changes no keys or durations.
        if (!string.IsNullOrEmpty(gameEvent?.LevelId))
            return true;

        VeskaLog.LogE(Tag, gameEvent == null ? "gameEvent can not be null!" : "gameEvent can not be null or empty!");
        return false;
    }
}
