using System.Net;
using System.Text;

namespace Tarnwick.Services;

/// <summary>The outcome of a request. A status of 0 means that no answer came at all.</summary>
public sealed record HttpResponse(HttpStatusCode Status, byte[] Body, string? Error = null)
{
    public bool IsSuccess => (int)Status is >= 200 and < 300;
    public string Text => Encoding.UTF8.GetString(Body);

    public static HttpResponse Ok(string text) => new(HttpStatusCode.OK, Encoding.UTF8.GetBytes(text));

    public static HttpResponse Refused(HttpStatusCode status) => new(status, [], $"HTTP {(int)status} {status}");

    public static HttpResponse NoAnswer(string error) => new(0, [], error);
}
