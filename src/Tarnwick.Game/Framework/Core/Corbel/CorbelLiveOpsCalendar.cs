/*
 * Asks the live-ops service for a calendar of the current player and files it by id in a
 * dictionary that is also saved as JSON. Calendars fills that dictionary from the save on first
 * use, and each usable reply adds or replaces one entry before the whole is written back.
 * FetchCalendar logs a failed request or reply and returns false, while Init logs a timeout and
 * lets the start go on with what the cache holds.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarnwick.Game;

/// <summary>Fetches the player's event calendars and keeps every one that it has seen.</summary>
public sealed class CorbelLiveOpsCalendar(CorbelSessionService sessionService, VeskaFrameworkSettings settings)
    : IDisposable
{
    public const string SaveKey = "CorbelLiveOpsCalendar.Cache.save";

    const string TAG = "CorbelLiveOpsCalendar";
    const string EmptyCache = "{}";
    const float FetchTimeout = 5;

    Dictionary<string, CalendarData>? _calendars;

    public bool IsFetched { get; private set; }

    public Dictionary<string, CalendarData> Calendars => _calendars ??= ReadCache();

    public async Task Init()
    {
        var startedAt = Clock.UnscaledTime;
        try
        {
            await FetchCalendar().OrTimeout(FetchTimeout);
            DebugLog($"Fetch Duration: {Clock.UnscaledTime - startedAt}");
        }
        catch (Exception error)
        {
            DebugLog($"Corbel CorbelLiveOpsCalendar Fetch Exception. {error}");
        }
    }

    public async Task<bool> FetchCalendar(string? calendarId = null, CancellationToken cancellationToken = default)
    {
        // Without an open session nothing is sent, and the cached calendars stay as they are.
        if (sessionService.OpenSession is not { } session)
            return false;
        try
        {
            // Built inside the try, so that a session without a player ends as false too.
            var path = EventsPath(settings.ClientId ?? "", session.GetCurrentPlayer()!.PlayerId, calendarId);
            var response = await Http.Send(session.NewRequest(HttpMethod.Post, path), cancellationToken);
            // Once true it stays true: a later failed fetch does not clear it.
            IsFetched |= response.IsSuccess;
            DebugLog($"Got Result From Server : {response.Text}");

            // A reply without a calendarId is refused, since the id is the key under which it is
            // stored; the throw lands in the catch below and the cache keeps its old entries.
            if (JsonConvert.DeserializeObject<CalendarData>(response.Text) is not { calendarId: { } id } calendar)
                throw new ServiceException(response.Error ?? "The reply is not a calendar.");
            Calendars[id] = calendar;
            SavedJson.Write(SaveKey, Calendars);
            return response.IsSuccess;
        }
        catch (Exception error)
        {
            DebugLog($"Something went wrong: {error.Message}");
            return false;
        }
    }

    public bool TryGetCalendarById(string calendarId, out CalendarData? calendarData) =>
        Calendars.TryGetValue(calendarId, out calendarData);

    public void Dispose() { }

    /// <summary>
    /// The ids are escaped, so a player id of "p 1" becomes "p%201". A null or empty calendarId
    /// leaves the query out altogether.
    /// </summary>
    public static string EventsPath(string clientId, string playerId, string? calendarId)
    {
        var query = string.IsNullOrEmpty(calendarId) ? "" : $"?defaultCalendarId={Uri.EscapeDataString(calendarId)}";
        return $"/eventcalendar/1/apps/{Uri.EscapeDataString(clientId)}/players/{Uri.EscapeDataString(playerId)}/events{query}";
    }

    static Dictionary<string, CalendarData> ReadCache()
    {
        try
        {
            var cached = Prefs.GetString(SaveKey, EmptyCache);
            return JsonConvert.DeserializeObject<Dictionary<string, CalendarData>>(cached) ?? [];
        }
        catch (Exception error)
        {
            DebugLog($"Calendar data get exception: {error}");
            // Replaces unreadable text with an empty map, so that the next launch does not fail on
            // it again.
            Prefs.SetString(SaveKey, EmptyCache);
            Prefs.Flush();
            return [];
        }
    }

    static void DebugLog(string message) => VeskaLog.Log(TAG, message);

    /// <summary>One calendar, as the service sends it and the cache keeps it.</summary>
    [Designed("A calendar as the live-ops service sends it; the game reads only some of it.")]
    public sealed class CalendarData
    {
        /// <summary>
        /// Json.NET matches these field names to the JSON keys, so renaming one breaks the reading
        /// of both replies and saved calendars.
        /// </summary>
        public string? calendarId;
        public string? calendarName;
        public List<EventData> events = [];
    }

    /// <summary>One timed event. Its times are Unix seconds; its template says which feature reads its config.</summary>
    [Designed("An event as the live-ops service sends it; the game reads only some of it.")]
    public sealed class EventData
    {
        public string? id;
        public string? name;
        public string? templateId;
        public JToken? config;

        // Wider than the service's 32 bits, which run out in January 2038.
        public long startDateSec;
        public long endDateSec;
        public int templateVersion;
        public string? templateTypeId;
        public string? templateTypeName;
    }
}
