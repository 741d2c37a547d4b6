namespace Tarnwick.Game;

/// <summary>Leads a widget round a lazy figure of eight, even while the run is paused.</summary>
public sealed class FigureOfEight : Behaviour
{
    const float RadiansPerSecond = 2.4f;

    static readonly Vec2 Reach = new(96, 40);

    public UiRect follower = null!;

    protected override void OnUpdate()
    {
        var phase = Clock.UnscaledTime * RadiansPerSecond;
        follower.AnchoredPosition = new Vec2(Reach.x * MathF.Sin(phase), Reach.y * MathF.Sin(2 * phase));
    }
}
