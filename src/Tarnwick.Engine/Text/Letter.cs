namespace Tarnwick.Engine;

/// <summary>One character or inline picture of a <see cref="TextBlock"/>. Lengths are in ems.</summary>
internal struct Letter
{
    public int Character;
    public Glyph? Glyph;
    public Sprite? Picture;
    public Color? Color;
    public string? Link;
    public float Scale;
    public float Advance;
    public float X;
}
