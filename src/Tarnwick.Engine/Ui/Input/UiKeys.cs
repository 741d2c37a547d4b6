namespace Tarnwick.Engine;

/// <summary>
/// Lets a key press a widget as a tap on it would. Only a widget that such a tap could reach answers: one under a
/// popup's dimmer, or in a popup that is closing, does not.
/// </summary>
static class UiKeys
{
    static readonly Keys[] Answered = [Keys.Escape, Keys.Enter];

    internal static void Update()
    {
        // No one aims at screens that no one sees.
        if (Keyboard.IsTyping || App.Unseen)
            return;
        try
        {
            foreach (var key in Answered)
                if (Keyboard.Pressed(key) && Find(key) is var (rect, handler))
                    Tap(rect, handler);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>The topmost widget that the key presses, if a tap could reach it.</summary>
    static (UiRect Rect, IPressHandler Handler)? Find(Keys key)
    {
        var canvases = UiCanvas.Showing();
        for (var i = canvases.Length - 1; i >= 0; i--)
            if (Find(canvases[i], key) is { } found)
                return found;
        return null;
    }

    // Children are searched from the last drawn, so that what lies on top answers first.
    static (UiRect Rect, IPressHandler Handler)? Find(UiRect rect, Keys key)
    {
        for (var i = rect.Children.Count - 1; i >= 0; i--)
            if (rect.Children[i] is UiRect { Active: true } child and not UiCanvas && Find(child, key) is { } found)
                return found;
        if ((rect.Shortcut & key) == 0 || rect.Handler<IPressHandler>() is not { } handler)
            return null;
        // No finger reaches a widget that waits off the screen, or one that another covers.
        var middle = rect.ScreenCenter;
        return Screen.Bounds.Contains(middle) && UiPointer.PressTarget(middle) == rect ? (rect, handler) : null;
    }

    static void Tap(UiRect rect, IPressHandler handler)
    {
        var at = rect.ScreenCenter;
        var tap = new PointerEvent(at, at, Vec2.Zero, Dragged: false);
        handler.OnPointerDown(tap);
        handler.OnPointerUp(tap);
    }
}
