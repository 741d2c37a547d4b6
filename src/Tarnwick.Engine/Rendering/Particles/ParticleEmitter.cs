namespace Tarnwick.Engine;

/// <summary>Emits particles.</summary>
public sealed class ParticleEmitter : Behaviour;
