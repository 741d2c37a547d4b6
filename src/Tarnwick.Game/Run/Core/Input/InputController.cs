/*
 * Steers the hero from pointer drags or movement keys and draws the joystick to match. Each frame
 * OnUpdate may end a pause that awaits a touch, then Follow starts, continues or ends a drag.
 * Pointer and keys both end in Deflect, which moves the visuals and writes the hero's direction
 * and animation. MouseUp undoes all of that, and GameController.Pause calls it too.
 */
namespace Tarnwick.Game;

/// <summary>The floating joystick. It appears under the pointer, and the movement keys hold it where it rests.</summary>
public sealed partial class InputController : Behaviour
{
    const float Reach = 90;
    const float DeadZone = 10;
    const float ArrowDistance = 60;

    public static InputController instance
    {
        get => World.Sole<InputController>.Value!;
        set => World.Sole<InputController>.Value = value;
    }

    /// <summary>All that is seen of the joystick. It steers just as well while this is hidden.</summary>
    public UiRect visuals = null!;
    public UiImage circle = null!;
    public UiImage outerCircle = null!;
    public UiRect rotator = null!;
    public UiRect arrowRotator = null!;
    public UiRect arrow = null!;
    public bool directionArrowEnabled = true;

    /// <summary>
    /// Where the drag began, in pointer coordinates; set by MouseDown and read only while _dragging
    /// holds.
    /// </summary>
    Vec2 _pointA;
    bool _dragging;

    static GameEntity Hero => Contexts.sharedInstance.game.playerEntity;
    static bool IsHeld => Pointer.IsDown && !DebugConsole.IsOpen;

    /// <summary>Sets the arrow to <paramref name="open"/> if <paramref name="toggle"/>; otherwise inverts it.</summary>
    public void ToggleDirectionArrow(bool toggle, bool open) =>
        directionArrowEnabled = toggle ? open : !directionArrowEnabled;

    public void MouseDown()
    {
        _dragging = true;
        _pointA = Pointer.Position;
        outerCircle.Position = _pointA;
        arrow.LocalPosition = new Vec3(0, ArrowDistance, 0);
        ShowIndicators();
        rotator.LocalRotation = Quat.Identity;
    }

    public void MouseHolding() => Deflect(Pointer.Position - _pointA);

    /// <summary>
    /// Runs on every idle frame as well as on release, so it must stay harmless when repeated.
    /// Zeroing the anchored positions brings the ring back to its rest point.
    /// </summary>
    public void MouseUp()
    {
        _dragging = false;
        circle.AnchoredPosition = outerCircle.AnchoredPosition = Vec2.Zero;
        rotator.Active = arrowRotator.Active = false;

        // Without a direction the hero has already been stopped, so the idle animation is set once
        // per release, not every frame.
        if (Hero is not { hasDirection: true } hero)
            return;
        hero.RemoveDirection();
        if (hero.hasRigidbody)
            hero.rigidbody.value.Velocity = Vec2.Zero;
        hero.ReplaceAnimation(true);
    }

    protected override void OnCreate() => instance = this;

    protected override void OnUpdate()
    {
        var run = GameController.instance;
        if (!run.isInitialized || run.restarting)
            return;

        var keys = Outside.Current.Keys;
        // Needs a fresh press: a pointer held down since before the pause does not resume the run.
        // Unpause clears the pause count, so the same input already steers below.
        if (run.pausedUntilTouch && (Hero.isDead || (Pointer.Pressed && IsHeld) || keys != Vec2.Zero))
            run.Unpause();

        if (Hero.isDead)
            MouseUp();
        else if (!run.paused)
            Follow(keys);
    }

    void Follow(Vec2 keys)
    {
        if (IsHeld && _dragging)
            MouseHolding();
        else if (IsHeld)
            MouseDown();
        else if (keys != Vec2.Zero && !_dragging)
        {
            // Keys leave _dragging false, so the ring stays at rest and a later press still goes
            // through MouseDown.
            ShowIndicators();
            Deflect(keys * Reach);
        }
        else
            MouseUp();
    }

    /// <summary>The arrow is only ever hidden by a release, so that switching it off shows from the next drag.</summary>
    void ShowIndicators()
    {
        rotator.Active = true;
        if (directionArrowEnabled)
            arrowRotator.Active = true;
    }

    void Deflect(Vec2 drag)
    {
        var knob = drag.ClampLength(Reach);
        circle.AnchoredPosition = knob;
        // The arrow slides from 60 to 120: a drag of 45 gives 60 * (1 + 45 / 90) = 90.
        arrow.AnchoredPosition = new Vec2(0, ArrowDistance * (1 + knob.Length / Reach));
        rotator.LocalRotation = arrowRotator.LocalRotation = Quat.Euler(0, 0, knob.Angle - 90);
        // Within the dead zone the knob still moves, but the hero keeps any direction already set.
        if (drag.Length <= DeadZone)
            return;

        var hero = Hero;
        if (!hero.hasAnimation || hero.animation.isIdle)
            hero.ReplaceAnimation(false);
        hero.ReplaceDirection(drag.Normalized);
    }
}
