/*
 * Writes the partial entity class of a context and, separately, the interfaces for components
 * shared between contexts. Write emits the flag instances and their table, then one family of
 * accessors for each component, plus registration methods where it holds listeners. A component's
 * position in the catalogue is written into these accessors as a literal, so the order must match
 * the one the other writers use.
 */
namespace Tarnwick.Ecs.Generator;

/// <summary>Writes a context's entity class, with one family of accessors for each component.</summary>
static class EntityWriter
{
    public static string Write(Catalogue catalogue)
    {
        // Each context that shares a component implements its interface, even though only one of
        // them writes it. Listener components belong to a single context and add no base.
        var bases = catalogue.Components.Where(each => each.IsShared).Select(each => each.QualifiedEntityInterface);
        var file = new SourceFile(catalogue).Add(
            $"public sealed partial class {catalogue.Entity} : {new[] { "Entity" }.Concat(bases).Joined()}\n{{"
        );
        // A flag has no fields, so one instance of it serves every entity; made together, in index order.
        var flags = catalogue.Components.Where(component => component.IsFlag).ToList();
        if (flags.Count > 0)
        {
            file.Add(
                string.Join(
                    "\n",
                    flags.Select(flag => $"    public static readonly {flag.Type} {flag.SharedInstance} = new();")
                )
            );
        }

        // Flags and values both take a place, so position equals component index: a flag, a value
        // and a flag give [aComponent, null, bComponent].
        file.Add(
            $$"""
                /// <summary>By component index, the shared instance of each flag, and null for the others.</summary>
                internal static IComponent?[] SharedFlags() => [{{catalogue.Components.Select(c =>
                c.IsFlag ? c.SharedInstance : "null"
            ).Joined()}}];
            """
        );

        for (var index = 0; index < catalogue.Components.Count; index++)
        {
            var component = catalogue.Components[index];
            file.Add(component.IsFlag ? Flag(component, index) : Value(component, index));
            if (component.ListenerType is not null)
                file.Add(Registration(component));
        }

        return file.Add("}").ToString();
    }

    /// <summary>
    /// The interfaces of the components that this context shares with others and names first, each in the namespace of
    /// its component. Null when there are none.
    /// </summary>
    public static string? WriteInterfaces(Catalogue catalogue)
    {
        // Only the first context named owns the interface. With marks for Game and then Ui, Game
        // writes it and both entity classes implement it; without this test it would be declared
        // twice.
        var owned = catalogue.Components.Where(each => each.IsShared && each.Contexts[0] == catalogue.Name).ToList();
        if (owned.Count == 0)
            return null;

        // Made without the catalogue because the components may lie in different namespaces, so
        // each interface brings its own namespace block.
        var file = new SourceFile();
        foreach (var c in owned)
        {
            // These members must match what Flag and Value generate, or the entity class would not
            // implement the interface.
            var members = c.IsFlag
                ? $"    bool {c.FlagProperty} {{ get; set; }}"
                : $$"""
                        {{c.Type}} @{{c.Getter}} { get; }
                        bool has{{c.Name}} { get; }
                        void Add{{c.Name}}({{c.Parameters}});
                        void Replace{{c.Name}}({{c.Parameters}});
                        void Remove{{c.Name}}();
                    """;
            var body = $"public interface {c.EntityInterface}\n{{\n{members}\n}}";
            file.Add(c.Namespace is null ? body : $"namespace {c.Namespace}\n{{\n{body}\n}}");
        }

        return file.ToString();
    }

    /// <summary>
    /// Only presence is stored for a flag, so the setter passes the bool on and there is no Add,
    /// Replace or Remove.
    /// </summary>
    static string Flag(Component c, int index) =>
        $$"""
                /// <inheritdoc cref="{{c.Type}}"/>
                public bool {{c.FlagProperty}} { get => HasComponent({{index}}); set => SetFlag({{index}}, value); }
            """;

    /// <summary>
    /// Replace falls back to adding when Exchange gives null. Otherwise it fills in the instance it
    /// got and calls Replaced only afterwards, when the new values are in place. Make prefers a
    /// pooled instance and assigns every field, so nothing from its earlier use remains.
    /// </summary>
    static string Value(Component c, int index) =>
        $$"""
                /// <inheritdoc cref="{{c.Type}}"/>
                public {{c.Type}} @{{c.Getter}} => ({{c.Type}})GetValue({{index}});
                public bool has{{c.Name}} => HasComponent({{index}});
                public void Add{{c.Name}}({{c.Parameters}}) => AddComponent({{index}}, Make{{c.Name}}({{c.Arguments}}));
                public void Remove{{c.Name}}() => RemoveComponent({{index}});

                public void Replace{{c.Name}}({{c.Parameters}})
                {
                    if (Exchange<{{c.Type}}>({{index}}) is not { } component)
                    {
                        AddComponent({{index}}, Make{{c.Name}}({{c.Arguments}}));
                        return;
                    }
                    {{Assign(c)}}
                    Replaced({{index}});
                }

                {{c.Type}} Make{{c.Name}}({{c.Parameters}})
                {
                    var component = TakePooled<{{c.Type}}>({{index}}) ?? new {{c.Type}}();
                    {{Assign(c)}}
                    return component;
                }
            """;

    /// <summary>
    /// Fields x and y give "component.@x = newX; component.@y = newY;". The new prefix comes from
    /// Field.Parameter and matches the method's parameter list.
    /// </summary>
    static string Assign(Component c) =>
        string.Join(" ", c.Fields.Select(field => $"component.@{field.Name} = {field.Parameter};"));

    /// <summary>
    /// These overloads stand beside the ones from Value and take one listener instead of the list.
    /// The list is edited in place and then passed to Replace, so the edit still goes through the
    /// component's normal change path. Removing the last listener drops the component, unless the
    /// caller asks to keep it with an empty list.
    /// </summary>
    static string Registration(Component c) =>
        $$"""
                public void Add{{c.Name}}({{c.ListenerType}} value)
                {
                    var listeners = has{{c.Name}} ? {{c.Getter}}.value : new List<{{c.ListenerType}}>();
                    listeners.Add(value);
                    Replace{{c.Name}}(listeners);
                }

                public void Remove{{c.Name}}({{c.ListenerType}} value, bool removeComponentWhenEmpty = true)
                {
                    var listeners = {{c.Getter}}.value;
                    listeners.Remove(value);
                    if (removeComponentWhenEmpty && listeners.Count == 0)
                        Remove{{c.Name}}();
                    else
                        Replace{{c.Name}}(listeners);
                }
            """;
}
