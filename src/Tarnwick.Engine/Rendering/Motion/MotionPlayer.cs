namespace Tarnwick.Engine;

/// <summary>Animates a visual.</summary>
public sealed class MotionPlayer : Behaviour;
