/*
 * Opens a Session by restoring a stored one or registering a player, and retries through
 * ExpBackoff until one succeeds. The constructor hands HandleSession to the backoff; Init creates
 * the Session, makes the first attempt and awaits _completionSource, which either outcome
 * completes. IsReady can therefore turn true long after Init has returned.
 */
using Corbel;

namespace Tarnwick.Game;

/// <summary>Opens the player's session with the publisher, and keeps trying until it is open.</summary>
public sealed class CorbelSessionService : IDisposable
{
    const string TAG = "CorbelSessionService";

    readonly VeskaFrameworkSettings _veskaFrameworkSettings;
    readonly ExpBackoff _backoffCall;
    /// <summary>
    /// Retries report to the same source after it has completed, hence TrySetResult, which ignores
    /// the repeats.
    /// </summary>
    TaskCompletionSource<Session?>? _completionSource;

    public CorbelSessionService(VeskaFrameworkSettings settings, ExpBackoff backoff)
    {
        _veskaFrameworkSettings = settings;
        _backoffCall = backoff;
        _backoffCall.Init(HandleSession);
    }

    /// <summary>The channel of every platform that is not a phone's store.</summary>
    public static string DistributionChannel => "Amsel";

    /// <summary>
    /// True from OnOpened until Dispose. Session is set earlier, before the first attempt, so a
    /// non-null Session does not mean an open one.
    /// </summary>
    public bool IsReady { get; private set; }
    public Session? Session { get; private set; }

    /// <summary>The session, once the backend will take its requests.</summary>
    public Session? OpenSession => Session?.GetAccessToken().Token is { Length: > 0 } ? Session : null;

    /// <summary>Completes when the first attempt has reported, whether or not it opened the session.</summary>
    public async Task Init()
    {
        // Stored before HandleSession so that a callback reporting at once finds it; the local
        // survives Dispose clearing the field.
        var completion = _completionSource = new();
        Session = new Session(
            new IdentitySessionParameters
            {
                ServerUrl = ServiceAddresses.Publisher,
                ClientId = _veskaFrameworkSettings.ClientId ?? "",
                ClientSecret = _veskaFrameworkSettings.ClientSecret ?? "",
                ClientVersion = App.Version,
                BuildId = typeof(TarnwickGame).Module.ModuleVersionId.ToString(),
                DistributionChannel = DistributionChannel,
            }
        );
        HandleSession();
        await completion.Task;
    }

    public string? GetCorbelAccountId() => Session?.GetAccountId();

    public void HandleSession()
    {
        if (Session.HasRestorableSession())
            RestoreSession();
        else
            RegisterPlayer();
    }

    public void RestoreSession() =>
        Session?.Restore(
            () => OnOpened("Corbel.Session successfully initialized. Player restored"),
            code => OnFailed($"Failed to initialize Session, restore failed: {code}")
        );

    public void RegisterPlayer() =>
        Session?.RegisterPlayer(
            () => OnOpened("Corbel.Session successfully initialized. Player registered."),
            code => OnFailed($"Failed to init Session, unable to register player: {code}")
        );

    public void Dispose()
    {
        IsReady = false;
        Session?.Dispose();
        Session = null;
        // Ends a pending Init with a cancellation instead of leaving it waiting.
        _completionSource?.TrySetCanceled();
        _completionSource = null;
    }

    void OnOpened(string message)
    {
        _backoffCall.Stop();
        VeskaLog.Log(TAG, message);
        IsReady = true;
        _completionSource?.TrySetResult(Session);
    }

    void OnFailed(string message)
    {
        VeskaLog.Log(TAG, message);
        // Reports even a failure, so that Init does not hold up its caller while the backoff
        // retries.
        _completionSource?.TrySetResult(Session);
        _backoffCall.Restart().Forget();
    }
}
