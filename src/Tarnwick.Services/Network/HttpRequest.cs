namespace Tarnwick.Services;

/// <summary>One HTTP request. Its headers may carry tokens, so it never prints them.</summary>
public sealed class HttpRequest(HttpMethod method, string url)
{
    public HttpMethod Method => method;
    public Uri Url { get; } = new(url);
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);
    public string? Body { get; init; }

    public override string ToString() => $"{Method} {Url}";
}
