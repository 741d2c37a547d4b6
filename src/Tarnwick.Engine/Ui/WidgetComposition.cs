namespace Tarnwick.Engine;

/// <summary>Placing widgets in one expression. Each returns the widget, with its type.</summary>
public static class WidgetComposition
{
    extension<T>(T widget)
        where T : IWidget
    {
        /// <summary>Lays its own side or corner on that of its parent, then moves it; no layout will move it again.</summary>
        public T At(Anchor anchor, float x = 0, float y = 0) => widget.Pivoted(anchor).CenteredAt(anchor, x, y);

        /// <summary>Like <c>At</c>, but keeps its pivot (at first its middle), which suits whatever scales or turns.</summary>
        public T CenteredAt(Anchor anchor, float x = 0, float y = 0)
        {
            var rect = widget.Rect;
            rect.IgnoreLayout = true;
            rect.Anchor = anchor;
            rect.SizeDelta = new Vec2(
                anchor.Min.x == anchor.Max.x ? rect.SizeDelta.x : 0,
                anchor.Min.y == anchor.Max.y ? rect.SizeDelta.y : 0
            );
            rect.AnchoredPosition = new Vec2(x, y);
            return widget;
        }

        /// <summary>Puts its middle this far from its parent's.</summary>
        public T At(float x, float y) => widget.CenteredAt(Anchor.Center, x, y);

        /// <summary>Stretches over its parent, short of the insets.</summary>
        public T Fill(Insets insets = default)
        {
            var rect = widget.CenteredAt(Anchor.Fill).Rect;
            rect.SizeDelta = -insets.Total;
            rect.AnchoredPosition = new Vec2(
                insets.Left - insets.Total.x * rect.Pivot.x,
                insets.Bottom - insets.Total.y * rect.Pivot.y
            );
            return widget;
        }

        public T Pivoted(Anchor point)
        {
            widget.Rect.Pivot = point.Middle;
            return widget;
        }

        public T Sized(float width, float height) => widget.Wide(width).Tall(height);

        public T Sized(float side) => widget.Sized(side, side);

        /// <summary>Fixes its width; its height may still fit its content.</summary>
        public T Wide(float width)
        {
            widget.Rect.Impose(Axis.Horizontal, width);
            return widget;
        }

        public T Tall(float height)
        {
            widget.Rect.Impose(Axis.Vertical, height);
            return widget;
        }

        /// <summary>Takes a share of the spare room in its row or column.</summary>
        public T Growing(float share = 1)
        {
            widget.Rect.Grow = share;
            return widget;
        }

        /// <summary>Keeps room between its edges and the children that it lays out.</summary>
        public T Padded(Insets padding)
        {
            LayoutOf(widget.Rect).Padding = padding;
            return widget;
        }

        /// <summary>Where a text's words, or a layout's children, gather.</summary>
        public T Aligned(Anchor side)
        {
            if (widget.Rect is UiText text)
                text.Align = side;
            else
                LayoutOf(widget.Rect).Align = side;
            return widget;
        }

        /// <summary>Makes the children of a column as wide as it is, or those of a row as high.</summary>
        public T Stretching()
        {
            ((StackLayout)LayoutOf(widget.Rect)).Stretch = true;
            return widget;
        }

        public T Scaled(float scale)
        {
            widget.Rect.LocalScale = new Vec3(scale, scale, 1);
            return widget;
        }

        /// <summary>Turns it counter-clockwise.</summary>
        public T Turned(float degrees)
        {
            widget.Rect.LocalRotation = Quat.Euler(0, 0, degrees);
            return widget;
        }

        public T Faded(float alpha)
        {
            widget.Rect.Alpha = alpha;
            return widget;
        }

        public T Hidden()
        {
            widget.Rect.Active = false;
            return widget;
        }

        public T Named(string name)
        {
            widget.Rect.Name = name;
            return widget;
        }

        /// <summary>Lets these keys press it, as a tap would.</summary>
        public T PressedBy(Keys keys)
        {
            widget.Rect.Shortcut = keys;
            return widget;
        }

        /// <summary>Adds children, back to front.</summary>
        public T With(params IEnumerable<IWidget> children)
        {
            foreach (var child in children)
                child.Rect.Parent = widget.Rect;
            return widget;
        }
    }

    /// <summary>Hands the widget to a behaviour's field on the way past.</summary>
    public static T As<T, TField>(this T widget, out TField field)
        where T : TField
    {
        field = widget;
        return widget;
    }

    static UiLayout LayoutOf(UiRect rect)
    {
        rect.InvalidateLayout();
        return rect.Layout ?? throw new InvalidOperationException($"'{rect}' has no layout.");
    }
}
