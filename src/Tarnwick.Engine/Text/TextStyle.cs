namespace Tarnwick.Engine;

/// <summary>How a text looks. Vary one with <c>style with { Size = 40 }</c>.</summary>
public readonly record struct TextStyle(float Size, Color Color, FontWeight Weight = FontWeight.Bold)
{
    /// <summary>How far the outline reaches beyond the letters, as a share of <see cref="Size"/>.</summary>
    public float Outline { get; init; }

    public Color OutlineColor { get; init; }
}
