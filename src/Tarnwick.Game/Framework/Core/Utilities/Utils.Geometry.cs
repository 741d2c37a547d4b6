/*
 * Copies vectors with chosen components replaced, and draws a temporary rectangle. Both
 * ChangeVector overloads send each component through Changed, where the Unchanged marker keeps the
 * current value; DrawRect stands apart from them.
 */
namespace Tarnwick.Game;

public static partial class Utils
{
    /// <summary>
    /// Infinity marks an omitted argument, so 0 remains a value one can set: (1, 2, 3) with y 0
    /// becomes (1, 0, 3). Positive infinity itself cannot be written.
    /// </summary>
    const float Unchanged = float.PositiveInfinity;
    const float DebugLineWidth = 0.15f;

    /// <summary>A copy with the given components replaced.</summary>
    [Designed("A copy with some components replaced; infinity keeps one.")]
    public static Vec3 ChangeVector(Vec3 vector, float x = Unchanged, float y = Unchanged, float z = Unchanged) =>
        new(Changed(vector.x, x), Changed(vector.y, y), Changed(vector.z, z));

    /// <inheritdoc cref="ChangeVector(Vec3, float, float, float)"/>
    [Designed("A copy with some components replaced; infinity keeps one.")]
    public static Vec2 ChangeVector(Vec2 vector, float x = Unchanged, float y = Unchanged) =>
        new(Changed(vector.x, x), Changed(vector.y, y));

    /// <summary>A debugging aid: outlines a rectangle on the ground for some seconds.</summary>
    public static void DrawRect(Rect rect, float duration, Color color)
    {
        // Starts and ends the line, since four sides need five points to close.
        Vec3 topLeft = new Vec2(rect.x, rect.YMax);
        var line = new LineView
        {
            Points = [topLeft, rect.Max, new Vec2(rect.XMax, rect.y), rect.Min, topLeft],
            Width = DebugLineWidth,
            Color = color,
        };
        var outline = new SceneObject("Outline") { Behaviours = [line] }.Spawn();
        Tween.After(duration, outline.Destroy).For(outline);
    }

    static float Changed(float current, float wanted) => wanted == Unchanged ? current : wanted;
}
