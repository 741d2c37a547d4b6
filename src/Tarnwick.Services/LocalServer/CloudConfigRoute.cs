namespace Tarnwick.Services;

/// <summary>Serves the cloud's remote values from liveops/cloud-config.json.</summary>
public sealed class CloudConfigRoute() : LocalRoute("cloud configuration", Path)
{
    public const string Path = "/api/config";

    protected internal override HttpResponse Answer(HttpRequest request, string[] path) =>
        Reply(LiveOpsDocuments.Read("cloud-config"));
}
