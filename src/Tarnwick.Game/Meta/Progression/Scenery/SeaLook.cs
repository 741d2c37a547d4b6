namespace Tarnwick.Game;

/// <summary>The colours of a chapter's sea and of the sky over it.</summary>
public sealed record SeaLook
{
    public Color Zenith { get; init; }
    public Color Horizon { get; init; }
    public Color Cloud { get; init; }
    public Color Far { get; init; }
    public Color Near { get; init; }
    public Color Foam { get; init; }

    /// <summary>From 0 by day to 1 at night.</summary>
    public float Stars { get; init; }

    public static SeaLook Lerp(SeaLook from, SeaLook to, float t) =>
        new()
        {
            Zenith = Color.Lerp(from.Zenith, to.Zenith, t),
            Horizon = Color.Lerp(from.Horizon, to.Horizon, t),
            Cloud = Color.Lerp(from.Cloud, to.Cloud, t),
            Far = Color.Lerp(from.Far, to.Far, t),
            Near = Color.Lerp(from.Near, to.Near, t),
            Foam = Color.Lerp(from.Foam, to.Foam, t),
            Stars = Maths.Lerp(from.Stars, to.Stars, t),
        };
}
