/*
 * Parses a recipe into exact colour swaps, a hue shift and two factors, then rewrites the hex
 * colours in SVG text by them. Load hands out one palette for each recipe string, so a caller can
 * key its own cache by the instance. Apply sends each colour that HexColour finds through Map,
 * where a swap wins over the fixed ink and white, and those win over the HSL change.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Tarnwick.Engine;

/// <summary>A recipe for recolouring a picture, such as <c>hue:120 light:0.9 #fff3d6>#202020</c>.</summary>
public sealed partial class Palette : IResource<Palette>
{
    // The outline stays ink whatever the creature's colour.
    static readonly SKColor Ink = SKColor.Parse("#1b1430");
    static readonly Dictionary<string, Palette> Loaded = [];

    readonly Dictionary<SKColor, SKColor> _swaps = [];
    readonly string _recipe;
    readonly float _hue;
    readonly float _saturation = 1;
    readonly float _light = 1;

    Palette(string recipe)
    {
        _recipe = recipe;
        foreach (var step in recipe.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step.Split(':', '>'))
            {
                case ["hue", var degrees]:
                    _hue = Number(degrees);
                    break;
                case ["sat", var factor]:
                    _saturation = Number(factor);
                    break;
                case ["light", var factor]:
                    _light = Number(factor);
                    break;
                // A shorthand such as #fff parses to the same colour as #ffffff, so a swap matches
                // either spelling. A later swap of the same colour replaces the earlier one.
                case [var from, var to] when SKColor.TryParse(from, out var old) && SKColor.TryParse(to, out var swap):
                    _swaps[old] = swap;
                    break;
                default:
                    throw new FormatException($"'{step}' is not hue:N, sat:N, light:N or #from>#to");
            }
        }
    }

    internal bool ChangesNothing => _swaps.Count == 0 && _hue == 0 && _saturation == 1 && _light == 1;

    public static Palette Load(string recipe)
    {
        // The constructor throws on a bad step before anything is stored, so a faulty recipe fails
        // again on the next call.
        if (!Loaded.TryGetValue(recipe, out var palette))
            Loaded[recipe] = palette = new Palette(recipe);
        return palette;
    }

    public override string ToString() => _recipe;

    /// <summary>Rewrites every hexadecimal colour of an SVG document.</summary>
    public string Apply(string svg) =>
        HexColour().Replace(svg, match => $"#{(uint)Map(SKColor.Parse(match.Value)) & 0xffffff:x6}");

    SKColor Map(SKColor colour)
    {
        if (_swaps.TryGetValue(colour, out var swap))
            return swap;
        if (colour == Ink || colour == SKColors.White)
            return colour;
        colour.ToHsl(out var hue, out var saturation, out var light);
        // The double remainder keeps the hue from going negative: 10 with hue:-30 gives -20, then
        // 340. The caps stop an overshoot, as when a light of 80 times 1.5 gives 120.
        return SKColor.FromHsl(
            ((hue + _hue) % 360 + 360) % 360,
            MathF.Min(saturation * _saturation, 100),
            MathF.Min(light * _light, 100)
        );
    }

    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    // References such as url(#face) and href="#bad" only look like colours.
    [GeneratedRegex("""(?<!url\(|href=")#(?:[0-9a-fA-F]{6}|[0-9a-fA-F]{3})(?![\w-])""")]
    private static partial Regex HexColour();
}
