namespace Tarnwick.Engine;

/// <summary>Draws a sprite.</summary>
public sealed class SpriteView : Behaviour;
