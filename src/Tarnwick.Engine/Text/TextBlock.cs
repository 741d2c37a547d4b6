using System.Runtime.InteropServices;

namespace Tarnwick.Engine;

/// <summary>A rich text broken into lines, ready to draw. Setting it again reuses its memory.</summary>
internal sealed class TextBlock
{
    const float LineHeight = 1.22f;
    const float CapHeight = 0.714f;
    const float ShrinkStep = 0.95f;

    /// <summary>The air above the first line and below the last, which may stick out of a tight box.</summary>
    const float Leading = 0.3f;
    const float Tolerance = 0.01f;

    readonly List<Letter> _letters = [];
    readonly List<Line> _lines = [];
    Vec2 _extent;
    bool _splitsWord;

    // The letters drawn whole, outline and face at once, and the look they were made for.
    Glyph.Picture?[] _wholes = [];
    (float Thickness, Color Outline, Color Face)? _wholeLook;

    enum Pass
    {
        Outlines,
        Wholes,
        Faces,
    }

    readonly record struct Line(int Start, int End, float Width, float Scale);

    /// <summary>The size of the letters after shrinking to fit.</summary>
    public float FontSize { get; private set; }

    public Vec2 Size => _extent * FontSize;

    public int LineCount => _lines.Count;

    /// <summary>Makes room for a text of one line and this many letters.</summary>
    public void Reserve(int letters)
    {
        _letters.EnsureCapacity(letters);
        _lines.EnsureCapacity(1);
        if (_wholes.Length < letters)
            _wholes = new Glyph.Picture?[letters];
    }

    public void Set(ReadOnlySpan<char> text, FontWeight weight)
    {
        RichText.Parse(text, weight, _letters);
        _wholeLook = null;
    }

    /// <summary>Uses the largest size from <paramref name="size"/> down to <paramref name="minSize"/> that fits the box.</summary>
    public void Arrange(float size, float minSize, Vec2 box, bool wrap)
    {
        for (FontSize = size; ; FontSize = MathF.Max(minSize, FontSize * ShrinkStep))
        {
            BreakLines(wrap ? box.x / FontSize + Tolerance : float.PositiveInfinity);
            if (FontSize <= minSize || (Fits(box) && !_splitsWord))
                return;
        }
    }

    public bool Fits(Vec2 box) => _extent.x <= box.x / FontSize + Tolerance && _extent.y - Leading <= box.y / FontSize;

    /// <param name="align">Where the text sits in the box: (0, 0) is bottom left, (1, 1) top right.</param>
    public void Draw(DrawList draw, Rect box, Vec2 align, in TextStyle style, float opacity)
    {
        var alpha = opacity * style.Color.a;
        // Every outline goes first, or it would cut into the letter before it. A letter drawn whole is its own
        // outline, so it comes after the others' outlines and before their faces.
        var wholes = alpha >= 1 && _wholeLook == (style.Outline, style.OutlineColor, style.Color.WithAlpha(1));
        if (style.Outline > 0)
            DrawPass(draw, box, align, style, alpha, Pass.Outlines, wholes);
        if (wholes)
            DrawPass(draw, box, align, style, alpha, Pass.Wholes, wholes);
        DrawPass(draw, box, align, style, alpha, Pass.Faces, wholes);
    }

    /// <summary>Makes the pictures of its letters, with outlines of the given share, ahead of drawing them.</summary>
    /// <param name="outlineColor">With the face's colour, the look of letters that may be drawn whole while opaque.</param>
    public void MakeLetters(float outline, Color? outlineColor = null, Color? color = null)
    {
        foreach (var letter in _letters)
        {
            if (letter.Glyph is not { } glyph)
                continue;
            _ = glyph.Face;
            if (outline > 0)
                _ = glyph.Outline(outline);
        }
        _wholeLook = null;
        if (outline > 0 && outlineColor is { a: >= 1 } around && color is { } face && _lines.Count == 1)
            MakeWholes(outline, around, face.WithAlpha(1));
    }

    /// <summary>
    /// Picks the letters of a line that can be drawn whole: those whose outline reaches no other whole letter's
    /// face, and whose face no other whole letter's outline reaches. Neighbours seldom both qualify, so it is
    /// mostly every other letter.
    /// </summary>
    void MakeWholes(float outline, Color around, Color face)
    {
        if (_wholes.Length < _letters.Count)
            _wholes = new Glyph.Picture?[_letters.Count];
        Array.Clear(_wholes);
        var letters = CollectionsMarshal.AsSpan(_letters);
        for (var i = 0; i < letters.Length; i++)
        {
            ref readonly var letter = ref letters[i];
            if (letter.Glyph is not { IsBlank: false } glyph || letter.Color is { a: < 1 })
                continue;
            var (outer, inner) = (BoxOf(letter, glyph.Outline(outline)), BoxOf(letter, glyph.Face));
            var apart = true;
            for (var j = 0; j < i && apart; j++)
                if (_wholes[j] is not null)
                {
                    var other = letters[j].Glyph!;
                    apart =
                        !Overlap(outer, BoxOf(letters[j], other.Face))
                        && !Overlap(inner, BoxOf(letters[j], other.Outline(outline)));
                }
            if (apart)
                _wholes[i] = glyph.Whole(outline, around, letter.Color ?? face);
        }
        _wholeLook = (outline, around, face);

        static Rect BoxOf(in Letter letter, Glyph.Picture picture) =>
            new(
                letter.X + picture.Box.x * letter.Scale,
                picture.Box.y * letter.Scale,
                picture.Box.width * letter.Scale,
                picture.Box.height * letter.Scale
            );

        static bool Overlap(Rect a, Rect b) =>
            a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;
    }

