using System.Numerics;

namespace Tarnwick.Engine;

// Sibling order is draw order, and the pointer finds widgets in the reverse of it.
public partial class UiRect
{
    /// <summary>How far glows, badges and labels may stick out of a rectangle that is skipped when off screen.</summary>
    const float Overhang = 160;

    /// <summary>Fades it together with everything under it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Takes no part in its parents' fades, as long as they are drawn at all.</summary>
    public bool IgnoresParentAlpha { get; set; }

    /// <summary>Hides what its children draw outside it, and keeps the pointer from them there.</summary>
    public bool Clips { get; set; }

    /// <summary>Promises that its children stay close to it, so that all are skipped while it is off screen.</summary>
    public bool ContainsChildren { get; set; }

    /// <summary>Stops the pointer even without a handler, as a dimmer or a popup's frame does.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Off, it and its children still stop the pointer but do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off, the pointer passes through it and its children.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Keys that press it as a tap would, while a tap could reach it.</summary>
    public Keys Shortcut { get; set; }

    internal bool IsInteractable => Interactable && (Parent is not UiRect parent || parent.IsInteractable);

    /// <summary>Its alpha with that of every parent.</summary>
    public float Opacity => Alpha * (IgnoresParentAlpha ? 1 : (Parent as UiRect)?.Opacity ?? 1);

    Matrix3x2 ToParent
    {
        get
        {
            var (q, scale, position) = (LocalRotation, LocalScale, LocalPosition);
            return new Matrix3x2(
                (1 - 2 * (q.y * q.y + q.z * q.z)) * scale.x,
                2 * (q.x * q.y + q.w * q.z) * scale.x,
                2 * (q.x * q.y - q.w * q.z) * scale.y,
                (1 - 2 * (q.x * q.x + q.z * q.z)) * scale.y,
                position.x,
                position.y
            );
        }
    }

    internal Matrix3x2 ToScreen => Parent is UiRect parent ? ToParent * parent.ToScreen : ToParent;

    /// <summary>The upright box around it in another rectangle's space; on the screen for null.</summary>
    public Rect BoundsIn(UiRect? space)
    {
        var (m, bounds) = (ToScreen, Bounds);
        if (space is not null)
            m = Matrix3x2.Invert(space.ToScreen, out var fromScreen) ? m * fromScreen : default;
        var centre = Vector2.Transform(new Vector2(bounds.Center.x, bounds.Center.y), m);
        var width = MathF.Abs(m.M11 * bounds.width) + MathF.Abs(m.M21 * bounds.height);
        var height = MathF.Abs(m.M12 * bounds.width) + MathF.Abs(m.M22 * bounds.height);
        return new Rect(centre.X - width / 2, centre.Y - height / 2, width, height);
    }

    /// <summary>A point of the screen relative to its pivot, in its own units.</summary>
    public Vec2 ScreenToLocal(Vec2 point)
    {
        Matrix3x2.Invert(ToScreen, out var fromScreen);
        var local = Vector2.Transform(new Vector2(point.x, point.y), fromScreen);
        return new Vec2(local.X, local.Y);
    }

    public bool Contains(Vec2 screenPoint) => Bounds.Contains(ScreenToLocal(screenPoint));

    /// <summary>Draws the widget itself within <see cref="Bounds"/>, behind its children.</summary>
    protected virtual void Draw(DrawList draw, float opacity) { }

    internal void DrawTree(DrawList draw, in Matrix3x2 parentToScreen, float parentOpacity)
    {
        var opacity = (IgnoresParentAlpha ? 1 : parentOpacity) * Math.Clamp(Alpha, 0, 1);
        var toScreen = ToParent * parentToScreen;
        if (opacity <= 0 || toScreen.GetDeterminant() == 0)
            return;
        draw.Transform = toScreen;
        var bounds = Bounds;
        if (
            draw.IsVisible(
                new Rect(
                    bounds.x - Overhang,
                    bounds.y - Overhang,
                    bounds.width + 2 * Overhang,
                    bounds.height + 2 * Overhang
                )
            )
        )
            Draw(draw, opacity);
        else if (Clips || ContainsChildren || Parent is UiRect { Layout: not null })
            return;

        if (Clips)
            draw.PushClip(bounds);
        for (var i = 0; i < Children.Count; i++)
            if (Children[i] is UiRect { Active: true } child and not UiCanvas)
                child.DrawTree(draw, toScreen, opacity);
        if (Clips)
            draw.PopClip();
    }

    internal UiRect? HitTest(Vec2 point)
    {
        if (!BlocksPointer || (Clips && !Contains(point)))
            return null;
        for (var i = Children.Count - 1; i >= 0; i--)
            if (Children[i] is UiRect { Active: true } child and not UiCanvas && child.HitTest(point) is { } hit)
                return hit;
        return (CatchesPointer || Handler<IPointerHandler>() is not null) && Contains(point) ? this : null;
    }

    internal T? Handler<T>()
        where T : class, IPointerHandler
    {
        for (var i = 0; i < Behaviours.Count; i++)
            if (Behaviours[i] is T handler and Behaviour { Enabled: true })
                return handler;
        return this as T;
    }
}
