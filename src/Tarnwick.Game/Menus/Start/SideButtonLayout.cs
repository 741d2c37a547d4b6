using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The buttons beside the island, and the columns that they stand in.</summary>
public static class SideButtonLayout
{
    const float FaceSize = 128;
    const float Width = 176;
    const float Height = 188;

    public static MainMenuButton Create(Sprite? icon, string? labelKey, Action? onClick = null) =>
        Create<MainMenuButton>(icon, labelKey, onClick);

    /// <param name="labelKey">Null leaves the label for its owner to write.</param>
    public static T Create<T>(Sprite? icon, string? labelKey, Action? onClick = null, float size = FaceSize)
        where T : MainMenuButton, new()
    {
        var side = Box(Width, Height).Named(labelKey ?? typeof(T).Name).Add(new T());
        var small = TextStyles.Small with { Size = 30 };
        side.label = labelKey is null ? Text(small) : Label(labelKey, small with { Outline = 0.14f });
        side.button = Button(Tone.Dark, onClick).Sized(size, size * 1.08f);
        side.button.With(
            Icon(icon, size * 0.84f).At(0, size * 0.09f).As(out side.iconImage),
            side.label.Sized(size + 52, 42).CenteredAt(Anchor.Bottom, 0, 2),
            Image(Frames.Pill)
                .Sized(160, 40)
                .With(Text(TextStyles.Golden with { Size = 28 }).Fill(Insets.Symmetric(10, 0)).As(out side.ribbonText))
                .CenteredAt(Anchor.Bottom, 0, -38)
                .Hidden()
                .As(out side.ribbonGo),
            Dot(44).Hidden().As(out side.notifGo)
        );
        side.label.Wraps = side.ribbonText.Wraps = false;
        return side.With(Group(side.button.At(0, 22)).As(out side.holder));
    }

    /// <summary>Lays out whichever of its buttons are showing, from the top down.</summary>
    public static UiRect SideColumn(params IEnumerable<IWidget> buttons)
    {
        var column = Box(Width, Height, buttons).Pivoted(Anchor.Top);
        column.Layout = new SpillingColumn();
        return column;
    }

    /// <summary>What does not fit beside the island carries on leftwards across the sky, at its full size.</summary>
    sealed class SpillingColumn : UiLayout
    {
        const int ColumnLength = 5;
        const int RowLength = 4;
        const float StepX = 180;
        const float StepY = 214;

        /// <summary>Keeps the first row clear of the stage's progress bar.</summary>
        const float RowDrop = 60;

        protected override void Arrange(UiRect container)
        {
            foreach (var (index, button) in container.Children.Select(Arranged).OfType<UiRect>().Index())
                Place(button, CornerOf(index));
        }

        static Vec2 CornerOf(int index)
        {
            if (index < ColumnLength)
                return new Vec2(0, index * StepY);
            var (row, place) = Math.DivRem(index - ColumnLength, RowLength);
            return new Vec2(-(place + 1) * StepX, RowDrop + row * StepY);
        }
    }
}
