using Newtonsoft.Json;

namespace Tarnwick.Services;

/// <summary>Serves the publisher's configuration and A/B rules from liveops/server-config.json.</summary>
public sealed class ServerConfigRoute() : LocalRoute("server configuration", "/appconfig/1/")
{
    protected internal override HttpResponse Answer(HttpRequest request, string[] path)
    {
        if (LocalServer.Sessions.PlayerBehind(request) == null)
            return Unauthorized;

        var document = LiveOpsDocuments.Read("server-config");
        var configuration = document["configuration"]?.ToString(Formatting.None) ?? "{}";
        var rules = document["rules"]?.Select(id => new { id }) ?? [];
        return Reply(
            new
            {
                configuration,
                signature = Digest.Of(configuration),
                manageRules = rules,
            }
        );
    }
}
