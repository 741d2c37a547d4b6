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
    string Place = ""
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
}

/// <summary>A public field of a component.</summary>
sealed record Field(string Type, string Name)
{
    public string Parameter => "new" + Name.UpperFirst();
}

/// <summary>One <c>[Reported]</c> mark.</summary>
sealed record Report(bool IsSelf, bool IsRemoval);
