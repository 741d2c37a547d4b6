namespace Tarnwick.Game;

/// <summary>The rolled login rewards of one week, by day.</summary>
public sealed record WeekDailyLoginItems(List<RewardData> weeekItems)
{
    public RewardData? GetItemsByDay(int day) => weeekItems.ElementAtOrDefault(day);
}
