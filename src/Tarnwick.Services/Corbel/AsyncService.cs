namespace Corbel;

/// <summary>A module of the SDK. It calls back through the event queue, and never once it is disposed.</summary>
public abstract class AsyncService : IDisposable
{
    public bool IsDisposed { get; private set; }

    public virtual void Dispose() => IsDisposed = true;

    protected void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(IsDisposed, this);

    protected void Post(Action callback) =>
        Application.Post(() =>
        {
            if (!IsDisposed)
                callback();
        });

    /// <summary>Follows a request with exactly one of two callbacks.</summary>
    protected void Report<T>(Task<T> request, Action<T> onSuccess, Action<Exception> onError)
    {
        Follow().Forget();

        async Task Follow()
        {
            try
            {
                var result = await request;
                Post(() => onSuccess(result));
            }
            catch (Exception error)
            {
                Post(() => onError(error));
            }
        }
    }
}
