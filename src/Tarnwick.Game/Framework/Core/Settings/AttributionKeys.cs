using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>The attribution service's token and the ids of its milestone events.</summary>
public struct AttributionKeys
{
    [VeskaRequiredString]
    public VeskaPlatformSpecificString? AppToken;
    public List<ReachLevelEvent>? ReachLevelEvents;
    public List<ReachDayEvent>? ReachDayEvents;
}

/// <summary>The event to report once the player has reached a level.</summary>
public readonly record struct ReachLevelEvent(
    [property: JsonProperty("levelIndex")] int LevelIndex,
    [property: JsonProperty("eventId")] VeskaPlatformSpecificString EventId
);

/// <summary>The event to report once the player has come back on a day.</summary>
public readonly record struct ReachDayEvent(
    [property: JsonProperty("dayIndex")] int DayIndex,
    [property: JsonProperty("eventId")] VeskaPlatformSpecificString EventId
);

/// <summary>The remote document that replaces the reach-level events.</summary>
public sealed class ReachLevelEventsData
{
    public List<ReachLevelEventData>? reachLevelEventData;

    public List<ReachLevelEvent> GetReachLevelData() =>
        reachLevelEventData?.ConvertAll(entry => entry.GetReachLevelEvent()) ?? [];
}

/// <summary>One entry of <see cref="ReachLevelEventsData"/>.</summary>
public struct ReachLevelEventData
{
    public int levelIndex;
    public string? ios;
    public string? android;

    public readonly ReachLevelEvent GetReachLevelEvent() => new(levelIndex, new(ios, android));
}
