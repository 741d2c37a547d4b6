/*
 * Projects its object's position to the screen whenever it is drawn and centres a track there,
 * with a fill inside it that FillAmount shortens from the right.
 */
namespace Tarnwick.Game;

/// <summary>The theme's red bar, drawn in the world at its object's scale.</summary>
public sealed class WorldBar : Drawable
{
    const float Width = 160;
    const float Height = 26;
    const float Rim = 5;

    readonly Sprite _track = Frames.Track;
    readonly Sprite _fill = Frames.BarFill(Tone.Red);

    public float FillAmount { get; set; } = 1;

    protected override void Draw(DrawList draw, in Projection view)
    {
        var at = view.ToScreen(Owner.Position, out var unitsPerWorld);
        var scale = Owner.LocalScale.y * unitsPerWorld;
        var track = new Rect(at.x - Width * scale / 2, at.y - Height * scale / 2, Width * scale, Height * scale);
        var rim = Rim * scale;
        // The rim comes off both sides: at scale 1 the full fill is 160 - 10 = 150 wide, and 75 at
        // half.
        var fill = new Rect(track.x + rim, track.y + rim, (track.width - 2 * rim) * FillAmount, track.height - 2 * rim);

        draw.NineSlice(_track, track, Color.White, track.height / _track.Size.y);
        if (FillAmount > 0)
            draw.NineSlice(_fill, fill, Color.White, fill.height / _fill.Size.y);
    }
}
