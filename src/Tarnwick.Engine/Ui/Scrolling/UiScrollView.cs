namespace Tarnwick.Engine;

/// <summary>Lets the pointer and the wheel move <see cref="Content"/> within a clipping rectangle, with inertia and a soft edge.</summary>
public class UiScrollView : UiBehaviour, IDragHandler, IWheelHandler
{
    /// <summary>The share of its speed that a fling keeps after a second.</summary>
    const float Coasting = 0.135f;
    const float SpringPerSecond = 14;
    const float EdgeResistance = 0.4f;
    const float RestingSpeed = 8;
    const float WheelSpeed = 420;

    Vec2 _dragStart;
    Vec2 _contentStart;
    Vec2 _lastPosition;

    public UiRect Content { get; set; } = null!;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; }

    /// <summary>Of the content, in canvas units a second.</summary>
    public Vec2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>0 shows the content's left edge, 1 its right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Hidden.x > 0 ? -FromStart.x / Hidden.x : 0;
        set => Jump(new Vec2(Hidden.x > 0 ? -value * Hidden.x - FromStart.x : 0, 0));
    }

    /// <summary>0 shows the content's bottom edge, 1 its top.</summary>
    public float VerticalNormalizedPosition
    {
        get => Hidden.y > 0 ? -FromStart.y / Hidden.y : 1;
        set => Jump(new Vec2(0, Hidden.y > 0 ? -value * Hidden.y - FromStart.y : 0));
    }

    /// <summary>How much of the content does not fit in the view.</summary>
    protected Vec2 Hidden
    {
        get
        {
            Content.UpdateLayout();
            return Content.Size - Widget.Size;
        }
    }

    /// <summary>The content's bottom left corner, from the view's.</summary>
    protected Vec2 FromStart =>
        new(
            Content.LocalPosition.x + Content.Bounds.x - Widget.Bounds.x,
            Content.LocalPosition.y + Content.Bounds.y - Widget.Bounds.y
        );

    /// <summary>How far the content has left its range. Content that fits rests where its pivot puts it.</summary>
    Vec2 Overshoot
    {
        get
        {
            var (hidden, offset) = (Hidden, FromStart);
            return new Vec2(
                Horizontal ? Beyond(offset.x, hidden.x, Content.Pivot.x) : 0,
                Vertical ? Beyond(offset.y, hidden.y, Content.Pivot.y) : 0
            );
        }
    }

    /// <summary>Puts the content at once where it would come to rest, along the directions that scroll.</summary>
    public void Settle() => Jump(-Overshoot);

    public bool OnDragStart(PointerEvent pointer)
    {
        var travel = pointer.Position - pointer.PressPosition;
        if (!(MathF.Abs(travel.x) > MathF.Abs(travel.y) ? Horizontal : Vertical))
            return false;
        IsDragging = true;
        _dragStart = Widget.ScreenToLocal(pointer.Position);
        _contentStart = _lastPosition = Content.AnchoredPosition;
        Velocity = Vec2.Zero;
        return true;
    }

    public void OnDrag(PointerEvent pointer)
    {
        Content.AnchoredPosition = _contentStart + Allowed(Widget.ScreenToLocal(pointer.Position) - _dragStart);
        Content.AnchoredPosition -= Overshoot * (1 - EdgeResistance);
    }

    public void OnDragEnd(PointerEvent pointer) => IsDragging = false;

    public virtual bool OnWheel(float notches)
    {
        var push = Vertical
            ? new Vec2(0, Hidden.y > 0 ? -notches : 0)
            : new Vec2(Horizontal && Hidden.x > 0 ? notches : 0, 0);
        Velocity += push * WheelSpeed;
        return push != Vec2.Zero;
    }

    protected override void OnDisable() => (IsDragging, Velocity) = (false, Vec2.Zero);

    protected override void OnLateUpdate()
    {
        var delta = Clock.UnscaledDelta;
        if (delta <= 0)
            return;
        if (IsDragging)
            Velocity += ((Content.AnchoredPosition - _lastPosition) / delta - Velocity) * MathF.Min(1, delta * 20);
        else
            Coast(delta);
        _lastPosition = Content.AnchoredPosition;
    }

    void Coast(float delta)
    {
        var overshoot = Overshoot;
        if (Velocity == Vec2.Zero && overshoot == Vec2.Zero)
            return;
        var spring = 1 - MathF.Exp(-SpringPerSecond * delta);
        var kept = MathF.Pow(Coasting, delta);
        Velocity = new Vec2(
            Velocity.x * (overshoot.x == 0 ? kept : 1 - spring),
            Velocity.y * (overshoot.y == 0 ? kept : 1 - spring)
        );
        if (Velocity.Length < RestingSpeed)
            Velocity = Vec2.Zero;
        Content.AnchoredPosition += Velocity * delta - overshoot * (overshoot.Length < 0.5f ? 1 : spring);
    }

    void Jump(Vec2 by)
    {
        Content.AnchoredPosition += by;
        Velocity = Vec2.Zero;
    }

    Vec2 Allowed(Vec2 move) => new(Horizontal ? move.x : 0, Vertical ? move.y : 0);

    static float Beyond(float offset, float hidden, float pivot) =>
        hidden > 0 ? offset - Math.Clamp(offset, -hidden, 0) : offset + hidden * pivot;
}
