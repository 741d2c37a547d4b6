namespace Tarnwick.Game;

/// <summary>A grid whose last line is aligned on its own: two tiles under four are centred, not pushed to the left.</summary>
public sealed class CustomGridLayout(Vec2 cellSize, Vec2 spacing) : GridLayout(cellSize, spacing)
{
    public int actualCellCountX;
    public int actualCellCountY;

    protected override int AlignedLength(int cellsInLine, int perLine) => cellsInLine;

    protected override (int Columns, int Rows) CountCells(UiRect container, int children) =>
        (actualCellCountX, actualCellCountY) = base.CountCells(container, children);
}
