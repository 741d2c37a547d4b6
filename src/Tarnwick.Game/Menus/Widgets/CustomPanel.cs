namespace Tarnwick.Game;

/// <summary>One of the swiped menu panels. It scrolls up and down with a rubber band and a fling.</summary>
public class CustomPanel : UiBehaviour, IWheelHandler
{
    const float RubberBand = 0.5f;
    const float FlingDivisor = 2.5f;
    const float SettleSeconds = 1;
    const float FlingSeconds = 1.5f;
    const float WheelStep = 220;
    const float WheelSeconds = 0.5f;

    /// <summary>The viewport.</summary>
    public UiRect rectTransform = null!;

    /// <summary>The scrolled content; its anchored y is the scroll position.</summary>
    public UiRect scrollUiRect = null!;
    public bool scrollable;

    /// <summary>Refuses sideways swipes, while a screen of this panel needs it to stay.</summary>
    public bool lockNavigation;
    public bool lockScroll;

    /// <summary>The content stands on the bottom edge, so positions run from negative up to 0.</summary>
    public bool scrollReversed;
    public float defaultPos;

    /// <summary>It is the menu's current panel.</summary>
    [NotCopied]
    public bool isActive;

    protected Tween? scrollTween;

    float initialPos;
    float pointerDownPos;
    bool returnSwipe;
    float _scrollTarget;

    float HiddenHeight => scrollUiRect.Height - rectTransform.Height;

    float MinPosition => scrollReversed ? -HiddenHeight : 0;

    float MaxPosition => scrollReversed ? 0 : HiddenHeight;

    public virtual void Activate(bool init) => isActive = Widget.Interactable = true;

    // A panel is still in reach as it slides away, and what a press opened there would leave the screen with it.
    public virtual void Deactivate() => isActive = Widget.Interactable = false;

    public virtual void SwipeStarted()
    {
        StopScroll();
        initialPos = scrollUiRect.AnchoredY;
        pointerDownPos = Pointer.Position.y;
    }

    public void VerticalSwipeUpdate(UiRect canvasRt)
    {
        returnSwipe = HiddenHeight < 0;
        if (returnSwipe || lockScroll)
            return;
        var travel = (Pointer.Position.y - pointerDownPos) / canvasRt.LocalScale.y;
        var free = Math.Clamp(travel, MathF.Min(MinPosition - initialPos, 0), MathF.Max(MaxPosition - initialPos, 0));
        scrollUiRect.AnchoredY = initialPos + free + (travel - free) * RubberBand;
    }

    /// <param name="swipeSpeed">Canvas units a second; positive when the finger was moving down.</param>
    public void EndSwipe(float swipeSpeed, bool instant)
    {
        if (returnSwipe || lockScroll)
            return;
        var position = scrollUiRect.AnchoredY;
        var inRange = position == InRange(position);
        var seconds = inRange ? FlingSeconds : SettleSeconds;
        ScrollTo(InRange(inRange ? position - swipeSpeed / FlingDivisor : position), instant ? 0 : seconds);
    }

    public void ResetScroll(float endValue) => ScrollTo(endValue, SettleSeconds);

    public virtual void RepositionScroll() => ResetScroll(defaultPos);

    /// <summary>Scrolls just far enough to bring a widget of its content clear of the header and the bar.</summary>
    public void Reveal(UiRect widget)
    {
        if (!scrollable || !widget.IsDescendantOf(scrollUiRect))
            return;
        var (box, view) = (widget.BoundsIn(rectTransform), rectTransform.Bounds);
        var under = MathF.Max(0, view.y + NavMenuLayout.BarHeight - box.y);
        var over = MathF.Max(0, box.Max.y - (view.Max.y - NavMenuLayout.HeaderHeight));
        ScrollTo(InRange(scrollUiRect.AnchoredY + under - over), WheelSeconds);
    }

    public void StopScroll() => scrollTween?.Kill();

    public bool OnWheel(float notches)
    {
        if (
            !scrollable
            || lockScroll
            || HiddenHeight <= 0
            || (NavMenuController.instance.Exists() && NavMenuController.instance.IsInputBlocked())
        )
            return false;
        // Quick turns add up, instead of each starting from where the last has got to.
        var from = scrollTween is { IsPlaying: true } ? _scrollTarget : scrollUiRect.AnchoredY;
        ScrollTo(InRange(from - notches * WheelStep), WheelSeconds);
        return true;
    }

    protected override void OnDisable()
    {
        if (isActive)
            Deactivate();
    }

    float InRange(float position) => HiddenHeight < 0 ? 0 : Math.Clamp(position, MinPosition, MaxPosition);

    void ScrollTo(float position, float seconds)
    {
        StopScroll();
        _scrollTarget = position;
        scrollTween = scrollUiRect.SlideYTo(position, seconds).Eased(Ease.OutExpo);
    }
}
