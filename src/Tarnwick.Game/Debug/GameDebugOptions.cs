namespace Tarnwick.Game;

/// <summary>The game's page of the debug console.</summary>
public sealed partial class GameDebugOptions
{
    public static GameDebugOptions Instance => field ??= new();

    /// <summary>How fast a channel's arc grows toward its target.</summary>
    public float ChannelLightningLineSpeed { get; set; } = 1;
}
