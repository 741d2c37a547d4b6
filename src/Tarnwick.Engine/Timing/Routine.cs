namespace Tarnwick.Engine;

/// <summary>A running asynchronous method of a behaviour. See <see cref="Behaviour.StartRoutine"/>.</summary>
public sealed class Routine
{
    readonly CancellationTokenSource _stop;

    internal Routine(Func<CancellationToken, Task> body, CancellationToken lifetime)
    {
        _stop = CancellationTokenSource.CreateLinkedTokenSource(lifetime);
        Run(body).Forget();
    }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Ends the routine at the wait that it is in.</summary>
    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        _stop.Cancel();
    }

    async Task Run(Func<CancellationToken, Task> body)
    {
        try
        {
            await body(_stop.Token);
        }
        finally
        {
            IsRunning = false;
            _stop.Dispose();
        }
    }
}
