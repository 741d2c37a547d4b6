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
    }

    public string Name { get; }
    public string? Namespace { get; }
    public IReadOnlyList<Event> Events { get; }
    public IReadOnlyList<Component> Components { get; }

    public string Entity => Name + "Entity";
    public string Lookup => Name + "ComponentsLookup";
}
