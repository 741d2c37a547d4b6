namespace Tarnwick.Game;

/// <summary>A grid cell as a snapshot writes it.</summary>
public sealed class SerializableVector2
{
    public int x;
    public int y;

    public static List<Vec2i> ExportDict(List<SerializableVector2>? list) =>
        list?.ConvertAll(cell => new Vec2i(cell.x, cell.y)) ?? [];

    public void Init(int x, int y) => (this.x, this.y) = (x, y);
}
