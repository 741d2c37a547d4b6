namespace Tarnwick.Game;

/// <summary>A slot for one long job at a time: a new one cancels the last and starts once that has ended.</summary>
sealed class BackgroundJob
{
    CancellationTokenSource? _cancellation;
    Task _current = Task.CompletedTask;

    public void Replace(Func<CancellationToken, Task> job)
    {
        var previous = _cancellation;
        previous?.Cancel();
        _cancellation = new();
        _current = RunAfter(_current, previous, job, _cancellation.Token);
        _current.Forget();
    }

    static async Task RunAfter(
        Task previous,
        CancellationTokenSource? previousCancellation,
        Func<CancellationToken, Task> job,
        CancellationToken cancellation
    )
    {
        await Wait.Until(() => previous.IsCompleted);
        // The last job has seen its cancellation by now, so nothing reads that source again.
        previousCancellation?.Dispose();
        if (!cancellation.IsCancellationRequested)
            await job(cancellation);
    }
}
