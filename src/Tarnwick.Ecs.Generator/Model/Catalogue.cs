namespace Tarnwick.Ecs.Generator;

/// <summary>A context mark: the name of a context and the namespace that its classes are written into.</summary>
sealed record ContextMark(string Name, string? Namespace);

/// <summary>Everything in one context: its events, and its components in index order.</summary>
sealed class Catalogue
{
    public Catalogue(ContextMark mark, IEnumerable<Component> components)
    {
        Name = mark.Name;
        Namespace = mark.Namespace;

        var declared = components.Where(component => component.Contexts.Contains(Name)).ToList();
        Events =
        [
            .. declared
                .SelectMany(component => component.Reports.Select(report => new Event(Name, component, report)))
                .OrderBy(each => each.Report.IsRemoval)
                .ThenBy(each => each.Watched.Name, StringComparer.OrdinalIgnoreCase),
        ];
        Components =
        [
            .. declared
                .Concat(Events.Select(each => each.Listener))
                .OrderBy(component => component.ClassName, StringComparer.OrdinalIgnoreCase),
        ];

        // Components declared together are mostly used together, so their values share cache lines.
        var slots = new int[Components.Count];
        var next = 1;
        foreach (
            var index in Enumerable
                .Range(0, Components.Count)
                .Where(index => !Components[index].IsFlag)
                .OrderBy(index => Components[index].Place, StringComparer.Ordinal)
        )
            slots[index] = next++;
        Slots = slots;
    }

    public string Name { get; }
    public string? Namespace { get; }
    public IReadOnlyList<Event> Events { get; }
    public IReadOnlyList<Component> Components { get; }

    /// <summary>By index, where an entity keeps the component's value; every flag shares slot 0, which stays empty.</summary>
    public IReadOnlyList<int> Slots { get; }

    public string Entity => Name + "Entity";
    public string Lookup => Name + "ComponentsLookup";
}
