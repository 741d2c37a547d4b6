namespace Tarnwick.Engine;

/// <summary>
/// A member that the shipped code does not call, kept so that a test can watch what the game does from outside: the
/// reason says what it lets a test see.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Event | AttributeTargets.Method, Inherited = false)]
public sealed class TestHookAttribute(string reason) : Attribute
{
    public string Reason { get; } = reason;
}
