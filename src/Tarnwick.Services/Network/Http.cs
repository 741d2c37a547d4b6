namespace Tarnwick.Services;

/// <summary>Sends requests: to the in-process server at its own address, and over the network to any other.</summary>
public static class Http
{
    const string ContentType = "Content-Type";

    static readonly Lazy<HttpClient> Client = new(() => new HttpClient { Timeout = TimeSpan.FromSeconds(30) });

    public static Task<HttpResponse> Get(string url, CancellationToken cancellation = default) =>
        Send(new HttpRequest(HttpMethod.Get, url), cancellation);

    /// <summary>What goes to this address is read by nobody on the way: it stays in the process or on this
    /// machine, or travels encrypted.</summary>
    public static bool IsConfidential(Uri url) =>
        url.Host == LocalServer.Host || url.Scheme == Uri.UriSchemeHttps || url.IsLoopback;

    /// <summary>Answers on a later frame. A failure is a response too; only cancellation throws.</summary>
    public static async Task<HttpResponse> Send(HttpRequest request, CancellationToken cancellation = default)
    {
        try
        {
            return request.Url.Host == LocalServer.Host
                ? await LocalServer.Answer(request, cancellation)
                : await SendOverNetwork(request, cancellation);
        }
        catch (Exception error) when (!cancellation.IsCancellationRequested)
        {
            return HttpResponse.NoAnswer(error.Message);
        }
    }

    static async Task<HttpResponse> SendOverNetwork(HttpRequest request, CancellationToken cancellation)
    {
        await Wait.NextFrame(cancellation);
        if (!Network.IsReachable)
            return HttpResponse.NoAnswer("No connection.");

        using var message = new HttpRequestMessage(request.Method, request.Url);
        if (request.Headers.TryGetValue(ContentType, out var mediaType) || request.Body != null)
            message.Content = new StringContent(request.Body ?? "", null, mediaType ?? "text/plain");
        foreach (var (name, value) in request.Headers)
            message.Headers.TryAddWithoutValidation(name, value);

        using var reply = await Client.Value.SendAsync(message, cancellation);
        var body = await reply.Content.ReadAsByteArrayAsync(cancellation);
        var outcome = reply.IsSuccessStatusCode
            ? new HttpResponse(reply.StatusCode, [])
            : HttpResponse.Refused(reply.StatusCode);
        return outcome with { Body = body };
    }
}
