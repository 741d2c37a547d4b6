using System.Net;
using System.Net.Http.Headers;

namespace Tarnwick.Services;

/// <summary>Serves a folder of bundles as remote assets: a list with hashes, and each file in ranges.</summary>
public sealed class AssetRoute() : LocalRoute("assets", "/assets/1/")
{
    const string Extension = ".json";

    /// <summary>The shipped bundles, unless it is pointed elsewhere.</summary>
    public string Folder { get; set; } = Content.FullPath("bundles");

    protected internal override HttpResponse Answer(HttpRequest request, string[] path) =>
        path switch
        {
            ["metadata"] when LocalServer.Sessions.PlayerBehind(request) == null => Unauthorized,
            ["metadata"] => Reply(Directory.GetFiles(Folder, "*" + Extension).Order().Select(Describe)),
            ["files", var name] when FileNames.IsPlain(name) => Serve(Path.Combine(Folder, name + Extension), request),
            _ => NotFound,
        };

    Corbel.Assets.Info Describe(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        var data = File.ReadAllBytes(file);
        return new Corbel.Assets.Info
        {
            Name = name,
            Hash = Digest.Of(data),
            CdnUrl = $"{LocalServer.Address}{Prefix}files/{Uri.EscapeDataString(name)}",
            Size = data.Length,
            Modified = new DateTimeOffset(File.GetLastWriteTimeUtc(file)).ToUnixTimeSeconds(),
        };
    }

    static HttpResponse Serve(string file, HttpRequest request)
    {
        if (!File.Exists(file))
            return NotFound;
        var data = File.ReadAllBytes(file);
        if (!RangeHeaderValue.TryParse(request.Headers.GetValueOrDefault("Range"), out var header))
            return new HttpResponse(HttpStatusCode.OK, data);

        var range = header.Ranges.First();
        var from = (int)Math.Min(range.From ?? 0, data.Length);
        var to = (int)Math.Min(range.To + 1 ?? data.Length, data.Length);
        return new HttpResponse(HttpStatusCode.PartialContent, data[from..to]);
    }
}
