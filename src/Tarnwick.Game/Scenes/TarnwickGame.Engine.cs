namespace Tarnwick.Game;

public static partial class TarnwickGame
{
    /// <summary>Portrait, whatever the window's size; the origin is bottom left.</summary>
    public const int ScreenWidth = 1080;

    public const int ScreenHeight = 1920;

    /// <summary>Spawning and aiming count frames, so no window runs faster.</summary>
    public const int FrameRate = 60;

    /// <summary>
    /// Height is drawn as this much of a step north, as the upright sprites are: seen from straight above, a falling
    /// meteor would only swell, and a bolt aimed at a chest would miss it toward the edge of the screen.
    /// </summary>
    const float RisePerHeight = 0.6f;

    /// <summary>What the game decides for the engine. A host gives it before it starts the engine.</summary>
    public static EngineSettings Settings { get; } =
        new()
        {
            ScreenWidth = ScreenWidth,
            ScreenHeight = ScreenHeight,
            MaxFrameRate = FrameRate,
            RisePerHeight = RisePerHeight,
            Layers = WorldLayers.Table,
            Typeface = OpenTypeface,
        };

    static Stream OpenTypeface(FontWeight weight) =>
        typeof(TarnwickGame).Assembly.GetManifestResourceStream(
            weight == FontWeight.Bold ? "OpenSans-ExtraBold.ttf" : "OpenSans-SemiBold.ttf"
        )!;
}
