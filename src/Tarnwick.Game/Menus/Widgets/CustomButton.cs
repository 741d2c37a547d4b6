/*
 * Turns pointer events into clicks. OnPointerDown takes the press unless the menu blocks input or
 * is being swiped, and OnPointerUp clicks if that press is still held and was not dragged. Cancel
 * lets go of a press, and is shared by release, the start of a swipe and disabling. pointerDown
 * ties these together: while it is set, the button may be shrunk and listening for the menu's
 * swipes.
 */
namespace Tarnwick.Game;

public enum ButtonCategory
{
    none,
    TOKENINVENTORY,
    METACHEST,
}

/// <summary>The button of every menu: it gives under the press, clicks on release, and yields to the menu's swipes.</summary>
public partial class CustomButton : UiBehaviour, IPressHandler
{
    const float PressSeconds = 0.2f;

    public delegate void OnClickedButtonDelegate(ButtonCategory category);

    /// <summary>Raised after every click of any button.</summary>
    public static event OnClickedButtonDelegate? OnClickedButton;

    public ButtonCategory category;

    /// <summary>A clone of the button starts without handlers.</summary>
    public Action? onClick;

    /// <summary>Whether presses that land anywhere else raise <see cref="onClickOut"/>.</summary>
    public bool hasClickOutEvent;
    public Action? onClickOut;

    public bool hasScaleAnimation = true;
    public float scaleTarget = 0.9f;
    public SceneObject? targetGo;

    public bool blocksHorizontalSwipe;
    public bool blocksVerticalSwipe;

    /// <summary>Takes presses even while the menu blocks input, as the controls of whatever is blocking it must.</summary>
    public bool isTutorialButton;

    public bool playSound = true;
    public bool defaultSound = true;
    public Sound? clip;

    bool pointerDown;
    bool clickedThisFrame;
    Tween? scaleTween;

    static NavMenuController? Menu => NavMenuController.instance.Exists() ? NavMenuController.instance : null;

    /// <summary>
    /// Without a menu the comparison is null == true, which is false, so nothing is blocked.
    /// </summary>
    bool IsBlocked => !isTutorialButton && Menu?.IsInputBlocked() == true;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        // TakePressFrom also blocks swipes and subscribes to them, so it is called only once the
        // press is known not to be blocked. Without a menu the press is simply taken.
        if (IsBlocked || (Menu is { } menu && !TakePressFrom(menu, pointer)))
            return;
        ScaleTo(scaleTarget);
        pointerDown = true;
        // Marks the press as the button's own, so that OnLateUpdate doesn't report it as a press
        // elsewhere.
        clickedThisFrame = hasClickOutEvent;
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (IsBlocked)
            return;
        // A drag released here counts as a click outside, and never as a click.
        if (pointer.Dragged && hasClickOutEvent)
            onClickOut?.Invoke();
        // Has to be read before Cancel, which clears pointerDown.
        var clicks = pointerDown && !pointer.Dragged;
        Cancel();
        if (!clicks)
            return;
        PlayClickSound();
        onClick?.Invoke();
        OnClickedButton?.Invoke(category);
    }

    public void SwipeStarted(SwipeType type) => Cancel();

    public void Cancel()
    {
        // Makes repeated calls harmless: release, swipe and disabling may each call this for the
        // same press.
        if (!pointerDown)
            return;
        pointerDown = false;
        ScaleTo(1);
        Menu?.OnSwipeStarted -= SwipeStarted;
    }

    protected override void OnEnable()
    {
        if (isAdButton)
            WatchAdAvailability();
    }

    protected override void OnDisable()
    {
        Cancel();
        if (isAdButton)
            StopWatchingAdAvailability();
    }

    protected override void OnLateUpdate()
    {
        if (hasClickOutEvent && Pointer.Pressed && !clickedThisFrame)
            onClickOut?.Invoke();
        // The mark lasts one frame, so the next press elsewhere is reported.
        clickedThisFrame = false;
    }

    bool TakePressFrom(NavMenuController menu, PointerEvent pointer)
    {
        menu.mousePos2 = pointer.Position;
        if (menu.IsSwiping())
            return false;
        if (blocksHorizontalSwipe)
            menu.BlockHorizontalSwipe();
        if (blocksVerticalSwipe)
            menu.BlockVerticalSwipe();
        // A release ignored while input was blocked leaves pointerDown set and the handler
        // attached; this avoids attaching it twice.
        if (!pointerDown)
            menu.OnSwipeStarted += SwipeStarted;
        return true;
    }

    void ScaleTo(float scale)
    {
        if (!hasScaleAnimation || targetGo is null)
            return;
        scaleTween?.Kill();
        scaleTween = targetGo.ScaleTo(scale, PressSeconds).Unscaled();
    }

    void PlayClickSound()
    {
        // playSound false silences the click; otherwise defaultSound chooses between the common
        // sound and the button's own clip.
        if (playSound && defaultSound)
            UISoundManager.PlayButtonSound();
        else if (playSound)
            UISoundManager.PlaySound(clip);
    }
}
