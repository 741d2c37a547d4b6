namespace Tarnwick.Engine;

/// <summary>Frame time and the calendar.</summary>
public static class Clock
{
    /// <summary>As <see cref="EngineSettings.MaxFrameRate"/> gives it.</summary>
    public static int MaxFrameRate { get; internal set; }

    /// <summary>A stall slows the world down instead of making it jump.</summary>
    public const float MaxDelta = 0.05f;

    /// <summary>0 pauses the world. Takes effect from the next frame.</summary>
    public static float Scale
    {
        get => World.Current.Scale;
        set => World.Current.Scale = value;
    }

    /// <summary>Stands the world still without touching <see cref="Scale"/>, for something that covers the game.</summary>
    public static bool IsHeld
    {
        get => World.Current.IsHeld;
        set => World.Current.IsHeld = value;
    }

    // The frame's, whichever world it plays.
    public static float Delta { get; private set; }
    public static float UnscaledDelta { get; private set; }
    public static int FrameCount { get; private set; }

    public static float Time => (float)World.Current.Time;
    public static float UnscaledTime => (float)World.Current.UnscaledTime;

    public static DateTime UtcNow => Calendar.GetUtcNow().UtcDateTime;
    public static DateTime Now => DateTime.SpecifyKind(Calendar.GetLocalNow().DateTime, DateTimeKind.Local);

#pragma warning disable RS0030 // The clock itself, which everything else reads.
    internal static TimeProvider Calendar { get; set; } = TimeProvider.System;
#pragma warning restore RS0030

    internal static double Precise(bool scaled) => scaled ? World.Current.Time : World.Current.UnscaledTime;

    internal static void Advance(World world, float realSeconds)
    {
        UnscaledDelta = realSeconds;
        Delta = world.IsHeld ? 0 : MathF.Min(realSeconds * world.Scale, MaxDelta);
        world.UnscaledTime += UnscaledDelta;
        world.Time += Delta;
        FrameCount++;
    }
}
