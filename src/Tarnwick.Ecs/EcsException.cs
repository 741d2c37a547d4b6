namespace Tarnwick.Ecs;

/// <summary>A misuse of the entity framework: what went wrong, then how to avoid it.</summary>
public sealed class EcsException(string message, string hint) : Exception($"{message}\n{hint}");
