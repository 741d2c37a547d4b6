namespace Tarnwick.Engine;

/// <summary>Other colours for a picture.</summary>
public sealed class Palette;