    /// <summary>The id of the link under a point, for a text drawn with the same box and alignment.</summary>
    public string? LinkAt(Vec2 point, Rect box, Vec2 align)
    {
        var top = box.y + (box.height - Size.y) * align.y + Size.y;
        foreach (var line in _lines)
        {
            var bottom = top - LineHeight * line.Scale * FontSize;
            if (point.y > bottom && point.y <= top)
            {
                var x = (point.x - box.x - (box.width - line.Width * FontSize) * align.x) / FontSize;
                return _letters[line.Start..line.End]
                    .Find(letter => x >= letter.X && x < letter.X + letter.Advance)
                    .Link;
            }
            top = bottom;
        }
        return null;
    }

    void DrawPass(DrawList draw, Rect box, Vec2 align, in TextStyle style, float opacity, Pass pass, bool wholes)
    {
        var letters = CollectionsMarshal.AsSpan(_letters);
        var top = box.y + (box.height - Size.y) * align.y + Size.y;
        foreach (var line in _lines)
        {
            var left = box.x + (box.width - line.Width * FontSize) * align.x;
            var baseline = top - (LineHeight + CapHeight) / 2 * line.Scale * FontSize;
            for (var i = line.Start; i < line.End; i++)
            {
                ref readonly var letter = ref letters[i];
                var pen = new Vec2(left + letter.X * FontSize, baseline);
                // A letter drawn whole is drawn in that pass alone, opaque, so white leaves its colours as made.
                var whole = wholes ? _wholes[i] : null;
                if (pass == Pass.Wholes)
                {
                    if (whole is { } made)
                        DrawGlyph(draw, made, pen, letter.Scale, Color.White);
                    continue;
                }
                if (whole is not null)
                    continue;
                if (letter.Glyph is { } glyph)
                    DrawGlyph(
                        draw,
                        pass == Pass.Outlines ? glyph.Outline(style.Outline) : glyph.Face,
                        pen,
                        letter.Scale,
                        pass == Pass.Outlines
                            ? Faded(style.OutlineColor, opacity * opacity)
                            : Faded(letter.Color ?? style.Color.WithAlpha(1), opacity)
                    );
                else if (letter.Picture is { } picture && pass == Pass.Faces)
                    DrawPicture(draw, picture, pen, letter, opacity);
            }
            top -= LineHeight * line.Scale * FontSize;
        }
    }

    void DrawGlyph(DrawList draw, Glyph.Picture glyph, Vec2 pen, float scale, Color color)
    {
        var (box, em) = (glyph.Box, FontSize * scale);
        draw.Image(
            glyph.Sprite,
            new Rect(pen.x + box.x * em, pen.y + box.y * em, box.width * em, box.height * em),
            color
        );
    }

    void DrawPicture(DrawList draw, Sprite picture, Vec2 pen, in Letter letter, float opacity)
    {
        var side = letter.Advance * FontSize;
        var middle = pen.y + CapHeight / 2 * letter.Scale * FontSize;
        draw.Image(picture, new Rect(pen.x, middle - side / 2, side, side), Color.White.WithAlpha(opacity));
    }

    static Color Faded(Color color, float opacity) => color.WithAlpha(color.a * opacity);

    void BreakLines(float maxWidth)
    {
        _lines.Clear();
        _extent = Vec2.Zero;
        _splitsWord = false;
        var letters = CollectionsMarshal.AsSpan(_letters);
        for (var start = 0; start < letters.Length; )
        {
            var end = FindLineEnd(letters, start, maxWidth);
            AddLine(letters, start, end);
            start = end;
        }
    }

    int FindLineEnd(Span<Letter> letters, int start, float maxWidth)
    {
        var (x, lastBreak) = (0f, start);
        for (var i = start; i < letters.Length; i++)
        {
            ref var letter = ref letters[i];
            if (letter.Character == '\n')
                return i + 1;
            if (i > start && LineBreaks.AllowedBetween(letters[i - 1].Character, letter.Character))
                lastBreak = i;
            letter.X = x;
            x += letter.Advance;
            if (x > maxWidth && i > start && letter.Character != ' ')
            {
                _splitsWord |= lastBreak == start;
                return lastBreak > start ? lastBreak : i;
            }
        }
        return letters.Length;
    }

    void AddLine(Span<Letter> letters, int start, int end)
    {
        var scale = 0f;
        foreach (ref readonly var letter in letters[start..end])
            scale = MathF.Max(scale, letter.Scale);
        while (end > start && letters[end - 1].Character is ' ' or '\n')
            end--;
        var width = end > start ? letters[end - 1].X + letters[end - 1].Advance : 0;
        _lines.Add(new Line(start, end, width, scale));
        _extent = new Vec2(MathF.Max(_extent.x, width), _extent.y + LineHeight * scale);
    }
}
