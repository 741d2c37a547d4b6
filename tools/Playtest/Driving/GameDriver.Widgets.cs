namespace Tarnwick.Playtest;

// Works the interface as a player does: by what is on the screen, through the pointer.
public sealed partial class GameDriver
{
    const float FaintestVisible = 0.05f;

    /// <summary>Every text on the screen, back to front, those behind a dimmer included.</summary>
    public IEnumerable<UiText> VisibleTexts =>
        InDrawOrder().OfType<UiText>().Where(text => text.Text != "" && IsVisible(text));

    /// <summary>Active, not faded out, and with its middle on the screen and inside every mask.</summary>
    public bool IsVisible(IWidget widget)
    {
        var rect = widget.Rect;
        if (!rect.IsActiveInHierarchy || rect.Opacity < FaintestVisible || rect.WorldScale.x == 0)
            return false;
        var middle = rect.ScreenCenter;
        for (var above = rect; above is not null and not UiCanvas; above = above.Parent as UiRect)
            if (above.Clips && !above.Contains(middle))
                return false;
        return Screen.Bounds.Contains(middle);
    }

    public bool Sees(string words) => VisibleTexts.Any(text => text.Text.Contains(words));

    /// <summary>The frontmost text that reads exactly so, or else contains the words.</summary>
    public UiText FindText(string words)
    {
        var texts = VisibleTexts.ToList();
        return texts.FindLast(text => text.Text == words)
            ?? texts.FindLast(text => text.Text.Contains(words))
            ?? throw new InvalidOperationException(
                $"No \"{words}\" among: {string.Join(" | ", texts.Select(text => text.Text))}"
            );
    }

    /// <summary>Asked every frame while a screen opens, so it puts nothing into words.</summary>
    public bool CanPress(IWidget widget) => IsVisible(widget.Rect) && TakesPress(widget.Rect);

    /// <summary>Every widget that a press on its middle would reach, back to front.</summary>
    public List<UiRect> Controls() =>
        [
            .. InDrawOrder()
                .Where(rect => rect is IPressHandler || rect.Behaviours.Any(part => part is IPressHandler))
                .Where(rect => IsVisible(rect) && UiPointer.PressTarget(rect.ScreenCenter) == rect),
        ];

    /// <summary>Clicks the middle of a widget; throws if a player could not.</summary>
    public void Press(IWidget widget)
    {
        if (Obstacle(widget.Rect) is { } obstacle)
            throw new InvalidOperationException($"Cannot press '{widget.Rect}': {obstacle}.");
        Click(widget.Rect.ScreenCenter);
    }

    /// <summary>Clicks whatever shows these words.</summary>
    public void Press(string words) => Press(FindText(words));

    /// <summary>Clicks whatever shows the text of this key, in any language.</summary>
    public void PressLabel(string key) => Press(LanguageManager.GetString(key));

    /// <summary>Waits out animations and blockers first.</summary>
    public void PressWhenReady(IWidget widget, float seconds = 10)
    {
        TryUntil(() => CanPress(widget), seconds);
        Press(widget);
    }

    public void Drag(IWidget widget, Vec2 by, float seconds = 0.25f) =>
        Drag(widget.Rect.ScreenCenter, widget.Rect.ScreenCenter + by, seconds);

    string? Obstacle(UiRect rect)
    {
        if (!IsVisible(rect))
            return "it is not showing";
        if (TakesPress(rect))
            return null;
        return UiPointer.HitTest(rect.ScreenCenter) is { } hit && !hit.IsDescendantOf(rect) && !rect.IsDescendantOf(hit)
            ? $"the press would land on '{hit}'"
            : "it takes no presses now";
    }

    static bool TakesPress(UiRect rect) =>
        UiPointer.PressTarget(rect.ScreenCenter) is { } target
        && (rect.IsDescendantOf(target) || target.IsDescendantOf(rect));

    static IEnumerable<UiRect> InDrawOrder() => UiCanvas.Showing().ToArray().SelectMany(Subtree);

    static IEnumerable<UiRect> Subtree(UiRect rect) =>
        rect
            .Children.OfType<UiRect>()
            .Where(child => child is { Active: true } and not UiCanvas)
            .SelectMany(Subtree)
            .Prepend(rect);
}
