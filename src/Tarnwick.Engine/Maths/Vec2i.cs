namespace Tarnwick.Engine;

/// <summary>A pair of whole numbers: a cell of a grid, or the two ends of a range.</summary>
public record struct Vec2i(int x, int y)
{
    public int x = x;
    public int y = y;

    /// <summary>Written beside the pair, as stored records have it; reading takes the pair alone.</summary>
    public readonly float magnitude => MathF.Sqrt(x * x + y * y);

    public override readonly string ToString() => $"({x}, {y})";
}
