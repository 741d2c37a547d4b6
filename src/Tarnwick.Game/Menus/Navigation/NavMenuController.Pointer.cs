namespace Tarnwick.Game;

public enum SwipeType
{
    Horizontal,
    Vertical,
}

/// <summary>The menu of five swiped panels. This side of it decides who gets the pointer: a button, a swipe or nobody.</summary>
public sealed partial class NavMenuController : Behaviour
{
    public static NavMenuController? instance;

    public delegate void SwipeStartHandler(SwipeType type);

    public event SwipeStartHandler? OnSwipeStarted;

    /// <summary>Where the last press on a button was; a press anywhere else is a blank press.</summary>
    public Vec2 mousePos2;

    public bool pointerDown;
    public bool swipeStarted;
    public bool horizontalSwipeBlocked;
    public bool verticalSwipeBlocked;
    public bool lockInput;

    public bool IsInputBlocked()
    {
        // TODO: NavMenuController.AnyPopupsToShow() and !IsAllPopupsDone() block input too
        var blocked = lockInput;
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
}
