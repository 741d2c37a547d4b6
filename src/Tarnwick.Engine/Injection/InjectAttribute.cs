namespace Tarnwick.Engine;

/// <summary>Marks a method that the container calls with services, for objects that it does not construct.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class InjectAttribute : Attribute;
