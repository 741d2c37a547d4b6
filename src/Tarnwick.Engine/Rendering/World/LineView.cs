namespace Tarnwick.Engine;

/// <summary>Draws a line.</summary>
public sealed class LineView : Behaviour;
