using Newtonsoft.Json.Linq;

namespace Tarnwick.Services;

/// <summary>An event that opens every few days, counted from midnight UTC on 1 January 1970.</summary>
sealed record RecurringEvent(
    string Id,
    string Name,
    string TemplateId,
    int EveryDays,
    int LastsDays,
    int OffsetDays,
    JToken? Config
)
{
    const long SecondsPerDay = 24 * 60 * 60;

    /// <summary>This period's window and the next, so that a cached calendar outlasts a turn of period.</summary>
    public IEnumerable<object> WindowsAround(DateTimeOffset now)
    {
        var period = (now.ToUnixTimeSeconds() / SecondsPerDay - OffsetDays) / EveryDays;
        return [Window(period), Window(period + 1)];
    }

    object Window(long period)
    {
        var start = (period * EveryDays + OffsetDays) * SecondsPerDay;
        return new
        {
            id = $"{Id}-{period}",
            name = Name,
            templateId = TemplateId,
            config = Config,
            startDateSec = start,
            endDateSec = start + LastsDays * SecondsPerDay,
            templateVersion = 1,
            templateTypeId = Id,
            templateTypeName = Name,
        };
    }
}
