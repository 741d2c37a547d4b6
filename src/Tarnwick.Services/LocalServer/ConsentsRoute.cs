using Corbel;
using Newtonsoft.Json.Linq;

namespace Tarnwick.Services;

/// <summary>Serves the consents of liveops/consents.json and remembers which version each player answered, and how.</summary>
public sealed class ConsentsRoute() : LocalRoute("consents", "/consents/1/")
{
    const string SaveKeyPrefix = "LocalServer.Consents.";

    protected internal override HttpResponse Answer(HttpRequest request, string[] path)
    {
        if (LocalServer.Sessions.PlayerBehind(request) is not { } player)
            return Unauthorized;

        var consents = LiveOpsDocuments.Read("consents")["consents"]?.ToObject<List<Consents.Consent>>() ?? [];
        var answers = SavedJson.Read<Dictionary<string, Given>>(SaveKeyPrefix + player.Id);
        switch (path)
        {
            case ["consents"]:
                return Reply(
                    consents.Select(consent =>
                        consent with
                        {
                            Answer = AnswerTo(consent, answers.GetValueOrDefault(consent.Id)),
                        }
                    )
                );
            case ["consents", var id] when consents.Find(consent => consent.Id == id) is { } consent:
                answers[id] = new(
                    consent.Version,
                    JObject.Parse(request.Body ?? "{}")["answer"]?.ToObject<Consents.Answer>() ?? default
                );
                SavedJson.Write(SaveKeyPrefix + player.Id, answers);
                return Reply(new { });
            default:
                return NotFound;
        }
    }

    static Consents.Answer AnswerTo(Consents.Consent consent, Given? given)
    {
        if (given == null)
            return Consents.Answer.NotAnswered;
        return given.Version == consent.Version ? given.Answer : Consents.Answer.Obsolete;
    }

    sealed record Given(string Version, Consents.Answer Answer);
}
