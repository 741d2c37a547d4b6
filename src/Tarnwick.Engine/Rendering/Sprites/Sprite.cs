using SkiaSharp;

namespace Tarnwick.Engine;

/// <summary>A picture with no resolution of its own: it gets pixels when a window first draws it.</summary>
public abstract class Sprite(string name, Vec2 size) : IResource<Sprite>
{
    static readonly LoadedByPath<Sprite> Loaded = new();

    public static Sprite White { get; } =
        new PaintedSprite("white", Vec2.One, canvas => canvas.Clear(SKColors.White)) { MaxPixels = 4 };

    public string Name { get; } = name;

    /// <summary>Width and height in the picture's own units.</summary>
    public Vec2 Size { get; } = size;

    /// <summary>The point that stands at an object's position, from (0, 0) bottom left to (1, 1).</summary>
    public Vec2 Pivot { get; protected init; } = new(0.5f, 0.5f);

    public SpriteBorder Border { get; protected init; }

    /// <summary>The layers that a motion can move apart, back to front; empty for a picture in one piece.</summary>
    public virtual SpritePart[] Parts => [];

    /// <summary>Loads <c>content/art/{path}.svg</c>.</summary>
    public static Sprite Load(string path) =>
        Loaded.Get(path, static path => SvgSprite.Parse(path, FileOf(path), Content.ReadText(FileOf(path))));

    public static bool Exists(string path) => Loaded.Contains(path) || Content.Exists(FileOf(path));

    internal static void LetGoOfLoaded() => Loaded.LetGo();

    public static Sprite FromSvg(string name, string svg) => SvgSprite.Parse(name, name, svg);

    /// <summary>Wraps any drawing. The canvas spans <paramref name="size"/> with y pointing down.</summary>
    public static Sprite Painted(Vec2 size, Action<SKCanvas> paint) => new PaintedSprite("painted", size, paint);

    /// <summary>The same picture in other colours.</summary>
    public virtual Sprite Recoloured(Palette? palette) => this;

    /// <summary>Premultiplied RGBA pixels, for use outside a draw list.</summary>
    public virtual SKBitmap ToBitmap(int width, int height) =>
        throw new NotSupportedException($"{Name} lives on the GPU");

    public override string ToString() => Name;

    /// <summary>Done once every picture that a view has asked to paint ahead is painted.</summary>
    public static Task PaintedAhead => PaintedSprite.Backlog;

    /// <summary>Where the picture's pixels lie, at about <paramref name="pixelsPerUnit"/> of its own units.</summary>
    internal abstract TextureRegion Resolve(Atlas atlas, float pixelsPerUnit);

    /// <summary>
    /// Paints, off the main thread, the pixels that <see cref="Resolve"/> would paint at this size, so that the atlas
    /// only copies them, now or after it has started again.
    /// </summary>
    internal virtual void PaintAhead(float pixelsPerUnit) { }

    static string FileOf(string path) => $"art/{path}.svg";
}

/// <summary>The margins that keep their size when a picture is stretched, in its own units.</summary>
public readonly record struct SpriteBorder(float Left, float Top, float Right, float Bottom);

/// <summary>One layer of a picture. It shares the whole picture's box, and turns about its own pivot.</summary>
public sealed record SpritePart(string Name, Sprite Sprite, Vec2 Pivot);
