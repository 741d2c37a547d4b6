namespace Tarnwick.Game;

/// <summary>The grids of item tiles: as many columns as fit, centred as a block, with the last line starting at the left.</summary>
public static class GearGrid
{
    const float Width = 1020;
    const float Spacing = 27.5f;
    const float Pitch = ItemTileLayout.Size + Spacing;

    public static UiRect Create(out GridLayout layout)
    {
        layout = new GridLayout(Vec2.One * ItemTileLayout.Size, Vec2.One * Spacing) { Align = Anchor.TopLeft };
        return new UiRect { Layout = layout, Fit = Fit.Height }.Wide(Width);
    }

    public static void Centre(GridLayout layout, float width)
    {
        var columns = (int)((width + Spacing) / Pitch);
        layout.Padding = new Insets(Left: MathF.Round((width - (columns * Pitch - Spacing)) / 2));
    }
}
