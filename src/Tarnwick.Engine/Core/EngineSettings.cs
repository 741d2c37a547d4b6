namespace Tarnwick.Engine;

/// <summary>What a game decides for the engine. Given to <see cref="App.Configure"/> before anything else runs.</summary>
public sealed record EngineSettings
{
    /// <summary>The screen that the game sees, whatever the window's size.</summary>
    public required int ScreenWidth { get; init; }

    public required int ScreenHeight { get; init; }

    /// <summary>The most frames a second that a window runs.</summary>
    public required int MaxFrameRate { get; init; }

    /// <summary>How far north a unit of height is drawn, in units; 0 sees the world from straight above.</summary>
    public required float RisePerHeight { get; init; }

    public required DrawLayers Layers { get; init; }

    /// <summary>Opens the font file of a weight. The system's fonts fill in the letters that it lacks.</summary>
    public required Func<FontWeight, Stream> Typeface { get; init; }
}
