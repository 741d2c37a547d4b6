namespace Tarnwick.Engine;

/// <summary>
/// The engine's changing state: the world's clock, the dice, the draw order's serials, the templates loaded and the
/// waits. The frame is handed its world, and <see cref="Clock"/>, <see cref="Rng"/>, <see cref="Wait"/> and
/// <see cref="Template"/> reach the one that plays.
/// </summary>
public sealed class World
{
    /// <summary>The world whose frame runs, or ran last.</summary>
    public static World Current { get; internal set; } = new();

    // The world's clock. The frame's own deltas and count are the frame's, whichever world it plays.
    internal double Time;
    internal double UnscaledTime;
    internal float Scale = 1;
    internal bool IsHeld;

#pragma warning disable RS0030 // Each launch rolls differently; a replay restores the state it saved.
    internal readonly RandomStream Dice = new(Environment.TickCount);
    internal readonly RandomStream Effects = new(~Environment.TickCount);
#pragma warning restore RS0030

    /// <summary>The serial that the next drawable to take one will have.</summary>
    internal int NextSerial;

    internal readonly Dictionary<string, Template> Templates;
    internal readonly WaitList AtFrameStart = new();
    internal readonly WaitList AtFrameEnd = new();

    public World() => Templates = [];
}
