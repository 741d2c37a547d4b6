using System.Runtime.CompilerServices;

namespace Tarnwick.Engine;

/// <summary>A change over time. It plays from the moment it is made; <see cref="TweenOptions"/> shapes it.</summary>
public abstract partial class Tween
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Forever = -1;

    /// <summary>Sixty sixtieths must make a second, whatever the rounding.</summary>
    const double TimeTolerance = 1e-5;

    double _elapsed;
    bool _prepared;
    bool _begun;
    TaskCompletionSource? _finished;

    private protected Tween(float duration, Ease ease = Ease.OutQuad)
    {
        Duration = Math.Max(duration, 0);
        Ease = ease;
        Tweens.Add(this);
    }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>This tween's own play speed.</summary>
    public float TimeScale { get; set; } = 1;

    public int CompletedLoops { get; private set; }
    public bool IsAlive { get; private set; } = true;
    public bool IsComplete { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsPlaying => IsAlive && !IsPaused && !IsComplete;

    internal Ease Ease { get; set; }
    internal float Overshoot { get; set; } = Easing.DefaultOvershoot;
    internal Curve? Curve { get; set; }
    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopMode LoopMode { get; set; }
    internal bool IsUnscaled { get; set; }
    internal bool IsRelative { get; set; }
    internal bool IsKept { get; set; }
    internal float? Speed { get; set; }

    /// <summary>What it animates. A tween of something in another world's scene plays in that world's frames.</summary>
    internal object? Target
    {
        get;
        set
        {
            field = value;
            if (World.StandIns > 0)
                Tweens.Follow(this, value);
        }
    }

    /// <summary>The world whose frames play it.</summary>
    internal World? PlayedIn { get; set; }
    internal object? Id { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? LoopEnded { get; set; }
    internal Action? Completed { get; set; }

    /// <summary>A sequence moves this tween, not the frame loop.</summary>
    internal bool IsNested { get; set; }

    internal bool IsEndless => Loops < 0;

    internal virtual bool HasLostTarget => Target is IDestructible { IsDestroyed: true };

    /// <summary>Changes whenever the tween is seized from outside, so that a seek notices what a callback did.</summary>
    private protected int Epoch { get; private set; }

    /// <summary>Whether there is still something to move after completion.</summary>
    private protected virtual bool Lingers => false;

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Stops for good where it is, or at its end when <paramref name="complete"/> is set.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        if (IsAlive)
            Discard();
    }

    /// <summary>Jumps to the end, running each callback that is still due. An endless tween has no end to jump to.</summary>
    public void Complete()
    {
        var alreadyJumping = double.IsPositiveInfinity(_elapsed);
        if (IsEndless || IsComplete || alreadyJumping || !Survives())
            return;

        Epoch++;
        Seek(double.PositiveInfinity);
    }

    /// <summary>Puts back the values from before and pauses. After its end, only a kept tween can do so.</summary>
    public void Rewind()
    {
        Reset(restore: true);
        IsPaused = true;
    }

    /// <summary>Plays again from the start values that it found the first time, delay included.</summary>
    [Designed("A tween restarts, as the engine's contract for tweens lists beside rewind.")]
    public void Restart()
    {
        Reset(restore: false);
        IsPaused = false;
    }

    /// <summary>Ends when the tween completes or dies.</summary>
    public Task Finished(CancellationToken token = default)
    {
        if (IsComplete || !IsAlive)
            return Task.CompletedTask;

        _finished ??= new(TaskCreationOptions.RunContinuationsAsynchronously);
        var finished = _finished.Task;
        // Task.WaitAsync would relay the end through the thread pool, and so arrive any number of frames late.
        return token.CanBeCanceled ? Wait.Until(() => finished.IsCompleted, token) : finished;
    }

    public TaskAwaiter GetAwaiter() => Finished().GetAwaiter();

    internal virtual void Advance(float seconds)
    {
        if (!IsComplete)
            Seek(_elapsed + seconds * TimeScale);
    }

    /// <summary>Moves to a time that includes the delay, forwards or backwards.</summary>
    internal void Seek(double time)
    {
        var local = time - Delay + TimeTolerance;
        if (local < 0 && _begun)
            Reset(restore: false);
        _elapsed = time;
        if (local < 0)
            return;

        var epoch = Epoch;
        if (!_begun)
        {
            _begun = true;
            EnsurePrepared();
            Call(Started);
        }

        var loops = Duration > 0 ? local / Duration : double.PositiveInfinity;
        var lastLoop = IsEndless ? (Duration > 0 ? int.MaxValue : CompletedLoops + 1) : Loops;
        var due = (int)Math.Min(loops, lastLoop);
        CompletedLoops = Math.Min(CompletedLoops, due);
        while (CompletedLoops < due && epoch == Epoch)
            EndLoop(epoch);
        if (epoch != Epoch)
            return;

        if (due < lastLoop)
        {
            IsComplete = false;
            Show(due, (float)((time - Delay) / Duration - due));
        }
        else if (!IsEndless && !IsComplete)
            Finish();
    }

    /// <summary>Goes back to before the delay.</summary>
    internal void Reset(bool restore)
    {
        if (!Survives())
            return;

        Epoch++;
        var begun = _begun;
        (_elapsed, _begun, CompletedLoops, IsComplete) = (0, false, 0, false);
        Undo(begun, restore);
    }

    internal void EnsurePrepared()
    {
        if (_prepared)
            return;

        _prepared = true;
        var distance = Prepare();
        if (Speed is { } speed)
            Duration = speed > 0 ? distance / speed : 0;
    }

    /// <summary>False once the tween is dead, which it becomes here if its target has gone.</summary>
    internal bool Survives()
    {
        if (IsAlive && HasLostTarget)
            Discard();
        return IsAlive;
    }

    /// <summary>Has left the frame loop's tweens, dead or nested in a sequence.</summary>
    internal virtual void Removed() { }

    /// <summary>Plays again as if just made, for a tween that no one else holds and that has left the frame loop.</summary>
    private protected void Revive(float duration)
    {
        (_elapsed, _prepared, _begun, CompletedLoops) = (0, false, false, 0);
        (IsAlive, IsComplete, Duration) = (true, false, Math.Max(duration, 0));
        Tweens.Add(this);
    }

    /// <summary>Dies without a callback.</summary>
    internal virtual void Discard()
    {
        IsAlive = false;
        Epoch++;
        ReleaseWaiters();
    }

    /// <summary>Swaps the given value and the current one; see <see cref="TweenOptions.From{T}"/>.</summary>
    internal virtual void Reverse() =>
        throw new InvalidOperationException("Only a tween of a value can start from it.");

    /// <summary>Reads the start values, once, and returns the distance to cover.</summary>
    private protected virtual float Prepare() => 0;

    private protected abstract void Apply(float progress, int loop);

    /// <summary>Shows the start values or, with <paramref name="restore"/>, those from before the tween was made.</summary>
    private protected virtual void Undo(bool begun, bool restore)
    {
        if (begun)
            Apply(0, 0);
    }

    void EndLoop(int epoch)
    {
        var loop = CompletedLoops;
        Show(loop, 1);
        if (epoch != Epoch)
            return;

        CompletedLoops = loop + 1;
        Call(LoopEnded);
    }

    void Show(int loop, float time)
    {
        var epoch = Epoch;
        if (LoopMode == LoopMode.Yoyo && loop % 2 == 1)
            time = 1 - time;
        Apply(Curve?.At(time) ?? Ease.At(time, Overshoot), loop);
        if (epoch == Epoch)
            Call(Updated);
    }

    void Finish()
    {
        IsComplete = true;
        ReleaseWaiters();
        Call(Completed);

        // The callback may have restarted it.
        if (IsComplete && !IsKept && !IsNested && !Lingers)
            Kill();
    }

    void ReleaseWaiters()
    {
        _finished?.SetResult();
        _finished = null;
    }

    static void Call(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
