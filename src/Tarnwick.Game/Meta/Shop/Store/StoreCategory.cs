namespace Tarnwick.Game;

/// <summary>One section of the store: a title, and tiles in a centred grid or in a single row.</summary>
public class StoreCategory : UiBehaviour
{
    const int MostColumns = 3;

    public UiRect titleRt = null!;
    public UiRect rt = null!;
    public List<UiRect> items = [];
    public float topPadding = 30;
    public float bottomPadding = 30;
    public float leftPadding = 30;
    public float rightPadding = 30;
    public float horizontalSpacing = 20;
    public float verticalSpacing = 20;
    public float itemWidth;
    public float itemHeight;

    /// <summary>Lays out again whenever its width changes.</summary>
    public bool refresh;
    public bool isHorizontal;

    float lastWidth;
    bool ready;

    /// <summary>The tile is drawn behind those added before it.</summary>
    public void AddItem(UiRect itemRt)
    {
        items.Add(itemRt);
        Adopt(itemRt, 0);
    }

    [Designed("Puts a tile at a place of its own among the category's, beside the one that puts it first.")]
    public void AddItem(int index, UiRect itemRt)
    {
        items.Insert(index, itemRt);
        Adopt(itemRt, index);
    }

    /// <summary>Only forgets the tile; destroying it is up to the caller.</summary>
    [Designed("Takes a tile off the category's list only; the tile stays where it is.")]
    public void RemoveItem(UiRect itemRt) => items.Remove(itemRt);

    public void Toggle(bool active) => titleRt.Active = rt.Active = active;

    public virtual void Rearrange()
    {
        (ready, lastWidth) = (true, rt.Width);
        var step = new Vec2(itemWidth + horizontalSpacing, itemHeight + verticalSpacing);
        var fitting = (int)((lastWidth - leftPadding - rightPadding + horizontalSpacing) / step.x);
        var columns = isHorizontal ? items.Count : Math.Min(MostColumns, fitting);
        if (columns < 1)
            return;

        var centred = isHorizontal ? 1 : Math.Min(items.Count, columns);
        var left = (lastWidth - step.x * centred + horizontalSpacing) / 2;
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            items[i]
                .CenteredAt(
                    Anchor.TopLeft,
                    left + step.x * column + itemWidth / 2,
                    -topPadding - step.y * row - itemHeight / 2
                );
        }
        // Floored, so that an empty grid's last row is -1 and it keeps only its paddings, less one gap.
        var lastRow = (int)MathF.Floor((items.Count - 1) / (float)columns);
        rt.Height = topPadding + bottomPadding + itemHeight * (lastRow + 1) + verticalSpacing * lastRow;
    }

    protected override void OnResized()
    {
        if (ready && refresh && rt.Width != lastWidth)
            Rearrange();
    }

    void Adopt(UiRect tile, int siblingIndex)
    {
        rt.With(tile);
        tile.SiblingIndex = siblingIndex;
    }
}
