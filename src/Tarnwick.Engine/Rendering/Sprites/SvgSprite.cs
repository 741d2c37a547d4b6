/*
 * Turns SVG text into a sprite whose size, pivot, border and pixel limit come from the root
 * element's attributes. Parse reads the document and its box, and the constructor hands
 * SvgPicture's Draw to the base class, so compiling waits for a drawing or for Prepare. Parts and
 * Recoloured build further sprites from the same XML on first use and keep them.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Tarnwick.Engine;

/// <summary>A sprite drawn from an SVG document.</summary>
sealed class SvgSprite : PaintedSprite
{
    static readonly HashSet<string> Definitions =
    [
        "defs",
        "style",
        "linearGradient",
        "radialGradient",
        "clipPath",
        "mask",
        "filter",
        "pattern",
    ];

    readonly XElement _root;
    readonly string _file;
    readonly Rect _box;
    readonly SvgPicture _picture;
    readonly bool _hasParts;
    Dictionary<Palette, Sprite>? _recoloured;
    SpritePart[]? _parts;

    /// <summary>
    /// The picture is made first because the base constructor already needs its Draw method.
    /// </summary>
    SvgSprite(string name, string file, XElement root, Rect box)
        : this(name, file, root, box, new SvgPicture(file, root, box)) { }

    SvgSprite(string name, string file, XElement root, Rect box, SvgPicture picture)
        : base(name, new Vec2(box.width, box.height), picture.Draw)
    {
        (_root, _file, _box, _picture) = (root, file, box, picture);
        Pivot = PivotOf(root) ?? Pivot;
        // Counting, rather than stopping at the first match, reads the pivot of every child, so a
        // malformed one throws here, where Parse can name the file.
        _hasParts = root.Elements().Count(element => PivotOf(element) is not null) > 0;
        Border = Numbers(root, "data-border") switch
        {
            [] => default,
            [var all] => new(all, all, all, all),
            [var across, var upright] => new(across, upright, across, upright),
            [var left, var top, var right, var bottom] => new(left, top, right, bottom),
            _ => throw new FormatException("data-border takes one, two or four numbers"),
        };
        if (Numbers(root, "data-max-pixels") is [var pixels])
            MaxPixels = (int)pixels;
    }

    /// <summary>
    /// Splitting waits until asked for: a pivoted element's layer still has that element as a
    /// child, so splitting in the constructor would recurse without end.
    /// </summary>
    public override SpritePart[] Parts => _parts ??= _hasParts ? Split() : [];

    public static SvgSprite Parse(string name, string file, string svg)
    {
        try
        {
            var root = XElement.Parse(svg);
            return new SvgSprite(name, file, root, BoxOf(root));
        }
        catch (Exception error) when (error is XmlException or FormatException)
        {
            throw new ContentException(file, error.Message, error);
        }
    }

    public override Sprite Recoloured(Palette? palette)
    {
        if (palette is null || palette.ChangesNothing)
            return this;
        _recoloured ??= [];
        if (!_recoloured.TryGetValue(palette, out var sprite))
            _recoloured[palette] = sprite = Parse(Name, _file, palette.Apply(_root.ToString()));
        return sprite;
    }

    internal override void Prepare() => _picture.CompileAhead();

    /// <summary>
    /// True as soon as the work is queued, which may be before it is done.
    /// </summary>
    internal override bool IsPrepared => _picture.IsAhead;

    /// <summary>Each top-level element with a pivot is a part; what lies between them stays together.</summary>
    SpritePart[] Split()
    {
        var shared = _root.Elements().Where(element => Definitions.Contains(element.Name.LocalName)).ToList();
        var parts = new List<SpritePart>();
        XElement? fixedRun = null;
        foreach (var element in _root.Elements().Except(shared))
        {
            var pivot = PivotOf(element);
            if (pivot is null && fixedRun is not null)
            {
                // The sprite over this layer already exists, but its picture reads the XML only
                // when compiled, so elements added now are still drawn.
                fixedRun.Add(element);
                continue;
            }
            // LINQ to XML copies nodes that already have a parent, so _root stays whole. A body, a
            // pivoted arm, a head and a hat give three layers: body, arm, and head with hat.
            var layer = new XElement(_root.Name, _root.Attributes(), shared, element);
            var name = pivot is null ? "" : (string?)element.Attribute("id") ?? "";
            parts.Add(new SpritePart(name, new SvgSprite(Name, _file, layer, _box), pivot ?? Pivot));
            fixedRun = pivot is null ? layer : null;
        }
        return [.. parts];
    }

    /// <summary>
    /// SVG's y points down and a sprite's pivot up: in a viewBox of 0 0 100 200, the point 50,150
    /// becomes (0.5, 0.25).
    /// </summary>
    Vec2? PivotOf(XElement element) =>
        Numbers(element, "data-pivot") switch
        {
            [] => null,
            [var x, var y] => new Vec2((x - _box.x) / _box.width, 1 - (y - _box.y) / _box.height),
            _ => throw new FormatException("data-pivot takes two numbers"),
        };

    /// <summary>
    /// A viewBox with a zero side falls through to width and height, which must be plain numbers:
    /// 100px throws.
    /// </summary>
    static Rect BoxOf(XElement root) =>
        (Numbers(root, "viewBox"), root) switch
        {
            ([var x, var y, > 0 and var width, > 0 and var height], _) => new Rect(x, y, width, height),
            _ when Numbers(root, "width") is [> 0 and var width] && Numbers(root, "height") is [> 0 and var height] =>
                new Rect(0, 0, width, height),
            _ => throw new FormatException("the picture needs a viewBox"),
        };

    static float[] Numbers(XElement element, string attribute) =>
        Array.ConvertAll(
            ((string?)element.Attribute(attribute) ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
            number => float.Parse(number, CultureInfo.InvariantCulture)
        );
}
