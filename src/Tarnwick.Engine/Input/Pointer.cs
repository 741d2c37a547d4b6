namespace Tarnwick.Engine;

/// <summary>The mouse, as the one finger on the screen.</summary>
public static class Pointer
{
    // One change of the button a frame, so that even the quickest click is a press and then a release.
    static readonly Queue<(Vec2 Position, bool Down)> Changes = new();
    static (Vec2 Position, bool Down) _reported;
    static float _reportedWheel;

    public static Vec2 Position { get; private set; }

    /// <summary>The movement since the last frame.</summary>
    public static Vec2 Delta { get; private set; }

    public static bool IsDown { get; private set; }

    /// <summary>It went down this frame.</summary>
    public static bool Pressed { get; private set; }

    /// <summary>It came up this frame.</summary>
    public static bool Released { get; private set; }

    /// <summary>Notches turned this frame; away from the player is positive.</summary>
    public static float Wheel { get; private set; }

    /// <summary>For hosts: the state of the mouse, in screen pixels.</summary>
    public static void Report(Vec2 position, bool down, float wheel = 0)
    {
        if (down != _reported.Down)
            Changes.Enqueue((position, down));
        _reported = (position, down);
        _reportedWheel += wheel;
    }

    internal static void BeginFrame()
    {
        var (position, down) = Changes.TryDequeue(out var change) ? change : _reported;
        Pressed = down && !IsDown;
        Released = !down && IsDown;
        Delta = Pressed ? Vec2.Zero : position - Position;
        (Position, IsDown) = (position, down);
        (Wheel, _reportedWheel) = (_reportedWheel, 0);
    }
}
