namespace Tarnwick.Engine;

/// <summary>Frame time and the calendar.</summary>
public static class Clock
{
    /// <summary>As <see cref="EngineSettings.MaxFrameRate"/> gives it.</summary>
    public static int MaxFrameRate { get; internal set; }

    /// <summary>A stall slows the world down instead of making it jump.</summary>
    public const float MaxDelta = 0.05f;

    static double _time;
    static double _unscaledTime;

    /// <summary>0 pauses the world. Takes effect from the next frame.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Stands the world still without touching <see cref="Scale"/>, for something that covers the game.</summary>
    public static bool IsHeld { get; set; }

    public static float Delta { get; private set; }
    public static float UnscaledDelta { get; private set; }
    public static float Time => (float)_time;
    public static float UnscaledTime => (float)_unscaledTime;
    public static int FrameCount { get; private set; }

    public static DateTime UtcNow => Calendar.GetUtcNow().UtcDateTime;
    public static DateTime Now => DateTime.SpecifyKind(Calendar.GetLocalNow().DateTime, DateTimeKind.Local);

#pragma warning disable RS0030 // The clock itself, which everything else reads.
    internal static TimeProvider Calendar { get; set; } = TimeProvider.System;
#pragma warning restore RS0030

    internal static double Precise(bool scaled) => scaled ? _time : _unscaledTime;

    /// <summary>Sets the real time since the launch, where frames did not count all of it.</summary>
    internal static void SetRealTime(double seconds) => _unscaledTime = seconds;

    /// <summary>How far the world's time is from the real time since the launch: behind it by every pause.</summary>
    internal static double Lead
    {
        get => _time - _unscaledTime;
        set => _time = _unscaledTime + value;
    }

    internal static void Advance(float realSeconds)
    {
        UnscaledDelta = realSeconds;
        Delta = IsHeld ? 0 : MathF.Min(realSeconds * Scale, MaxDelta);
        _unscaledTime += UnscaledDelta;
        _time += Delta;
        FrameCount++;
    }
}
