namespace Tarnwick.Game;

/// <summary>Time limits for waits on outside services. They count game time, and throw when it runs out.</summary>
public static class Timeouts
{
    public static async Task Until(Func<bool> condition, float seconds, CancellationToken token = default)
    {
        var deadline = Clock.Time + seconds;
        await Wait.Until(() => condition() || Clock.Time >= deadline, token);
        if (!condition())
            throw new TimeoutException($"No answer within {seconds} s.");
    }

    /// <summary>The work itself is not cancelled, so a late answer still takes effect.</summary>
    public static async Task OrTimeout(this Task work, float seconds)
    {
        if (!work.IsCompleted)
            await Until(() => work.IsCompleted, seconds);
        await work;
    }
}
