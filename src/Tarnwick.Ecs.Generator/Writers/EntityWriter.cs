namespace Tarnwick.Ecs.Generator;

/// <summary>Writes a context's entity class, with one family of accessors for each component.</summary>
static class EntityWriter
{
    public static string Write(Catalogue catalogue)
    {
        var file = new SourceFile(catalogue).Add($"public sealed partial class {catalogue.Entity} : Entity\n{{");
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

    static string Flag(Component c, int index) =>
        $$"""
                /// <inheritdoc cref="{{c.Type}}"/>
                public bool {{c.FlagProperty}} { get => HasComponent({{index}}); set => SetFlag({{index}}, value); }
            """;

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

    static string Assign(Component c) =>
        string.Join(" ", c.Fields.Select(field => $"component.@{field.Name} = {field.Parameter};"));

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
