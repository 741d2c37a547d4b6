namespace Tarnwick.Services;

/// <summary>Says whether data-protection consent is needed where the player is. It cannot know, which counts as yes.</summary>
public sealed class AdConsentRoute() : LocalRoute("ad consent", Path)
{
    public const string Path = "/getconfig/pubvendors";

    protected internal override HttpResponse Answer(HttpRequest request, string[] path) =>
        Reply(new { is_request_in_eea_or_unknown = true });
}
