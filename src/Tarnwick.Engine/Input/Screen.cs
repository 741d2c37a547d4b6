namespace Tarnwick.Engine;

/// <summary>
/// The screen that the game sees, whatever the window's size, as <see cref="EngineSettings"/> gives it. The origin is
/// bottom left.
/// </summary>
public static class Screen
{
    public static int Width { get; private set; }
    public static int Height { get; private set; }

    public static Vec2 Size => new(Width, Height);
    public static Vec2 Center => Size / 2;
    public static Rect Bounds => new(0, 0, Width, Height);

    internal static void Resize(int width, int height) => (Width, Height) = (width, height);
}
