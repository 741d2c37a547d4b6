namespace Tarnwick.Engine;

/// <summary>
/// Says that the game's design fixes this as it is: a member kept although nothing here calls it, or a behaviour that
/// looks like a slip and is not. The reason says what the design wants, so that nobody tidies it away.
/// </summary>
[AttributeUsage(AttributeTargets.All, Inherited = false)]
public sealed class DesignedAttribute(string reason) : Attribute
{
    public string Reason { get; } = reason;
}
