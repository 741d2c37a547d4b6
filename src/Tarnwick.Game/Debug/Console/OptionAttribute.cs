namespace Tarnwick.Game;

/// <summary>Puts a public property, or a method without arguments, on its object's page of the debug console.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method)]
public sealed class OptionAttribute(string category, Needs needs = Needs.Nothing) : Attribute
{
    public string Category => category;
    public Needs Needs => needs;

    /// <summary>Nothing reads the setting, and its label says so.</summary>
    public bool Unused { get; init; }
}

/// <summary>Thrown by an option, before it has changed anything, to say why it cannot do its work.</summary>
public sealed class OptionRefusedException(string reason) : Exception(reason);
