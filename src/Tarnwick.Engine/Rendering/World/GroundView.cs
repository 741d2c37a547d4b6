/*
 * Ground is laid as a grid of square tiles aligned to the world origin, with pictures scattered
 * over it by repeatable noise. Recolouring goes through sprites shared with other grounds, so it
 * is done one drawable at a time before drawing, and the threaded draw asks for the same
 * recoloured pictures again. Each draw finds the world rectangle in view, cuts it to the object's
 * area, turns it into tile units and lays tiles first, then details on top.
 */
using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>Covers the ground with a tile. Tiles and details are fixed to the world, so neighbours meet without a seam.</summary>
public sealed class GroundView : Drawable
{
    /// <summary>
    /// Compared with the covered area in tile units: 64 by 64 tiles is still drawn, and anything
    /// larger draws nothing, details included.
    /// </summary>
    const int MostTiles = 4096;

    public GroundView() => Layer = DrawLayers.Current.Ground;

    public Sprite? Sprite { get; set; }
    public Palette? Palette { get; set; }
    public Color Color { get; set; } = Color.White;
    public float TileSize { get; set; } = 16;

    /// <summary>The area covered, around its object; zero covers everything in view.</summary>
    public Vec2 Size { get; set; }

    /// <summary>Small pictures strewn over the tiles, which hide that they repeat.</summary>
    public Sprite[] Details { get; set; } = [];
    public int DetailsPerTile { get; set; } = 4;
    /// <summary>
    /// The range of widths in world units; height follows from the picture's proportions.
    /// </summary>
    public FloatRange DetailSize { get; set; } = new(1, 1.6f);

    protected internal override float Reach => float.PositiveInfinity;

    /// <summary>
    /// Returning false defers the recolouring to ReadyAlone, since culling threads must not change
    /// shared sprites.
    /// </summary>
    internal override bool Ready() => false;

    // The recoloured pictures are made on first use, and kept by the sprites that every ground shares.
    internal override void ReadyAlone()
    {
        Sprite?.Recoloured(Palette);
        foreach (var detail in Details)
            detail.Recoloured(Palette);
    }

    protected internal override void Draw(DrawList draw, in Projection view)
    {
        var (min, max) = VisibleArea(view);
        var (from, to) = (min / TileSize, max / TileSize);
        // An area wholly out of view comes back with its minimum past its maximum, which ends the
        // draw here.
        if (from.X >= to.X || from.Y >= to.Y || (to.X - from.X) * (to.Y - from.Y) > MostTiles)
            return;
        if (Sprite is not null)
            DrawTiles(draw, view, Sprite.Recoloured(Palette), from, to);
        if (Details.Length > 0)
            DrawDetails(draw, view, from, to);
    }

    (Vector2 Min, Vector2 Max) VisibleArea(in Projection view)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 4; corner++)
        {
            var point = view.ToGround(new Vec2(corner % 2 * Screen.Width, corner / 2 * Screen.Height));
            (min, max) = (Vector2.Min(min, new(point.x, point.y)), Vector2.Max(max, new(point.x, point.y)));
        }
        // Whole cells, or the cuts would slide with the camera and make the texture swim.
        (min, max) = (Floor(min / TileSize) * TileSize, (Floor(max / TileSize) + Vector2.One) * TileSize);
        // One side of zero or less is enough to leave the area unbounded.
        if (Size.x <= 0 || Size.y <= 0)
            return (min, max);
        var centre = new Vector2(Owner.Position.x, Owner.Position.y);
        var half = new Vector2(Size.x * Owner.WorldScale.x, Size.y * Owner.WorldScale.y) / 2;
        return (Vector2.Max(min, centre - half), Vector2.Min(max, centre + half));
    }

    void DrawTiles(DrawList draw, in Projection view, Sprite sprite, Vector2 from, Vector2 to)
    {
        // The scale at the screen's centre picks one picture size for the whole grid.
        view.ToScreen(view.ToGround(Screen.Center), out var scale);
        var region = draw.Use(sprite, TileSize * scale, TileSize * scale);
        var (cells, paint) = (Surface.Cells(TileSize), new Paint(view.Faded(Color)).Pack());
        for (var y = MathF.Floor(from.Y); y < to.Y; y++)
        for (var x = MathF.Floor(from.X); x < to.X; x++)
        {
            var tile = new Vector2(x, y);
            // The part of this tile inside the area, from 0 to 1: if the area starts at 1.25, tile
            // 1 is laid from 0.25.
            var (low, high) = (Vector2.Max(from - tile, Vector2.Zero), Vector2.Min(to - tile, Vector2.One));
            var ground = new Matrix3x2(TileSize, 0, 0, TileSize, x * TileSize, y * TileSize);
            Surface.Lay(
                draw,
                view,
                region,
                new Rect(low.X, low.Y, high.X - low.X, high.Y - low.Y),
                ground,
                0,
                cells,
                cells,
                paint
            );
        }
    }

    void DrawDetails(DrawList draw, in Projection view, Vector2 from, Vector2 to)
    {
        // Flooring before the cast keeps negative tiles right: -0.5 belongs to tile -1, where a
        // bare cast gives 0.
        for (var y = (int)MathF.Floor(from.Y); y < to.Y; y++)
        for (var x = (int)MathF.Floor(from.X); x < to.X; x++)
        for (var i = 0; i < DetailsPerTile; i++)
        {
            // Keyed by tile and index, so skipping one detail leaves the others unchanged. The
            // order of the draws from it (size, x, y, picture) fixes the look.
            var noise = new Noise(x, y, i);
            var size = DetailSize.At(noise.Next());
            // Kept inside its tile, where the next piece of ground cannot cut it off.
            var margin = MathF.Min(size / TileSize, 0.5f);
            // A size of 1.6 on a tile of 16 gives a margin of 0.1, so the spot falls between 0.1
            // and 0.9 of the tile.
            var spot = new Vector2(
                x + float.Lerp(margin, 1 - margin, noise.Next()),
                y + float.Lerp(margin, 1 - margin, noise.Next())
            );
            var world = new Vec3(spot.X * TileSize, spot.Y * TileSize, 0);
            if (Vector2.Clamp(spot, from, to) != spot || !view.Sees(world, size))
                continue;
            // Noise stays below 1, so the index stays below the length: 0.5 of three pictures
            // picks index 1.
            var sprite = Details[(int)(noise.Next() * Details.Length)].Recoloured(Palette);
            var at = view.Point(world, out var scale);
            var (width, height) = (size * scale, size * scale * sprite.Size.y / sprite.Size.x);
            draw.Stamp(
                sprite,
                new Matrix3x2(width, 0, 0, height, at.X - width * sprite.Pivot.x, at.Y - height * sprite.Pivot.y),
                view.Faded(Color)
            );
        }
    }

    static Vector2 Floor(Vector2 value) => new(MathF.Floor(value.X), MathF.Floor(value.Y));
}
