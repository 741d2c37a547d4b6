using System.Web;

namespace Tarnwick.Services;

/// <summary>Lays the recurring events of liveops/calendar.json out around today, so that they never run out.</summary>
public sealed class CalendarRoute() : LocalRoute("event calendar", "/eventcalendar/1/")
{
    protected internal override HttpResponse Answer(HttpRequest request, string[] path)
    {
        if (path is not ["apps", .., "players", var playerId, "events"])
            return NotFound;
        if (LocalServer.Sessions.PlayerBehind(request)?.Id != playerId)
            return Unauthorized;

        var calendar = LiveOpsDocuments.Read("calendar");
        var calendarId = (string?)calendar["calendarId"];
        var wanted = HttpUtility.ParseQueryString(request.Url.Query)["defaultCalendarId"];
        if (wanted != null && wanted != calendarId)
            return NotFound;

        var recurring = calendar["events"]?.ToObject<List<RecurringEvent>>() ?? [];
        return Reply(
            new
            {
                calendarId,
                calendarName = (string?)calendar["calendarName"],
                events = recurring.SelectMany(entry => entry.WindowsAround(Now)),
            }
        );
    }
}
