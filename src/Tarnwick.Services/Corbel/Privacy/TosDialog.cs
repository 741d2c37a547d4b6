/*
 * Fetches the publisher's consents, picks out the terms of service, shows them in a system dialog
 * and sends the player's acceptance to the backend. Initialize has to succeed before Show, which
 * works from the _terms stored by it. State is derived from _terms on each read, so Accept updates
 * that field before a callback reports the state. Dispose also ends the inner Consents, through
 * which the fetch and the stored answer call back.
 */
using Tarnwick.Services;

namespace Corbel;

/// <summary>The publisher's terms of service: fetches them, shows them and stores the player's acceptance.</summary>
public sealed class TosDialog(Session session, string locale) : AsyncService
{
    const string ConsentId = "tos";
    const string Tag = "TosDialog";

    readonly Consents _consents = new(session);
    Consents.Consent? _terms;

    public delegate void InitSuccessCallback(TosState state);

    public delegate void ErrorCallback(int errorCode, string message);

    public delegate void DialogDismissedCallback(TosState state);

    public enum TosState
    {
        TosStateUnknown,
        TosStateNotAccepted,
        TosStateAccepted,
    }

    public enum ErrorCode
    {
        NetworkError,
        OtherError,
    }

    /// <summary>
    /// Null means that no terms are held, either before a fetch or after Dispose. NotAnswered,
    /// Obsolete and No all count as not accepted, so a yes to an earlier text has to be given
    /// again.
    /// </summary>
    TosState State =>
        _terms?.Answer switch
        {
            null => TosState.TosStateUnknown,
            Consents.Answer.Yes => TosState.TosStateAccepted,
            _ => TosState.TosStateNotAccepted,
        };

    public void Initialize(InitSuccessCallback onSuccess, ErrorCallback onError)
    {
        RefuseIfDisposed();
        // Posted rather than called directly, so onSuccess runs after Initialize has returned,
        // just as it does after a fetch.
        if (_terms != null)
            Post(() => onSuccess(State));
        else
            _consents.Fetch(Fetched, error => onError((int)CodeOf(error), error.Message));

        void Fetched(List<Consents.Consent> consents)
        {
            // The list may hold null entries, which consent?.Id passes over.
            _terms = consents.Find(consent => consent?.Id == ConsentId);
            if (_terms == null)
                onError((int)ErrorCode.OtherError, "Missing or invalid tos consent!");
            else
                onSuccess(State);
        }
    }

    public void Show(DialogDismissedCallback onDismissed)
    {
        RefuseIfDisposed();
        if (_terms is not { } terms)
        {
            Log.Error($"{Tag}: Attempt to show without prior init");
            // With no terms held, the state reported here is TosStateUnknown.
            Post(() => onDismissed(State));
            return;
        }

        Track("tos_dialog_shown");
        Ask(terms, onDismissed).Forget();
    }

    public override void Dispose()
    {
        base.Dispose();
        // Consents has its own disposed flag; without this call a fetch under way would still set
        // _terms and call the game.
        _consents.Dispose();
        _terms = null;
    }

    async Task Ask(Consents.Consent terms, DialogDismissedCallback onDismissed)
    {
        var accepted = await SystemDialogs.Presenter.Ask(
            new(terms.Title, terms.Body, terms.ButtonAccept, terms.ButtonTos)
        );
        // The dialog can outlast this object, and going on would fill _terms again and track
        // events after Dispose.
        if (IsDisposed)
            return;

        if (accepted)
        {
            Accept(terms, onDismissed);
            return;
        }

        // The other answer opens the page with the terms and stores nothing: the state stays as it
        // was, and asking again takes another Show.
        Track("tos_dialog_url_opened");
        Links.Open(terms.UrlTos);
        Post(() => onDismissed(State));
    }

    void Accept(Consents.Consent terms, DialogDismissedCallback onDismissed)
    {
        // Set before the request, so State is accepted whether or not the backend stores the
        // answer. The fetched record itself stays unchanged, as "with" makes a copy.
        _terms = terms with { Answer = Consents.Answer.Yes };
        Track("tos_dialog_accepted");
        _consents.SetAnswer(ConsentId, Consents.Answer.Yes, () => onDismissed(State), NotStored);

        // The player did accept, so this run goes on; the next one asks again.
        void NotStored(Exception error)
        {
            Log.Error($"{Tag}: Failed to update answer: {error.Message}");
            onDismissed(State);
        }
    }

    void Track(string moment) =>
        AnalyticsLog.Write(AnalyticsLog.PublisherSink, "gdpr_api", [new("gdpr_event", moment), new("locale", locale)]);

    void RefuseIfDisposed()
    {
        if (IsDisposed)
            throw new ObjectDisposedException(null, $"{nameof(TosDialog)} was disposed!");
    }

    /// <summary>
    /// Initialize passes the result on as a number: 0 for a network error, 1 for anything else.
    /// </summary>
    static ErrorCode CodeOf(Exception error) =>
        error is BackendException { Status: 0 } ? ErrorCode.NetworkError : ErrorCode.OtherError;
}
