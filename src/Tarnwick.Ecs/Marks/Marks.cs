namespace Tarnwick.Ecs;

/// <summary>
/// The base of a context's mark. A subclass named <c>FooAttribute</c> makes the generator write <c>FooContext</c>,
/// <c>FooEntity</c>, <c>FooMatcher</c> and <c>FooComponentsLookup</c> from the components marked <c>[Foo]</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public abstract class ContextAttribute(string contextName) : Attribute
{
    public string ContextName => contextName;
}

/// <summary>At most one entity holds the component, and the context gets accessors for it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class UniqueAttribute : Attribute;

/// <summary>The word that opens a flag's property name in place of "is".</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class FlagPrefixAttribute(string prefix) : Attribute
{
    public string Prefix => prefix;
}

/// <summary>Gives a change of the component a listener interface, a listener component and an event system.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class ReportedAttribute(EventScope scope, Change change = Change.Added) : Attribute
{
    public EventScope Scope => scope;
    public Change Change => change;
}

/// <summary>Who hears an event: listeners on any entity, or only those on the entity that changed.</summary>
public enum EventScope
{
    Any,
    Self,
}

/// <summary>Which change of a component is reported. A replacement counts as an addition.</summary>
public enum Change
{
    Added,
    Removed,
}
