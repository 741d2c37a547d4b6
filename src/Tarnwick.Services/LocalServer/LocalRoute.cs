using System.Net;
using Newtonsoft.Json;

namespace Tarnwick.Services;

/// <summary>One service of the <see cref="LocalServer"/>: it answers the paths under its prefix.</summary>
public abstract class LocalRoute(string name, string prefix)
{
    public ServiceLink Link { get; } = new(name);

    internal string Prefix => prefix;

    protected static HttpResponse NotFound => HttpResponse.Refused(HttpStatusCode.NotFound);
    protected static HttpResponse Unauthorized => HttpResponse.Refused(HttpStatusCode.Unauthorized);
    protected static DateTimeOffset Now => new(Clock.UtcNow, TimeSpan.Zero);

    /// <param name="path">The segments after the prefix, unescaped.</param>
    protected internal abstract HttpResponse Answer(HttpRequest request, string[] path);

    protected static HttpResponse Reply(object body) => HttpResponse.Ok(JsonConvert.SerializeObject(body));
}
