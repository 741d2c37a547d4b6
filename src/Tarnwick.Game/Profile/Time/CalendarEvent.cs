/*
 * Sorts the live-ops calendar's events into two stores: seasonal offers go into a list whatever
 * their dates, and other events go into a dictionary by template if they are running at that
 * moment. Initialize feeds Index with the first calendar that is not null, and features then look
 * events up and read their configuration. ServerTimeController must have its instance before a
 * calendar is indexed, because it supplies the time.
 */
namespace Tarnwick.Game;

/// <summary>The live-ops events that were running when the game started, one for each template.</summary>
public static class CalendarEvent
{
    public const string blackMarket = "9c05e345-2f6d-403e-9197-93a5f6e0eb42";
    public const string seasonalOffer = "685658b5-e6b9-42ba-938c-bf95fddaccc0";
    public const string stepOfferv1 = "b06770ff-7707-48ec-92ec-f2e8f2a0b7de";
    public const string stepOfferv2 = "698d750c-a230-45ca-bb34-04f480067a06";

    static readonly Dictionary<string, CorbelLiveOpsCalendar.EventData> dict = [];

    /// <summary>Every seasonal offer of the calendar, running or not; null without a calendar.</summary>
    public static List<CorbelLiveOpsCalendar.EventData>? seasonalOffers { get; private set; }

    public static void Initialize() =>
        Index(VeskaFramework.GetCalendars()?.Values.FirstOrDefault(calendar => calendar != null));

    /// <summary>
    /// Running is judged only here, so lookups do not notice an event that starts or ends later
    /// until Index is called again.
    /// </summary>
    public static void Index(CorbelLiveOpsCalendar.CalendarData? calendar)
    {
        dict.Clear();
        if (calendar == null)
            return;

        var now = ServerTimeController.UtcNow;
        seasonalOffers = [];
        foreach (var entry in (calendar.events ?? []).Where(entry => entry?.templateId != null))
        {
            // Seasonal offers never reach the dictionary, so GetEventData finds nothing under
            // their template. Other events count from their start up to, but not including, their
            // end, and the first one listed for a template wins.
            if (entry.templateId == seasonalOffer)
                seasonalOffers.Add(entry);
            else if (StartOf(entry) <= now && now < EndOf(entry))
                dict.TryAdd(entry.templateId!, entry);
        }
    }

    public static CorbelLiveOpsCalendar.EventData? GetEventData(string templateId) =>
        dict.GetValueOrDefault(templateId);

    [Designed("The calendar's seasonal offers: the list that the timed offers read, each in its own date window.")]
    public static List<CorbelLiveOpsCalendar.EventData>? GetSeasonalOffers() => seasonalOffers;

    public static DateTime StartOf(CorbelLiveOpsCalendar.EventData entry) =>
        DateTime.UnixEpoch.AddSeconds(entry.startDateSec);

    public static DateTime EndOf(CorbelLiveOpsCalendar.EventData entry) =>
        DateTime.UnixEpoch.AddSeconds(entry.endDateSec);

    /// <summary>The event's configuration. One that does not parse is logged, and its event is to be skipped.</summary>
    public static T? ReadConfig<T>(CorbelLiveOpsCalendar.EventData entry)
        where T : class
    {
        var config = Document.TryParse<T>(entry.config?.ToString(), out var problem);
        if (config == null)
            Log.Error($"The calendar event \"{entry.id}\" is skipped: {problem}");
        return config;
    }
}
