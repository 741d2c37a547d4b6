/*
 * Writes the code that tells listeners about component changes. Each event gets an interface, a
 * component to hold its listeners and a system that calls them, and one feature class at the end
 * adds all the systems. The entity class supplies the matching methods to register a listener.
 */
namespace Tarnwick.Ecs.Generator;

/// <summary>
/// Writes each event's listener interface, listener component and system. The systems take a class named
/// <c>Contexts</c> that has a member for each context.
/// </summary>
static class EventWriter
{
    public static string Write(Catalogue catalogue)
    {
        var file = new SourceFile(catalogue);
        foreach (var each in catalogue.Events)
            file.Add(Listener(each, catalogue.Entity)).Add(System(each, catalogue));
        return file.Add(Feature(catalogue)).ToString();
    }

    /// <summary>
    /// The event's fields follow the entity as parameters; a flag or a removal has none, so the
    /// listener gets only the entity.
    /// </summary>
    static string Listener(Event e, string entity) =>
        $$"""
            public interface {{e.Interface}}
            {
                void {{e.Method}}({{entity}} entity{{string.Concat(e.Fields.Select(Parameter))}});
            }

            public sealed class {{e.Listener.ClassName}} : ListenerComponent<{{e.Interface}}>;
            """;

    static string System(Event e, Catalogue catalogue)
    {
        // For a field named value this gives a cast of the component followed by .@value. A
        // removal has no fields, so the text is empty and the component is not touched.
        var values = string.Concat(e.Fields.Select(field => $", (({e.Watched.Type})component!).@{field.Name}"));
        return $$"""
            public sealed class {{e.System}}(Contexts contexts) : EventSystem<{{catalogue.Entity}}, {{e.Interface}}>(
                contexts.{{catalogue.Name.LowerFirst()}},
                EventScope.{{(e.Report.IsSelf ? "Self" : "Any")}},
                Change.{{(e.Report.IsRemoval ? "Removed" : "Added")}},
                {{catalogue.Lookup}}.{{e.Watched.Name}},
                {{catalogue.Lookup}}.{{e.Listener.Name}},
                toldFields: {{(e.Fields.Any() ? "true" : "false")}})
            {
                protected override void Call({{e.Interface}} listener, {{catalogue.Entity}} entity, IComponent? component) =>
                    listener.{{e.Method}}(entity{{values}});
            }
            """;
    }

    /// <summary>
    /// Systems are added in catalogue order: additions before removals, and by component name
    /// within each.
    /// </summary>
    static string Feature(Catalogue catalogue) =>
        $$"""
            public sealed class {{catalogue.Name}}EventSystems : Feature
            {
                public {{catalogue.Name}}EventSystems(Contexts contexts)
                {
                    {{string.Join("\n        ", catalogue.Events.Select(e => $"Add(new {e.System}(contexts));"))}}
                }
            }
            """;

    /// <summary>
    /// The leading comma continues the list after the entity, and the @ permits a field named like
    /// a keyword.
    /// </summary>
    static string Parameter(Field field) => $", {field.Type} @{field.Name}";
}
