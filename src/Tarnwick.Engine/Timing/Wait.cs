namespace Tarnwick.Engine;

/// <summary>Things to await. None completes before the next frame, except <see cref="EndOfFrame"/>.</summary>
public static class Wait
{
    static WaitList AtFrameStart => World.Current.AtFrameStart;
    static WaitList AtFrameEnd => World.Current.AtFrameEnd;

    public static Task NextFrame(CancellationToken token = default) => Frames(1, token);

    public static Task Frames(int count, CancellationToken token = default) =>
        AtFrameStart.Add(new(token) { Frame = Clock.FrameCount + Math.Max(1, count) });

    /// <summary>Completes after drawing.</summary>
    public static Task EndOfFrame(CancellationToken token = default) => AtFrameEnd.Add(new(token));

    /// <summary>On scaled time, so it stands still while the world is paused.</summary>
    public static Task Seconds(float seconds, CancellationToken token = default) => For(seconds, scaled: true, token);

    public static Task RealSeconds(float seconds, CancellationToken token = default) =>
        For(seconds, scaled: false, token);

    public static Task Until(Func<bool> condition, CancellationToken token = default) =>
        AtFrameStart.Add(new(token) { Frame = Clock.FrameCount + 1, Condition = condition });

    /// <summary>False if the time, unscaled unless asked otherwise, ran out first.</summary>
    public static async Task<bool> Until(
        Func<bool> condition,
        float timeoutSeconds,
        CancellationToken token = default,
        bool scaled = false
    )
    {
        var deadline = Clock.Precise(scaled) + timeoutSeconds;
        var met = false;
        var wait = new WaitList.Entry(token) { Frame = Clock.FrameCount + 1 };
        wait.Condition = () => (met = condition()) || (Clock.Precise(scaled) >= deadline && (!scaled || wait.Plays));
        await AtFrameStart.Add(wait);
        return met;
    }

    /// <summary>False if the task outlasts the time, unscaled unless asked otherwise; it then runs on. Its failure in time is rethrown.</summary>
    public static async Task<bool> Within(
        this Task task,
        float seconds,
        CancellationToken token = default,
        bool scaled = false
    )
    {
        if (!task.IsCompleted && !await Until(() => task.IsCompleted, seconds, token, scaled))
        {
            task.Forget();
            return false;
        }
        await task;
        return true;
    }

    /// <summary>Lets a task run unawaited: its failure is logged, its cancellation is not.</summary>
    public static async void Forget(this Task task)
    {
        await task.ConfigureAwait(
            ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext
        );
        if (task.Exception?.InnerException is { } failure and not OperationCanceledException)
            Log.Exception(failure);
    }

    internal static void ResumeAtFrameStart() => AtFrameStart.Resume();

    internal static void ResumeAtFrameEnd() => AtFrameEnd.Resume();

    static Task For(float seconds, bool scaled, CancellationToken token) =>
        AtFrameStart.Add(
            new(token)
            {
                Frame = Clock.FrameCount + 1,
                Scaled = scaled,
                Time = Clock.Precise(scaled) + seconds,
            }
        );
}
