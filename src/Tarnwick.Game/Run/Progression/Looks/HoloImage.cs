namespace Tarnwick.Game;

/// <summary>The shimmer behind an evolved spell: bands of the four schools' colours, drifting by.</summary>
public sealed class HoloImage : UiImage
{
    const float ProgressPerSecond = 5f / 12;
    const float TileSide = 520;

    readonly Sprite _bands = RunArt.Picture("holo");

    static float HoloProgress => Clock.UnscaledTime * ProgressPerSecond;

    protected override void Draw(DrawList draw, float opacity) =>
        draw.Tiled(
            _bands,
            Bounds,
            new Vec2(TileSide, TileSide),
            new Vec2(-HoloProgress, 0),
            Color.White.WithAlpha(opacity)
        );
}
