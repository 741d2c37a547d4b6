namespace Tarnwick.Game;

/// <summary>Finds the "opened the game on day n" milestones that are due, each once per install.</summary>
public sealed class DayIndexTracker
{
    VeskaFrameworkSettings _veskaFrameworkSettings = null!;

    [Inject]
    public void Construct(VeskaFrameworkSettings settings) => _veskaFrameworkSettings = settings;

    /// <summary>Today's milestones, now marked as sent; null without a list or a first-open time.</summary>
    public IReadOnlyList<ReachDayEvent>? Initialize()
    {
        if (
            _veskaFrameworkSettings.AttributionKeys.ReachDayEvents is not { } milestones
            || !TryGetTimeAfterFirstOpen(out var age)
        )
            return null;

        var today = (int)Math.Floor(age.TotalDays);
        var due = new List<ReachDayEvent>();
        foreach (var milestone in milestones)
        {
            if (milestone.DayIndex != today || HasEventSent(milestone))
                continue;

            SetEventSend(milestone);
            due.Add(milestone);
        }

        return due;
    }

    public bool TryGetTimeAfterFirstOpen(out TimeSpan age) => VeskaFramework.TryGetTimeAfterFirstOpen(out age);

    public void SetEventSend(ReachDayEvent milestone) => Prefs.SetInt(MarkerKey(milestone), 1);

    public bool HasEventSent(ReachDayEvent milestone) => Prefs.Has(MarkerKey(milestone));

    static string MarkerKey(ReachDayEvent milestone) => $"{milestone.DayIndex}-{milestone.EventId.Value}";
}
