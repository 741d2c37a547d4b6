namespace Tarnwick.Engine;

/// <summary>A picture.</summary>
public abstract class Sprite;
