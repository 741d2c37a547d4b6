using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>How a sprite takes its object's rotation.</summary>
public enum Stance
{
    /// <summary>Faces the camera, whatever the rotation.</summary>
    Upright,

    /// <summary>Faces the camera, and is mirrored while its object looks left.</summary>
    Mirrored,

    /// <summary>Lies on the ground, with the picture's right side along the object's forward axis.</summary>
    Flat,
}

/// <summary>Shows a sprite in the world, posed by its own clip and by the nearest motion player at or above it.</summary>
public class SpriteView : Drawable
{
    const float TurnThreshold = 0.15f;
    const float ShadowAlpha = 0.3f;
    const float ShadowFlatness = 0.32f;
    const float HighestShadowCaster = 30;

    Sprite? _recoloured;
    MotionPlayer? _player;
    bool _soughtPlayer;
    bool _looksLeft;

    public Sprite? Sprite
    {
        get;
        set => (field, _recoloured) = (value, null);
    }

    public Palette? Palette
    {
        get;
        set => (field, _recoloured) = (value, null);
    }

    public Stance Stance { get; set; }

    /// <summary>The picture's width in world units.</summary>
    public float Size { get; set; } = 2;

    /// <summary>The picture's height in world units; 0 keeps its proportions.</summary>
    public float Height { get; set; }

    /// <summary>Shifts the picture within its own plane, in world units.</summary>
    public Vec2 Offset { get; set; }

    /// <summary>Turns the picture clockwise, in degrees.</summary>
    public float Angle { get; set; }

    public Color Color { get; set; } = Color.White;
    public float Flash { get; set; }
    public float Saturation { get; set; } = 1;
    public float Additive { get; set; }

    /// <summary>The width of its shadow on the ground; 0 for none.</summary>
    public float Shadow { get; set; }

    /// <summary>A motion that plays from the moment it is enabled.</summary>
    public MotionClip? Clip { get; set; }

