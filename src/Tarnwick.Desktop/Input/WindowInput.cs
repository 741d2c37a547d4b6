using Raylib_cs;

namespace Tarnwick.Desktop;

/// <summary>Tells the engine what the mouse and the keys have done since the last frame.</summary>
sealed class WindowInput
{
    // The library names keys by their place on the keyboard, whatever the layout.
    static readonly Dictionary<KeyboardKey, Keys> KeyMap = new()
    {
        [KeyboardKey.W] = Keys.W,
        [KeyboardKey.A] = Keys.A,
        [KeyboardKey.S] = Keys.S,
        [KeyboardKey.D] = Keys.D,
        [KeyboardKey.Up] = Keys.Up,
        [KeyboardKey.Left] = Keys.Left,
        [KeyboardKey.Down] = Keys.Down,
        [KeyboardKey.Right] = Keys.Right,
        [KeyboardKey.Escape] = Keys.Escape,
        [KeyboardKey.Enter] = Keys.Enter,
        [KeyboardKey.KpEnter] = Keys.Enter,
        [KeyboardKey.Backspace] = Keys.Backspace,
        [KeyboardKey.F1] = Keys.F1,
    };

    bool _wasDown;
    bool _isOnBars;

    public WindowInput() => X11Clicks.Listen();

    public void Report(Letterbox box)
    {
        while (X11Clicks.TryTake(out var click))
            ReportPointer(box.ToScreen(click.X, click.Y), click.Down);
        var mouse = Raylib.GetMousePosition();
        ReportPointer(
            box.ToScreen(mouse.X, mouse.Y),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.GetMouseWheelMove()
        );
        ReportKeys();
    }

    // Widgets that have scrolled off the screen lie under the black bars, where a press must not find them.
    void ReportPointer(Vec2 position, bool down, float wheel = 0)
    {
        if (down && !_wasDown)
            _isOnBars = !Screen.Bounds.Contains(position);
        _wasDown = down;
        Pointer.Report(position, down && !_isOnBars, wheel);
    }

    static void ReportKeys()
    {
        // A key may have gone down and up again within the frame.
        var tapped = Keys.None;
        while (Raylib.GetKeyPressed() is var key and not 0)
            tapped |= KeyMap.GetValueOrDefault((KeyboardKey)key);
        Keyboard.Report(tapped);

        var typed = "";
        while (Raylib.GetCharPressed() is var character and not 0)
            typed += char.ConvertFromUtf32(character);

        var held = Keys.None;
        foreach (var (key, meaning) in KeyMap)
            if (Raylib.IsKeyDown(key))
                held |= meaning;
        Keyboard.Report(held, typed);
    }
}
