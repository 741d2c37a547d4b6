using System.Collections.Concurrent;

namespace Tarnwick.Engine;

/// <summary>Brings every continuation back to the frame loop's thread.</summary>
public sealed class MainThread : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    MainThread() { }

    public static MainThread Context { get; } = new();

    public override void Post(SendOrPostCallback callback, object? state) => _posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what has been posted so far; what that posts in turn waits for the next call.</summary>
    internal void Drain()
    {
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var work); left--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (OperationCanceledException)
            {
                // A cancelled wait is how an asynchronous method is told to stop.
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
