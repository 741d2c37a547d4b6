namespace Tarnwick.Game;

public enum SwipeType
{
    Horizontal,
    Vertical,
}

// Who gets the pointer: a button, a swipe or nobody.
public sealed partial class NavMenuController
{
    const float swipeThreshold = 28;
    const float FlickSpeed = 1000;
    const float RubberBand = 0.5f;
    const int KeptFrames = 7;
    const int BlankPressFrames = 2;

    public delegate void SwipeStartHandler(SwipeType type);
    public delegate void BlankPressHandler();

    public event SwipeStartHandler? OnSwipeStarted;

    /// <summary>A press hit no button. Raised even while input is blocked, so that overlays can close on it.</summary>
    public event BlankPressHandler? OnBlankPress;

    /// <summary>Where a button took this frame's press; a press that none took is a blank press.</summary>
    public Vec2? mousePos2;

    public bool pointerDown;
    public bool swipeStarted;
    public bool horizontalSwipeBlocked;
    public bool verticalSwipeBlocked;
    public bool lockInput;

    readonly Queue<SwipeFrameData> swipeFrameData = new();
    Vec2 pointerDownPos;
    Vec2 lastPointerPos;
    float contentInitialPos;
    float highlightInitialPos;
    SwipeType swipeType;
    bool _pressedOnPopup;

    float CanvasScale => canvasRt.LocalScale.x;

    public bool IsInputBlocked()
    {
        var blocked = lockInput || AnyPopupsToShow() || !IsAllPopupsDone();
        if (blocked)
            pointerDown = false;
        return blocked;
    }

    public bool IsSwiping() => swipeStarted;

    public void LockInput() => lockInput = true;

    public void UnlockInput() => lockInput = horizontalSwipeBlocked = verticalSwipeBlocked = false;

    public void BlockHorizontalSwipe() => horizontalSwipeBlocked = true;

    public void BlockVerticalSwipe() => verticalSwipeBlocked = true;

    /// <summary>Tells a held button that its press has turned into a swipe.</summary>
    public void AnnounceSwipe(SwipeType type) => OnSwipeStarted?.Invoke(type);

    protected override void OnUpdate()
    {
        if (Pointer.Pressed)
            CheckBlankPress();
        var isBlocked = IsInputBlocked();
        if (swipeStarted && !pointerDown)
            AbandonSwipe();
        if (isBlocked)
        {
            // Only the pass can lift this block, and a level whose experience never flies in would not start one.
            if (AnyPopupsToShow())
                ShowAllPopups();

            // The click that blocks input must not leave its button's ban on the next swipe.
            if (Pointer.Released)
                horizontalSwipeBlocked = verticalSwipeBlocked = false;
            return;
        }

        if (Pointer.Pressed && !pointerDown && !DebugConsole.IsOpen)
            Press();
        if (Pointer.Released)
            EndSwipe();
        if (pointerDown)
            Hold();
    }

    void CheckBlankPress()
    {
        if (mousePos2 is null)
            StartRoutine(RaiseBlankPress);
        // Forgotten at once: unlike a finger, a mouse often presses the very same point again.
        mousePos2 = null;
    }

    async Task RaiseBlankPress(CancellationToken token)
    {
        await Wait.Frames(BlankPressFrames, token);
        OnBlankPress?.Invoke();
    }

    void Press()
    {
        (pointerDown, pointerDownPos) = (true, Pointer.Position);
        _pressedOnPopup = UiPointer.HitTest(Pointer.Position)?.Canvas?.Order >= CanvasOrder.Popups;
    }

    void Hold()
    {
        if (!swipeStarted)
            WatchForSwipe();
        else if (swipeType == SwipeType.Horizontal)
            HorizontalSwipeUpdate();
        else
            CurrentPanel.VerticalSwipeUpdate(canvasRt);

        if (Clock.Delta > 0)
        {
            if (swipeFrameData.Count >= KeptFrames)
                swipeFrameData.Dequeue();
            swipeFrameData.Enqueue(new(Clock.Delta, lastPointerPos - Pointer.Position));
        }
        lastPointerPos = Pointer.Position;
    }

