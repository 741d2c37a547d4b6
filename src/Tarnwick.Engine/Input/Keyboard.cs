namespace Tarnwick.Engine;

/// <summary>The keys that the game reads, named by their place on a US keyboard.</summary>
[Flags]
public enum Keys
{
    None = 0,
    W = 1 << 0,
    A = 1 << 1,
    S = 1 << 2,
    D = 1 << 3,
    Up = 1 << 4,
    Left = 1 << 5,
    Down = 1 << 6,
    Right = 1 << 7,
    Escape = 1 << 8,
    Enter = 1 << 9,
    Backspace = 1 << 10,
    F1 = 1 << 11,
}

public static class Keyboard
{
    static Keys _reported;
    static Keys _seenSinceFrame;
    static string _reportedText = "";
    static Keys _held;
    static Keys _pressed;

    /// <summary>The characters typed this frame.</summary>
    public static string Typed { get; private set; } = "";

    /// <summary>Set while a field takes the keys as letters, so that they steer nothing.</summary>
    public static bool IsTyping { get; set; }

    /// <summary>The direction held on WASD or the arrows, of length 1 or 0.</summary>
    public static Vec2 Direction =>
        IsTyping
            ? Vec2.Zero
            : new Vec2(
                Axis(Keys.D | Keys.Right, Keys.A | Keys.Left),
                Axis(Keys.W | Keys.Up, Keys.S | Keys.Down)
            ).Normalized;

    /// <summary>Whether any of the keys is held.</summary>
    public static bool IsDown(Keys keys) => (_held & keys) != 0;

    /// <summary>Whether any of the keys went down this frame.</summary>
    public static bool Pressed(Keys keys) => (_pressed & keys) != 0;

    /// <summary>For hosts: the keys held now, and what was typed since the last report.</summary>
    public static void Report(Keys held, string typed = "")
    {
        _reported = held;
        _seenSinceFrame |= held;
        _reportedText += typed;
    }

    internal static void BeginFrame()
    {
        var held = _reported | _seenSinceFrame;
        (_pressed, _held, _seenSinceFrame) = (held & ~_held, held, Keys.None);
        (Typed, _reportedText) = (_reportedText, "");
    }

    static int Axis(Keys positive, Keys negative) => (IsDown(positive) ? 1 : 0) - (IsDown(negative) ? 1 : 0);
}
