namespace Tarnwick.Game;

/// <summary>Marks a method of the settings that takes its keys from the rows of a key sheet.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class VeskaParserMethodAttribute : Attribute;