    protected internal override float Reach
    {
        get
        {
            if (Sprite is null)
                return 0;
            var scale = Owner.WorldScale;
            var largest = MathF.Max(MathF.Abs(scale.x), MathF.Max(MathF.Abs(scale.y), MathF.Abs(scale.z)));
            return (MathF.Max(Size, HeightOf(Sprite)) + Offset.Length) * largest * (Clip is null ? 1.2f : 2);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _soughtPlayer = false;
    }

    internal override bool Ready()
    {
        if (_recoloured is null)
            return false;
        if (!_soughtPlayer)
            (_player, _soughtPlayer) = (Owner.GetInParent<MotionPlayer>(), true);
        // Views that share a player would otherwise both move it on to its next state, at once.
        if (_player is { Enabled: true })
            _player.CatchUpShared();
        return true;
    }

    // A recoloured sprite is made, and split into its parts, on first use, and kept by the sprite for every view.
    internal override void ReadyAlone()
    {
        _recoloured = Sprite!.Recoloured(Palette);
        _ = _recoloured.Parts;
        Ready();
    }

    protected internal override void Draw(DrawList draw, in Projection view)
    {
        var sprite = _recoloured!;

        var surface = Stance == Stance.Flat ? Lying() : Standing(view);
        var size = new Vector2(Size, HeightOf(sprite));
        var pivot = new Vector2(sprite.Pivot.x, sprite.Pivot.y);
        var square = new Matrix3x2(size.X, 0, 0, size.Y, -pivot.X * size.X, -pivot.Y * size.Y);
        var pose = PoseOf("");
        var body = (pose with { Rotate = pose.Rotate + Angle }).ToMatrix(size.Y, Vector2.Zero);
        body.Translation += new Vector2(Offset.x, Offset.y);

        if (sprite.Parts.Length == 0)
            surface.Draw(draw, view, sprite, square * body, PaintOf(pose, view));
        foreach (var part in sprite.Parts)
        {
            var own = part.Name.Length > 0 ? PoseOf(part.Name) : Pose.Rest;
            var joint = (new Vector2(part.Pivot.x, part.Pivot.y) - pivot) * size;
            surface.Draw(
                draw,
                view,
                part.Sprite,
                square * own.ToMatrix(size.Y, joint) * body,
                PaintOf(pose.With(own), view)
            );
        }
    }

    // A recoloured picture and its parts are made here rather than in the frame that first draws them: each starts
    // compiling as it is made.
    internal override void Prepare() => _ = Sprite?.Recoloured(Palette).Parts;

    /// <summary>
    /// Paints its picture ahead, off the main thread, as the window will show it at rest on the ground with its object
    /// scaled by <paramref name="scale"/> more and the camera <paramref name="distance"/> above it: the frame that first
    /// shows it so, or shows it again after the atlas has started again, then copies those pixels in place of painting
    /// them. Nothing before a first frame, whose window it goes by.
    /// </summary>
    public void PaintAhead(float scale, float distance)
    {
        if (Sprite is null || Camera.Main is not { } camera || Renderer.PixelsPerUnit <= 0)
            return;
        var sprite = Sprite.Recoloured(Palette);
        Vector2 stretch;
        if (Stance == Stance.Flat)
            Heading.Of(Owner, out stretch);
        else
            stretch = new Vector2(MathF.Abs(Owner.WorldScale.x), MathF.Abs(Owner.WorldScale.y));
        stretch *= scale * camera.Projection.UnitsAt(distance);
        var perUnit = DrawList.ScaleOf(sprite, Size * stretch.X, HeightOf(sprite) * stretch.Y) * Renderer.PixelsPerUnit;
        // Parts share the whole picture's box, so at rest each is drawn at the size of the whole.
        if (sprite.Parts.Length == 0)
            sprite.PaintAhead(perUnit);
        foreach (var part in sprite.Parts)
            part.Sprite.PaintAhead(perUnit);
    }

    internal override void DrawShadow(DrawList draw, in Projection view)
    {
        if (Shadow <= 0)
            return;
        var position = Owner.Position;
        // A figure that is lowered to centre it on its collider takes its shadow along.
        var feet = position.y + MathF.Min(Offset.y, 0) * MathF.Abs(Owner.WorldScale.y);
        var at = view.Point(new Vec3(position.x, feet, 0), out var scale);
        var width = Shadow * scale * MathF.Abs(Owner.WorldScale.x);
        var height = width * ShadowFlatness;
        var nearness = 1 - MathF.Abs(position.z) / HighestShadowCaster;
        var alpha = ShadowAlpha * nearness * Color.a * (_player?.Opacity ?? 1);
        draw.Stamp(
            Discs.Firm,
            new Matrix3x2(width, 0, 0, height, at.X - width / 2, at.Y - height / 2),
            view.Faded(Color.Black, alpha)
        );
    }

    float HeightOf(Sprite sprite) => Height > 0 ? Height : Size * sprite.Size.y / sprite.Size.x;

    Pose PoseOf(string part)
    {
        var pose = _player is { Enabled: true } ? _player.Sample(part) : Pose.Rest;
        return Clip is null ? pose : pose.With(Clip.Sample(part, Playhead.Seconds));
    }

    Paint PaintOf(in Pose pose, in Projection view) =>
        new(view.Faded(Color, pose.Alpha))
        {
            Flash = MathF.Max(Flash, pose.Flash),
            Grey = 1 - Saturation,
            Additive = Additive,
        };

    Surface Standing(in Projection view)
    {
        // Walking straight up or down keeps the last side, so that nobody flickers.
        if (Stance == Stance.Mirrored && Owner.Forward.x is var side and (> TurnThreshold or < -TurnThreshold))
            _looksLeft = side < 0;
        var at = view.Point(Owner.Position, out var units);
        var scale = Owner.WorldScale;
        return new Surface(new Matrix3x2(units * (_looksLeft ? -scale.x : scale.x), 0, 0, units * scale.y, at.X, at.Y));
    }

    Surface Lying()
    {
        var heading = Heading.Of(Owner, out var scale);
        return new Surface(Owner.Position, heading * scale.X, new Vector2(-heading.Y, heading.X) * scale.Y);
    }
}
