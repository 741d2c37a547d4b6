namespace Tarnwick.Ecs;

/// <summary>
/// A member that the game does not call, kept so that a test can look into the entities from outside: the reason says
/// what it lets a test see.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method, Inherited = false)]
sealed class TestHookAttribute(string reason) : Attribute
{
    public string Reason { get; } = reason;
}
