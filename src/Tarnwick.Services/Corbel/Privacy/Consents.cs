namespace Corbel;

/// <summary>What the publisher asks the player to agree to, and the player's answers.</summary>
public sealed class Consents(Session session) : AsyncService
{
    const string Service = "consents";

    public enum Answer
    {
        NotAnswered,

        /// <summary>Given to an earlier version of the text.</summary>
        Obsolete,
        Yes,
        No,
    }

    public void Fetch(Action<List<Consent>> onSuccess, Action<Exception> onError) =>
        Report(session.Call<List<Consent>>(Service, "consents"), onSuccess, onError);

    public void SetAnswer(string id, Answer answer, Action onSuccess, Action<Exception> onError) =>
        Report(
            session.Call<object>(Service, "consents/" + Uri.EscapeDataString(id), new { answer }),
            _ => onSuccess(),
            onError
        );

    public sealed record Consent(
        string Id,
        string Title,
        string Body,
        string ButtonTos,
        string UrlTos,
        string ButtonAccept,
        string Version,
        Answer Answer
    );
}
