using System.Text;
using SkiaSharp;

namespace Tarnwick.Engine;

public enum FontWeight
{
    Bold,
    Regular,
}

/// <summary>One weight of the game's typeface; the system's fonts fill in the letters it lacks.</summary>
public sealed class Font
{
    static readonly Font?[] Loaded = new Font?[2];

    readonly SKTypeface _typeface;
    readonly Dictionary<int, Glyph> _glyphs = [];

    Font(FontWeight weight)
    {
        using var file =
            Open?.Invoke(weight) ?? throw new InvalidOperationException("The engine has been given no typeface.");
        using var data = SKData.Create(file);
        _typeface = SKTypeface.FromData(data);
    }

    /// <summary>As <see cref="EngineSettings.Typeface"/> gives it. The fonts made from another are let go.</summary>
    internal static Func<FontWeight, Stream>? Open
    {
        get;
        set
        {
            field = value;
            Array.Clear(Loaded);
        }
    }

    /// <summary>A tag such as "zh-TW": Chinese and Japanese draw the same character differently.</summary>
    public static string Language
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            foreach (var font in Loaded)
                font?._glyphs.Clear();
        }
    } = "en-US";

    public static Font Of(FontWeight weight) => Loaded[(int)weight] ??= new Font(weight);

    /// <summary>Off, the game's typeface is all there is, as on a machine without fonts.</summary>
    public static bool UsesSystemFonts { get; set; } = true;

    /// <summary>Whether the system has a font for each of these letters.</summary>
    public static bool SystemCanDraw(string letters, string language) =>
        letters.EnumerateRunes().All(letter => SystemTypeface(letter.Value, language) != null);

    internal Glyph this[int character]
    {
        get
        {
            if (!_glyphs.TryGetValue(character, out var glyph))
                _glyphs[character] = glyph = Cut(character);
            return glyph;
        }
    }

    static SKTypeface? SystemTypeface(int character, string language) =>
        UsesSystemFonts
            ? SKFontManager.Default.MatchCharacter("sans-serif", SKFontStyle.Bold, [language], character)
            : null;

    Glyph Cut(int character)
    {
        using var font = new SKFont(_typeface, Glyph.Em)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
        if (!font.ContainsGlyph(character))
            font.Typeface = SystemTypeface(character, Language) ?? _typeface;
        var shape = font.GetGlyphPath(font.GetGlyph(character)) ?? new SKPath();
        return new Glyph(shape, font.MeasureText(new Rune(character).ToString()));
    }
}
