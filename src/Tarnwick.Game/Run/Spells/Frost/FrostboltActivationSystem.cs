namespace Tarnwick.Game;

/// <summary>Frostbolt: shards at the nearest enemies, which fly on through whatever they hit.</summary>
public sealed class FrostboltActivationSystem(Contexts contexts) : BoltSystem(contexts, SkillType.FROSTBOLT);
