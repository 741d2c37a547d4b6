namespace Tarnwick.Engine;

// Layout runs only where something changed, once a frame before drawing.
public partial class UiRect
{
    /// <summary>Fitting can resize a parent, which resizes its children again; this bounds the echo.</summary>
    const int MostLayoutPasses = 5;

    bool _needsLayout = true;
    bool _needsLayoutBelow = true;

    /// <summary>Places the children; without one they stay where they are put.</summary>
    public UiLayout? Layout
    {
        get;
        set
        {
            field = value;
            InvalidateLayout();
        }
    }

    public Fit Fit
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            InvalidateLayout();
        }
    }

    /// <summary>Keeps it out of its parent's layout, as for a badge or a background.</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>Its share of the spare room in a row or column.</summary>
    public float Grow { get; set; }

    /// <summary>How wide its parent's layout lets it grow when it fits its width.</summary>
    internal float WidthLimit
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            InvalidateLayout();
        }
    } = float.PositiveInfinity;

    /// <summary>Lays it out now, for code that needs sizes before the end of the frame.</summary>
    public void RebuildLayout()
    {
        foreach (var rect in GetAllInChildren<UiRect>())
            rect.ChildChanged();
        UpdateLayout();
    }

    internal void UpdateLayout()
    {
        for (var pass = 0; pass < MostLayoutPasses && (_needsLayout || _needsLayoutBelow); pass++)
        {
            _needsLayoutBelow = false;
            for (var i = 0; i < Children.Count; i++)
                if (Children[i] is UiRect { Active: true } child)
                    child.UpdateLayout();
            if (!_needsLayout)
                continue;
            _needsLayout = false;
            OnLayout();
        }
    }

    /// <summary>Asks for another layout pass, as after changing a setting of <see cref="Layout"/>.</summary>
    public void InvalidateLayout()
    {
        _needsLayout = true;
        (Parent as UiRect)?.MarkPathToRoot();
    }

    protected virtual void OnLayout() => Layout?.Arrange(this);

    protected override void OnActiveChanged()
    {
        // Children may have been switched on or off unnoticed while it was hidden.
        ChildChanged();
        (Parent as UiRect)?.ChildChanged();
    }

    protected override void OnChildrenChanged() => ChildChanged();

    internal bool Fits(Axis axis) =>
        axis == Axis.Horizontal
            ? (Fit & Fit.Width) != 0 && _anchor.Min.x == _anchor.Max.x
            : (Fit & Fit.Height) != 0 && _anchor.Min.y == _anchor.Max.y;

    internal void FitTo(Vec2 content)
    {
        if (Fits(Axis.Horizontal))
            Width = content.x;
        if (Fits(Axis.Vertical))
            Height = content.y;
    }

    /// <summary>A length that the parent's layout decides, which overrules fitting.</summary>
    internal void Impose(Axis axis, float length)
    {
        Fit &= axis == Axis.Horizontal ? ~Fit.Width : ~Fit.Height;
        if (axis == Axis.Horizontal)
            Width = length;
        else
            Height = length;
    }

    void ChildChanged()
    {
        _needsLayout |= Layout is not null;
        MarkPathToRoot();
    }

    void MarkPathToRoot()
    {
        for (var rect = this; rect is not null; rect = rect.Parent as UiRect)
            rect._needsLayoutBelow = true;
    }
}
