using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>A line of text at a point of the world, facing the camera. Setting a span allocates nothing.</summary>
public sealed class WorldText : Drawable
{
    readonly TextBlock _block = new();
    char[] _characters = new char[16];
    int _length;
    bool _isStale;

    // The look that its letters' pictures have been made for; none yet.
    (float Outline, Color Around, Color Face) _prepared = (float.NaN, default, default);

    public WorldText() => Layer = DrawLayers.Current.Text;

    [TestHook("The line as it stands, so that a test can read what a player sees.")]
    public string Text => new(_characters, 0, _length);

    /// <summary>The height of the letters in world units, before the object's scale.</summary>
    public float Size { get; set; } = 1;

    public Color Color { get; set; } = Color.White;

    public Color OutlineColor { get; set; } = Color.Hex("#1b1430");

    /// <summary>As a share of <see cref="Size"/>.</summary>
    public float Outline { get; set; } = 0.11f;

    [NotCopied]
    public float Alpha
    {
        get => Color.a;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Makes room for a line of this many letters, so that setting one allocates nothing the first time.</summary>
    public void Reserve(int letters)
    {
        if (letters > _characters.Length)
            _characters = new char[letters];
        _block.Reserve(letters);
    }

    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.Length > _characters.Length)
            _characters = new char[text.Length * 2];
        text.CopyTo(_characters);
        (_length, _isStale) = (text.Length, true);
    }

    internal override bool Ready() => !_isStale && _prepared == Look;

    (float, Color, Color) Look => (Outline, OutlineColor, Color.WithAlpha(1));

    // Laying out and making letters fill the font's caches, which every text shares.
    internal override void ReadyAlone()
    {
        if (_isStale)
        {
            _block.Set(_characters.AsSpan(0, _length), FontWeight.Bold);
            _block.Arrange(1, 1, Vec2.Zero, wrap: false);
            (_isStale, _prepared) = (false, (float.NaN, default, default));
        }
        if (_prepared != Look)
        {
            _prepared = Look;
            _block.MakeLetters(Outline, OutlineColor, Color);
        }
    }

    protected internal override void Draw(DrawList draw, in Projection view)
    {
        var at = view.ToScreen(Owner.Position, out var unitsPerWorld);
        var scale = Size * MathF.Abs(Owner.WorldScale.y) * unitsPerWorld;
        if (scale <= 0 || Color.a <= 0)
            return;
        var outer = draw.Transform;
        draw.Transform = new Matrix3x2(scale, 0, 0, scale, at.x, at.y);
        _block.Draw(
            draw,
            default,
            Anchor.Center.Middle,
            new TextStyle(1, Color) { Outline = Outline, OutlineColor = OutlineColor },
            view.Opacity
        );
        draw.Transform = outer;
    }
}
