namespace Tarnwick.Engine;

/// <summary>
/// A rectangle anchored in its parent: the base of every widget. Its origin is its pivot, y points up,
/// and its world position is in screen pixels.
/// </summary>
public partial class UiRect : SceneObject, IWidget
{
    Anchor _anchor = Anchor.Center;
    Vec2 _pivot = new(0.5f, 0.5f);
    Vec2 _sizeDelta;

    // The local position is the truth, so that tweens of any transform work on widgets too.
    // The anchored position is measured from this point of the parent.
    Vec2 _origin;
    Vec2 _size;

    UiRect IWidget.Rect => this;

    public Anchor Anchor
    {
        get => _anchor;
        set
        {
            if (_anchor == value)
                return;
            _anchor = value;
            Resolve();
        }
    }

    /// <summary>The point it is placed by, scales from and turns about, from (0, 0) bottom left to (1, 1).</summary>
    public Vec2 Pivot
    {
        get => _pivot;
        set
        {
            _pivot = value;
            Resolve();
            Reshaped();
        }
    }

    /// <summary>The pivot's distance from the anchor.</summary>
    public Vec2 AnchoredPosition
    {
        get => new Vec2(LocalPosition.x, LocalPosition.y) - _origin;
        set => LocalPosition = new Vec3(_origin.x + value.x, _origin.y + value.y, 0);
    }

    [NotCopied]
    public float AnchoredX
    {
        get => AnchoredPosition.x;
        set => AnchoredPosition = new Vec2(value, AnchoredY);
    }

    [NotCopied]
    public float AnchoredY
    {
        get => AnchoredPosition.y;
        set => AnchoredPosition = new Vec2(AnchoredX, value);
    }

    /// <summary>The size beyond what the anchor spans: simply the size, unless it stretches.</summary>
    public Vec2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            if (_sizeDelta == value)
                return;
            _sizeDelta = value;
            Resolve();
        }
    }

    [NotCopied]
    public Vec2 Size
    {
        get => _size;
        set => SizeDelta = value - Span();
    }

    [NotCopied]
    public float Width
    {
        get => _size.x;
        set => SizeDelta = new Vec2(value - Span().x, _sizeDelta.y);
    }

    [NotCopied]
    public float Height
    {
        get => _size.y;
        set => SizeDelta = new Vec2(_sizeDelta.x, value - Span().y);
    }

    /// <summary>The rectangle around its own origin.</summary>
    public Rect Bounds => new(-_pivot.x * _size.x, -_pivot.y * _size.y, _size.x, _size.y);

    /// <summary>The upright box that it covers on the screen.</summary>
    public Rect ScreenBounds => BoundsIn(null);

    /// <summary>The middle of the rectangle on the screen.</summary>
    public Vec2 ScreenCenter => ScreenBounds.Center;

    /// <summary>The nearest canvas at or above it.</summary>
    public UiCanvas? Canvas => this as UiCanvas ?? (Parent as UiRect)?.Canvas;

    /// <summary>Moves it under another parent without moving or resizing it on the screen.</summary>
    public void MoveUnder(UiRect parent)
    {
        var (position, size) = (Position, Size);
        SetParent(parent, keepWorld: true);
        Anchor = Anchor.Center;
        Size = size;
        Position = position;
    }

    protected override void OnParentChanged() => Resolve();

    Rect ParentBounds => (Parent as UiRect)?.Bounds ?? default;

    Vec2 Span()
    {
        var parent = ParentBounds;
        return new Vec2(
            (_anchor.Max.x - _anchor.Min.x) * parent.width,
            (_anchor.Max.y - _anchor.Min.y) * parent.height
        );
    }

    void Resolve()
    {
        var (parent, span, anchored) = (ParentBounds, Span(), AnchoredPosition);
        _origin = new Vec2(
            parent.x + _anchor.Min.x * parent.width + span.x * _pivot.x,
            parent.y + _anchor.Min.y * parent.height + span.y * _pivot.y
        );
        AnchoredPosition = anchored;
        if (_size == span + _sizeDelta)
            return;
        _size = span + _sizeDelta;
        Reshaped();
    }

    void Reshaped()
    {
        for (var i = 0; i < Children.Count; i++)
            (Children[i] as UiRect)?.Resolve();
        InvalidateLayout();
        (Parent as UiRect)?.ChildChanged();
        for (var i = 0; i < Behaviours.Count; i++)
            (Behaviours[i] as UiBehaviour)?.OnResized();
    }
}
