namespace Tarnwick.Engine;

/// <summary>How a picture is coloured as it is drawn. Every effect runs from 0 (off) to 1.</summary>
public record struct Paint(Color Color)
{
    /// <summary>Toward a white silhouette.</summary>
    public float Flash { get; set; }

    public float Grey { get; set; }

    /// <summary>Toward light that adds to what is behind it instead of covering it.</summary>
    public float Additive { get; set; }

    public static implicit operator Paint(Color color) => new(color);

    internal readonly PackedPaint Pack() =>
        new(Bytes(Color.r, Color.g, Color.b, Color.a), Bytes(Flash, Grey, Additive, 0));

    static uint Bytes(float a, float b, float c, float d) => Byte(a) | Byte(b) << 8 | Byte(c) << 16 | Byte(d) << 24;

    static uint Byte(float value) =>
        value <= 0 ? 0
        : value >= 1 ? 255
        : (uint)(value * 255 + 0.5f);
}

/// <summary>A paint as the shader reads it: RGBA, then flash, grey and additive, a byte each.</summary>
public readonly record struct PackedPaint(uint Color, uint Effects)
{
    internal bool IsOpaque => Color >> 24 == byte.MaxValue && Effects >> 16 == 0;
}
