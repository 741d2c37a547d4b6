using System.Net;

namespace Tarnwick.Services;

/// <summary>Stands in for every backend, inside the process. Nothing sent here leaves the machine.</summary>
public static class LocalServer
{
    /// <summary>A reserved name, which can never belong to a real host.</summary>
    public const string Host = "local.tarnwick.invalid";
    public const string Address = "https://" + Host;

    const string Rubbish = "<html>\u0001 upstream hiccup {{";

    public static ServerTimeRoute ServerTime { get; } = new();
    public static CloudConfigRoute CloudConfig { get; } = new();
    public static SessionRoute Sessions { get; } = new();
    public static ServerConfigRoute ServerConfig { get; } = new();
    public static CalendarRoute Calendar { get; } = new();
    public static AssetRoute Assets { get; } = new();
    public static InboxRoute Inbox { get; } = new();
    public static ConsentsRoute Consents { get; } = new();
    public static AdConsentRoute AdConsent { get; } = new();

    public static IReadOnlyList<LocalRoute> Routes { get; } =
    [ServerTime, CloudConfig, Sessions, ServerConfig, Calendar, Assets, Inbox, Consents, AdConsent];

    internal static async Task<HttpResponse> Answer(HttpRequest request, CancellationToken cancellation)
    {
        var path = request.Url.AbsolutePath;
        var route = Routes.FirstOrDefault(route => path.StartsWith(route.Prefix, StringComparison.Ordinal));
        if (route == null)
        {
            await Wait.NextFrame(cancellation);
            return HttpResponse.Refused(HttpStatusCode.NotFound);
        }

        await route.Link.Reach(cancellation);
        if (route.Link.Condition == ServiceCondition.Garbled)
            return HttpResponse.Ok(Rubbish);
        var segments = path[route.Prefix.Length..].Split('/', StringSplitOptions.RemoveEmptyEntries);
        return route.Answer(request, [.. segments.Select(Uri.UnescapeDataString)]);
    }
}
