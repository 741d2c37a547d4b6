using System.Globalization;

namespace Tarnwick.Services;

/// <summary>Tells the time, from the machine's clock, as one JSON string in UTC.</summary>
public sealed class ServerTimeRoute() : LocalRoute("time", "/api/servertime")
{
    protected internal override HttpResponse Answer(HttpRequest request, string[] path) =>
        Reply(Now.UtcDateTime.ToString("O", CultureInfo.InvariantCulture));
}
