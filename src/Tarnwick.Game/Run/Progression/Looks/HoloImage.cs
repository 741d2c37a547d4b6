namespace Tarnwick.Game;

/// <summary>The shimmer behind an evolved spell: bands of the four schools' colours, drifting by.</summary>
public sealed class HoloImage : UiImage
{
    const float ProgressPerSecond = 5f / 12;
    const float TileSide = 520;

    readonly Sprite _bands = RunArt.Picture("holo");
    float _startTime;
    float? _heldAt;

    /// <summary>Runs on while the game is paused, since the cards that show it pause the game.</summary>
    float HoloProgress => _heldAt ?? (Clock.UnscaledTime - _startTime) * ProgressPerSecond;

    /// <summary>Starts the drift again from its first band, as each new card does.</summary>
    public void Restart() => (_startTime, _heldAt) = (Clock.UnscaledTime, null);

    /// <summary>Stops the drift where it is, until it is started again.</summary>
    public void Hold() => _heldAt = HoloProgress;

    protected override void Draw(DrawList draw, float opacity) =>
        draw.Tiled(
            _bands,
            Bounds,
            new Vec2(TileSide, TileSide),
            new Vec2(-HoloProgress, 0),
            Color.White.WithAlpha(opacity)
        );
}
