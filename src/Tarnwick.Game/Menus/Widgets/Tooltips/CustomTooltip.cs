namespace Tarnwick.Game;

/// <summary>A bubble that pops up where its arrow points, and shifts sideways to stay on the screen.</summary>
public class CustomTooltip : UiBehaviour
{
    const float PopSeconds = 0.3f;
    const float LiftedMargin = 100;

    /// <summary>What it must stay inside; the nearest canvas unless set.</summary>
    public UiRect? parentRt;

    /// <summary>Its own rectangle, anchored where the arrow points.</summary>
    public UiRect rt = null!;

    /// <summary>The bubble.</summary>
    public UiRect contentRt = null!;
    public UiRect arrow = null!;

    /// <summary>The visible part: bubble and arrow.</summary>
    public UiRect cg = null!;

    /// <summary>Lifts it onto <see cref="TooltipCanvas"/> while open, clear of every other layer and mask.</summary>
    public bool useTooltipCanvas;

    Sequence? sequence;
    bool isOpen;
    Home? _home;

    sealed record Home(UiRect ActualParent, Anchor Anchor, Vec2 Position, Vec2 SizeDelta, Vec3 Scale);

    public bool GetIsOpen() => isOpen;

    public void Open(float x)
    {
        arrow.AnchoredX = x;
        Open();
    }

    public void Open()
    {
        // First, or the end of a closing would hide what is being opened.
        sequence?.Kill(complete: true);
        isOpen = cg.Active = true;
        cg.Faded(0).Scaled(0);
        UpdateVisuals();
        Pop(1, Ease.OutBack).OnComplete(rt.RebuildLayout);
    }

    public void Close()
    {
        if (!isOpen)
            return;
        isOpen = false;
        PutBack();
        sequence?.Kill(complete: true);
        Pop(0, Ease.InBack).OnComplete(() => cg.Active = false);
    }

    public virtual void UpdateVisuals()
    {
        if (useTooltipCanvas)
            StartRoutine(Lift);
        else if ((parentRt ?? rt.Canvas) is { } screen)
            KeepInside(screen, rt.Width);
    }

    // A lifted tooltip no longer hides or dies with what it explains, so it has to watch for that.
    protected override void OnLateUpdate()
    {
        if (_home is { ActualParent.IsActiveInHierarchy: false })
            Close();
    }

    Sequence Pop(float end, Ease ease) =>
        sequence = new Sequence()
            .Unscaled()
            .For(this)
            .Join(cg.FadeTo(end, PopSeconds))
            .Join(cg.ScaleTo(end, PopSeconds).Eased(ease));

    async Task Lift(CancellationToken token)
    {
        await Wait.EndOfFrame(token);
        if (!isOpen || !TooltipCanvas.instance.Exists() || rt.Parent is not UiRect actualParent)
            return;
        _home ??= new Home(actualParent, rt.Anchor, rt.AnchoredPosition, rt.SizeDelta, rt.LocalScale);
        rt.MoveUnder(TooltipCanvas.instance.rt);
        rt.LocalScale = Vec3.One;
        KeepInside(TooltipCanvas.instance.rt, contentRt.Width + LiftedMargin);
    }

    void PutBack()
    {
        if (_home is not { } home)
            return;
        _home = null;
        (rt.Parent, rt.Anchor, rt.AnchoredPosition, rt.SizeDelta, rt.LocalScale) = (
            home.ActualParent,
            home.Anchor,
            home.Position,
            home.SizeDelta,
            home.Scale
        );
    }

    void KeepInside(UiRect screen, float width)
    {
        var x = rt.BoundsIn(screen).Center.x - screen.Bounds.Center.x;
        var side = x < 0 ? -1 : 1;
        var edge = x + side * width / 2;
        contentRt.AnchoredX = MathF.Abs(edge) > screen.Width / 2 ? side * screen.Width / 2 - edge : 0;
    }
}
