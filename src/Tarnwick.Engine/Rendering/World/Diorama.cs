using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>Shows world objects on a screen, flat and on unscaled time, instead of through the camera.</summary>
public sealed class Diorama
{
    readonly DrawQueue _queue = new();
    Drawable[] _drawables = [];

    public Diorama(SceneObject root)
    {
        Root = root;
        Refresh();
    }

    public SceneObject Root { get; }

    /// <summary>Takes in whatever has been added under the root since.</summary>
    public void Refresh()
    {
        _drawables = [.. Root.GetAllInChildren<Drawable>(includeInactive: true)];
        foreach (var drawable in _drawables)
            (drawable.Host, drawable.Unscaled) = (this, true);
        foreach (var player in Root.GetAllInChildren<MotionPlayer>(includeInactive: true))
            player.Unscaled = true;
    }

    /// <summary>Draws with the root at <paramref name="origin"/>, in the draw list's present transform.</summary>
    public void Draw(DrawList draw, Vec2 origin, float unitsPerWorld, float alpha = 1)
    {
        var at = Vector2.Transform(new Vector2(origin.x, origin.y), draw.Transform);
        var scale = unitsPerWorld * MathF.Sqrt(MathF.Abs(draw.Transform.GetDeterminant()));
        _queue.Draw(_drawables, this, draw, new Projection(Root.Position, new Vec2(at.X, at.Y), scale, alpha));
    }
}
