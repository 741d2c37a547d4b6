namespace Tarnwick.Engine;

/// <summary>Room kept free along the four edges of a rectangle. One number stands for all four.</summary>
public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public Vec2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all, all, all);

    public static Insets Symmetric(float sides, float topAndBottom) => new(sides, topAndBottom, sides, topAndBottom);
}
