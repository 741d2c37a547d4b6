namespace Tarnwick.Desktop;

/// <summary>Where the portrait screen lies in a window of any shape: as large as fits, in the middle.</summary>
public readonly record struct Letterbox(int Width, int Height)
{
    public float PixelsPerUnit =>
        MathF.Max(MathF.Min(Width / (float)Screen.Width, Height / (float)Screen.Height), 0.01f);

    /// <summary>The pixels that the game covers, from the bottom left.</summary>
    public Rect Area
    {
        get
        {
            var (width, height) = (
                MathF.Round(Screen.Width * PixelsPerUnit),
                MathF.Round(Screen.Height * PixelsPerUnit)
            );
            return new Rect(MathF.Floor((Width - width) / 2), MathF.Floor((Height - height) / 2), width, height);
        }
    }

    /// <summary>Takes a point of the window, from its top left, to the game's screen.</summary>
    public Vec2 ToScreen(float x, float y) => new Vec2(x - Area.x, Height - y - Area.y) / PixelsPerUnit;
}
