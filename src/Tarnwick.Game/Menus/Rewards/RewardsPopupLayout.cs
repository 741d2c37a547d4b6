using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>A ribbon over the tiles, in a halo of light.</summary>
public static class RewardsPopupLayout
{
    const int Order = CanvasOrder.Popups + 60;
    const int LeastColumns = 4;
    const float GridWidth = 1000;

    // The tiles are drawn smaller than their cells, so the cells overlap.
    const float Overlap = 0.14f;

    public static RewardsPopup Create()
    {
        var popup = Popup<RewardsPopup>(Order);
        popup.fadeAmount = 0.94f;
        popup.cg.With(
            Rays(Colors.Gold.WithAlpha(0.16f), 1500).At(0, 40),
            Glow(Colors.Arcane.WithAlpha(0.4f), 1200).At(0, 40),
            Column(50, Ribbon("ui_rewards"), CenteredGrid(LeastColumns, Vec2.One, 0).As(out popup.itemsParent))
                .At(0, 110),
            TapPrompt().Faded(0).As(out popup.tapToTextLabel),
            TapCatcher(popup.OnClick).PressedBy(Keys.Enter)
        );
        return popup;
    }

    /// <summary>Makes the cells smaller for a haul that would not fit on the screen.</summary>
    public static void FitGrid(UiRect grid, int tiles)
    {
        var layout = (GridLayout)grid.Layout!;
        layout.Columns = Math.Max(LeastColumns, Maths.CeilToInt(MathF.Sqrt(tiles * 0.8f)));
        layout.CellSize = Vec2.One * (GridWidth / (layout.Columns * (1 - Overlap) + Overlap));
        layout.Spacing = layout.CellSize * -Overlap;
        grid.InvalidateLayout();
    }
}
