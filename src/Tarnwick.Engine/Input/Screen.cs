namespace Tarnwick.Engine;

/// <summary>The portrait screen that the game sees, whatever the window's size. The origin is bottom left.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    public static Vec2 Size => new(Width, Height);
    public static Vec2 Center => Size / 2;
    public static Rect Bounds => new(0, 0, Width, Height);
}
