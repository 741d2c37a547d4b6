/*
 * Lays children out line by line in equal cells. Arrange counts the children that take part, lets
 * CountCells choose the grid, fits the container to it and then places the children in order.
 * Subclasses can change the grid through CountCells and the alignment of a short line through
 * AlignedLength.
 */
namespace Tarnwick.Engine;

/// <summary>Children in cells of one size. With neither count fixed, a line holds as many as fit.</summary>
public class GridLayout(Vec2 cellSize, Vec2 spacing) : UiLayout
{
    /// <summary>
    /// Keeps float rounding from losing a cell that fits exactly.
    /// </summary>
    const float Slack = 0.001f;

    public Vec2 CellSize { get; set; } = cellSize;

    public Vec2 Spacing { get; set; } = spacing;

    public int Columns { get; set; }

    public int Rows { get; set; }

    /// <summary>The direction in which the first line fills.</summary>
    public Axis StartAxis { get; init; }

    public Anchor StartCorner { get; init; } = Anchor.TopLeft;

    protected internal override void Arrange(UiRect container)
    {
        var count = CountChildren(container);
        var (columns, rows) = CountCells(container, count);
        // Comes before placing, because StartOf works from the container's size. An empty grid
        // asks for its padding alone, although CountCells still reports one cell.
        container.FitTo((count == 0 ? Vec2.Zero : BlockOf(columns, rows)) + Padding.Total);

        var byRows = StartAxis == Axis.Horizontal;
        var perLine = byRows ? columns : rows;
        var index = 0;
        for (var i = 0; i < container.Children.Count; i++)
        {
            if (Arranged(container.Children[i]) is not { } child)
                continue;
            var (line, place) = Math.DivRem(index++, perLine);
            var length = AlignedLength(Math.Min(perLine, count - line * perLine), perLine);
            if (byRows)
                PlaceInCell(container, child, (place, line), (length, rows));
            else
                PlaceInCell(container, child, (line, place), (columns, length));
        }
    }

    /// <summary>How many cells long a line counts as when it is aligned.</summary>
    protected virtual int AlignedLength(int cellsInLine, int perLine) => perLine;

    protected virtual (int Columns, int Rows) CountCells(UiRect container, int children)
    {
        var room = container.Size - Padding.Total;
        // Columns wins when both counts are set; the other count then follows from the number of
        // children.
        var columns =
            Columns > 0 ? Columns
            : Rows > 0 ? Lines(children, Rows)
            : Fitting(room.x, CellSize.x, Spacing.x);
        var rows =
            Columns > 0 ? Lines(children, Columns)
            : Rows > 0 ? Rows
            : Fitting(room.y, CellSize.y, Spacing.y);
        // Capped at the number of children, so 2 children with room for 5 form a block of 2 that
        // Align can centre.
        var perLine = Math.Clamp(StartAxis == Axis.Horizontal ? columns : rows, 1, Math.Max(1, children));
        return StartAxis == Axis.Horizontal ? (perLine, Lines(children, perLine)) : (Lines(children, perLine), perLine);
    }

    void PlaceInCell(UiRect container, UiRect child, (int X, int Y) cell, (int Columns, int Rows) block)
    {
        // Cells count from the top left, so a right or bottom start corner mirrors them: in 3
        // columns, cell 0 goes to column 2.
        var x = StartCorner.Middle.x > 0.5f ? block.Columns - 1 - cell.X : cell.X;
        var y = StartCorner.Middle.y < 0.5f ? block.Rows - 1 - cell.Y : cell.Y;
        var step = CellSize + Spacing;
        child.Impose(Axis.Horizontal, CellSize.x);
        child.Impose(Axis.Vertical, CellSize.y);
        Place(child, StartOf(BlockOf(block.Columns, block.Rows), container) + new Vec2(step.x * x, step.y * y));
    }

    /// <summary>
    /// The last gap comes off: 3 cells of 100 with gaps of 10 take 320.
    /// </summary>
    Vec2 BlockOf(int columns, int rows) =>
        new Vec2((CellSize.x + Spacing.x) * columns, (CellSize.y + Spacing.y) * rows) - Spacing;

    static int Lines(int children, int perLine) => Math.Max(1, (children + perLine - 1) / perLine);

    /// <summary>
    /// The added gap pays for the one that the last cell lacks: room 320, cell 100 and gap 10 give
    /// 330 / 110 = 3.
    /// </summary>
    static int Fitting(float room, float cell, float gap) => Math.Max(1, (int)((room + gap + Slack) / (cell + gap)));

    static int CountChildren(UiRect container)
    {
        var count = 0;
        for (var i = 0; i < container.Children.Count; i++)
            if (Arranged(container.Children[i]) is not null)
                count++;
        return count;
    }
}