    void WatchForSwipe()
    {
        var travel = (Pointer.Position - pointerDownPos) / CanvasScale;
        var (dx, dy) = (MathF.Abs(travel.x), MathF.Abs(travel.y));
        if (dx > swipeThreshold || dy > swipeThreshold)
            SwipeStarted(dx >= dy ? SwipeType.Horizontal : SwipeType.Vertical);
    }

    void SwipeStarted(SwipeType type)
    {
        var panel = CurrentPanel;
        var scrolls = panel.scrollable && (panel.lockNavigation || type == SwipeType.Vertical);
        if (_pressedOnPopup || (!scrolls && panel.lockNavigation))
            return;

        var direction = scrolls ? SwipeType.Vertical : SwipeType.Horizontal;
        if (IsBlocked(direction))
            pointerDown = false;
        else
            BeginSwipe(direction);
        AnnounceSwipe(direction);
    }

    void BeginSwipe(SwipeType direction)
    {
        if (direction == SwipeType.Vertical)
            CurrentPanel.SwipeStarted();
        else
            StopSliding();
        pointerDownPos = lastPointerPos = Pointer.Position;
        (contentInitialPos, highlightInitialPos) = (contentRt.AnchoredX, activeHighlightRt.AnchoredX);
        swipeFrameData.Clear();
        (swipeStarted, swipeType) = (true, direction);
    }

    bool IsBlocked(SwipeType direction) =>
        direction == SwipeType.Horizontal ? horizontalSwipeBlocked : verticalSwipeBlocked;

    void HorizontalSwipeUpdate()
    {
        if (CurrentPanel.lockNavigation)
            return;
        var travel = (Pointer.Position.x - pointerDownPos.x) / CanvasScale;
        var end = (contentWidth - screenWidth) / 2;
        // The room is measured from where the drag began; from the moving strip, it would shudder at the ends.
        var free = Math.Clamp(travel, MathF.Min(0, -end - contentInitialPos), MathF.Max(0, end - contentInitialPos));
        travel = free + (travel - free) * RubberBand;
        contentRt.AnchoredX = contentInitialPos + travel;
        activeHighlightRt.AnchoredX = highlightInitialPos - travel / screenWidth * buttonWidth;
    }

    void EndSwipe()
    {
        pointerDown = false;
        if (!swipeStarted || IsBlocked(swipeType))
        {
            horizontalSwipeBlocked = verticalSwipeBlocked = false;
            return;
        }
        swipeStarted = false;
        var speed = ReleaseSpeed();
        if (swipeType == SwipeType.Vertical)
        {
            CurrentPanel.EndSwipe(speed.y, instant: false);
            return;
        }
        ChangePanel(NextOpenPanel(SwipeDirection(speed.x)));
        SlideToCurrentPanel();
    }

    // A swipe cut short by a popup would leave the strip askew, and every button deaf, the popup's too.
    void AbandonSwipe()
    {
        swipeStarted = false;
        if (swipeType == SwipeType.Vertical)
            CurrentPanel.EndSwipe(0, instant: false);
        else
            SlideToCurrentPanel();
    }

    Vec2 ReleaseSpeed()
    {
        var sum = swipeFrameData.Aggregate(Vec2.Zero, (total, frame) => total + frame.deltaPos / frame.deltaTime);
        var mean = sum / swipeFrameData.Count;
        return new Vec2(NumberOrZero(mean.x), NumberOrZero(mean.y)) * VeskaFramework.Settings.SwipeSpeedMultiplier;

        static float NumberOrZero(float value) => float.IsNaN(value) ? 0 : value;
    }

    int SwipeDirection(float speed)
    {
        if (MathF.Abs(speed) > FlickSpeed)
            return MathF.Sign(speed);
        var dragged = contentInitialPos - contentRt.AnchoredX;
        return MathF.Abs(dragged) > screenWidth / 2 ? MathF.Sign(dragged) : 0;
    }

    int NextOpenPanel(int direction)
    {
        for (var i = currentPanelIndex + direction; direction != 0 && i is >= 0 and < MenuPanels.Count; i += direction)
            if (!IsPanelLocked(i))
                return i;
        return currentPanelIndex;
    }

    /// <param name="deltaPos">Where the pointer was, less where it is.</param>
    readonly record struct SwipeFrameData(float deltaTime, Vec2 deltaPos);
}
