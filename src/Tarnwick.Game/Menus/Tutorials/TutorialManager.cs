namespace Tarnwick.Game;

/// <summary>Teaches a feature by dimming the menu and offering, one at a time, copies of the controls to press.</summary>
public sealed partial class TutorialManager : Behaviour
{
    const float DimAlpha = 188 / 255f;
    const float OpeningPace = 5;

    /// <summary>The hand's offsets are measured on a screen of this width.</summary>
    const float HandReferenceWidth = 1440;

    /// <summary>Below this there is no room for the hand under its target, so it points from above.</summary>
    const float HandFlipsBelow = 260;
    const float FlippedHandDegrees = 130;
    const float FlippedHandLift = 48;

    public static TutorialManager instance = null!;

    public static event Action? OnTutorialStart;

    public UiRect tutorialCanvas = null!;
    public UiImage blocker = null!;
    public UiRect holder = null!;
    public UiRect tutorialHand = null!;
    public float invokeTime = 0.2f;
    public float handFadeTime = 0.4f;

    /// <summary>How many presses the running tutorial has had.</summary>
    public int step;

    Lesson? _lesson;
    Routine? _steps;
    TutorialCopy? _copy;
    Vec2 _handOffset;

    /// <param name="StepId">What analytics calls it.</param>
    sealed record Lesson(string StepId, Action MarkDone);

    /// <summary>The button that the hand points at, if any.</summary>
    public CustomButton? Prompt => _copy.Exists() ? _copy.button : null;

    static TutorialData Data => SaveLoadManager.instance.tutorialData;
    static NavMenuController Menu => NavMenuController.instance!;

    public bool AllDone() => _lesson is null;

    public void OpenCanvas()
    {
        OnTutorialStart?.Invoke();
        tutorialCanvas.Active = true;
        tutorialHand.KillTweens();
        tutorialHand.Alpha = 0;
        blocker.Faded(0).FadeTo(DimAlpha, invokeTime * OpeningPace);
    }

    public void CloseCanvas()
    {
        _steps?.Stop();
        (_lesson, step) = (null, 0);
        Recheck();
        Data.Save();
        holder.DestroyChildren();
        tutorialCanvas.Active = false;
    }

    protected override void OnCreate() => instance = this;

    protected override void OnEnable()
    {
        PlayerData.OnGearAdded += OnGearAdded;
        PlayerData.OnMaterialGained += OnMaterialGained;
        PlayerData.OnKeyGained += OnGained;
        PlayerData.OnGoldGained += OnGained;
    }

    protected override void OnDisable()
    {
        PlayerData.OnGearAdded -= OnGearAdded;
        PlayerData.OnMaterialGained -= OnMaterialGained;
        PlayerData.OnKeyGained -= OnGained;
        PlayerData.OnGoldGained -= OnGained;
    }

    protected override void OnLateUpdate()
    {
        if (!_copy.Exists())
            return;
        // With nothing left to press, the overlay would hold the menu for ever, and again at every launch.
        if (_copy.IsOrphaned)
            GiveUp();
        else
            FollowControl(_copy);
    }

    static void Recheck()
    {
        Data.CheckAllTutorials();
        Menu.ShowAllPopups();
    }

    static void OnGearAdded(Gear gear) => Recheck();

    static void OnMaterialGained(ItemMaterial material, int amount) => Recheck();

    static void OnGained(int amount) => Recheck();

    void Begin(Lesson lesson, Func<CancellationToken, Task> steps)
    {
        if (!AllDone())
            return;
        _lesson = lesson;
        OpenCanvas();
        _steps = StartRoutine(async token =>
        {
            await Wait.Seconds(invokeTime * OpeningPace, token);
            await steps(token);
        });
    }

    /// <summary>Offers a copy of a control, and ends when it has been pressed.</summary>
    /// <param name="button">The control's real button. Its copy does what it does, unless told otherwise.</param>
    Task Guide(UiRect control, CustomButton button, Vec2 handOffset, CancellationToken token, Action? onPress = null)
    {
        Menu.CurrentPanel.Reveal(control);
        var copy = _copy = TutorialCopy.Of(control, button, holder);
        copy.button.onClick = () =>
        {
            Release(copy);
            (onPress ?? button.onClick)?.Invoke();
        };
        _handOffset = handOffset * (Screen.Width / HandReferenceWidth);
        FollowControl(copy);
        FadeHand(1, handFadeTime);
        return Wait.Until(() => copy.IsDestroyed, token);
    }

    Task Guide(CustomButton button, Vec2 handOffset, CancellationToken token, Action? onPress = null) =>
        Guide(button, button, handOffset, token, onPress);

    Task Guide(UIItem? tile, CancellationToken token) =>
        tile.Exists() ? Guide(tile, tile.button!, Vec2.Zero, token) : PassOver(token);

    /// <summary>Gives up from inside the tutorial's routine, which ends where this is awaited.</summary>
    Task PassOver(CancellationToken token)
    {
        GiveUp();
        return Task.FromCanceled(token);
    }

    /// <summary>The last step: what it teaches and the record of it are saved in one frame.</summary>
    Task GuideToFinish(
        CustomButton button,
        Vec2 handOffset,
        CancellationToken token,
        Action? beforeClosing = null,
        UiRect? control = null
    ) =>
        Guide(
            control ?? button,
            button,
            handOffset,
            token,
            () =>
            {
                button.onClick?.Invoke();
                Finish(beforeClosing);
            }
        );

    void Release(TutorialCopy copy)
    {
        copy.Owner.Destroy();
        step++;
        FadeHand(0, handFadeTime / 2);
    }

    void Finish(Action? beforeClosing = null)
    {
        _lesson!.MarkDone();
        SaveLoadManager.instance.trackingEventData.SendTutorialEvent(_lesson.StepId);
        beforeClosing?.Invoke();
        CloseCanvas();
    }

    void GiveUp()
    {
        Log.Info($"The tutorial '{_lesson!.StepId}' has nothing to point at, and is passed over.");
        _lesson.MarkDone();
        CloseCanvas();
    }

    void FollowControl(TutorialCopy copy)
    {
        copy.Follow();
        var tip = copy.Widget.ScreenCenter + _handOffset;
        var (degrees, lift) = tip.y < HandFlipsBelow ? (FlippedHandDegrees, FlippedHandLift) : (0, 0);
        tutorialHand.Turned(degrees).Position = new Vec3(tip.x, tip.y + lift, 0);
    }

    void FadeHand(float alpha, float seconds)
    {
        tutorialHand.KillTweens();
        tutorialHand.FadeTo(alpha, seconds);
    }
}
