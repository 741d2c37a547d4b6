namespace Tarnwick.Ecs.Generator;

/// <summary>A component class and its marks.</summary>
sealed record Component(
    string ClassName,
    string Type,
    ValueList<Field> Fields,
    ValueList<string> Contexts,
    ValueList<Report> Reports,
    bool IsUnique = false,
    string FlagPrefix = "is",
    string? ListenerType = null,
    string Place = "",
    string? Namespace = null
)
{
    public string Name { get; } = ClassName.WithoutSuffix("Component");

    public bool IsFlag => Fields.Count == 0;
    public string Getter => Name.LowerFirst();
    public string FlagProperty => FlagPrefix.LowerFirst() + Name;

    /// <summary>The static field of the entity class that holds a flag's one shared instance.</summary>
    public string SharedInstance => Getter + "Component";
    public string Parameters => Fields.Select(each => $"{each.Type} {each.Parameter}").Joined();
    public string Arguments => Fields.Select(each => each.Parameter).Joined();

    /// <summary>A component of several contexts lets code serve the entities of each through one interface.</summary>
    public bool IsShared => Contexts.Count > 1;

    public string EntityInterface => $"I{Name}Entity";
    public string QualifiedEntityInterface => $"global::{(Namespace is null ? "" : Namespace + ".")}{EntityInterface}";
}

/// <summary>A public field of a component.</summary>
sealed record Field(string Type, string Name)
{
    public string Parameter => "new" + Name.UpperFirst();
}

/// <summary>One <c>[Reported]</c> mark.</summary>
sealed record Report(bool IsSelf, bool IsRemoval);
