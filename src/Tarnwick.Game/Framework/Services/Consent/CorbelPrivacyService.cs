using Corbel;

namespace Tarnwick.Game;

/// <summary>Holds the start-up until the publisher's terms are accepted, unless they cannot be fetched.</summary>
public sealed class CorbelPrivacyService(CorbelSessionService sessionService) : IDisposable
{
    const float FetchTimeoutSeconds = 5;

    TosDialog? dialog;
    TaskCompletionSource? completionSource;

    public async Task Init()
    {
        if (!sessionService.IsReady)
            return;

        var completion = completionSource = new();
        var fetched = new TaskCompletionSource<TosDialog.TosState?>();
        dialog = new TosDialog(sessionService.Session!, "");
        dialog.Initialize(state => fetched.TrySetResult(state), (_, _) => fetched.TrySetResult(null));

        // An answer that comes after the time-out finds nobody waiting, so no dialog opens over the game.
        if (await fetched.Task.Within(FetchTimeoutSeconds) && await fetched.Task is { } state)
            FinishOrAsk(state);
        else
            completion.TrySetResult();
        await completion.Task;
    }

    public void Show() => dialog?.Show(FinishOrAsk);

    public void Dispose()
    {
        dialog?.Dispose();
        dialog = null;
        completionSource?.TrySetCanceled();
        completionSource = null;
    }

    void FinishOrAsk(TosDialog.TosState state)
    {
        if (state == TosDialog.TosState.TosStateAccepted)
            completionSource?.TrySetResult();
        else
            Show();
    }
}
