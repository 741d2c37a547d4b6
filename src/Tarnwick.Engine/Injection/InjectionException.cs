namespace Tarnwick.Engine;

/// <summary>The bindings cannot give what was asked for.</summary>
public sealed class InjectionException(string message) : Exception(message);
