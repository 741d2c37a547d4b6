/*
 * Gives a tween the interpolation, addition and distance it needs for each supported value type,
 * as stateless delegates in one shared instance per type.
 */
namespace Tarnwick.Engine;

/// <summary>The arithmetic that a tween needs of its value's type. <c>Lerp</c> is not clamped.</summary>
sealed record Blend<T>(Func<T, T, float, T> Lerp, Func<T, T, T> Add, Func<T, T, float> Distance);

/// <summary>The types that can be tweened.</summary>
static class Blends
{
    public static readonly Blend<float> Float = new(
        (a, b, t) => a + (b - a) * t,
        (a, b) => a + b,
        (a, b) => Math.Abs(b - a)
    );

    /// <summary>
    /// Widening to double keeps b - a from overflowing, and Math.Round sends halves to the even
    /// number: 0 to 5 at 0.5 gives 2.
    /// </summary>
    public static readonly Blend<int> Int = new(
        (a, b, t) => (int)Math.Round(a + ((double)b - a) * t),
        (a, b) => a + b,
        (a, b) => Math.Abs((float)b - a)
    );

    public static readonly Blend<Vec2> Vector2 = new(Vec2.LerpUnclamped, (a, b) => a + b, Vec2.Distance);

    public static readonly Blend<Vec3> Vector3 = new(Vec3.LerpUnclamped, (a, b) => a + b, Vec3.Distance);

    /// <summary>
    /// Distance takes the larger of the RGB length and the alpha change, so a pure fade still has
    /// one.
    /// </summary>
    public static readonly Blend<Color> Colour = new(
        (a, b, t) => new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t),
        (a, b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a),
        (a, b) => Math.Max(new Vec3(b.r - a.r, b.g - a.g, b.b - a.b).Length, Math.Abs(b.a - a.a))
    );
}
