/*
 * Writes the partial context class for one catalogue. The constructor passes on the component
 * tables from the lookup class and the shared flags from the entity class, and each unique
 * component then adds a holder property and either flag or value accessors. The accessors work
 * through the entity that holds the component, so they rely on members that EntityWriter generates
 * under the same names.
 */
namespace Tarnwick.Ecs.Generator;

/// <summary>Writes a context's class, with the accessors of its unique components.</summary>
static class ContextWriter
{
    public static string Write(Catalogue catalogue)
    {
        var entity = catalogue.Entity;
        var file = new SourceFile(catalogue).Add(
            $$"""
            public sealed partial class {{catalogue.Name}}Context() : Context<{{entity}}>(
                new ContextInfo("{{catalogue.Name}}", {{catalogue.Lookup}}.componentNames, {{catalogue.Lookup}}.componentTypes, {{catalogue.Lookup}}.componentSlots, {{entity}}.SharedFlags()),
                static () => new {{entity}}())
            {
            """
        );

        for (var index = 0; index < catalogue.Components.Count; index++)
        {
            // The loop counts over all components, not just unique ones, because the index written
            // into the code must be the one the entity class uses.
            var component = catalogue.Components[index];
            if (!component.IsUnique)
                continue;
            file.Add(Holder(component, index, entity));
            file.Add(component.IsFlag ? Flag(component, index) : Value(component, index, entity));
        }

        return file.Add("}").ToString();
    }

    // Neither nullable nor non-nullable: most holders (the hero, the camera) exist for as long as systems run,
    // while a few (the closest enemy) are tested for null.
    static string Holder(Component c, int index, string entity) =>
        $$"""
            #nullable disable
                /// <summary>The entity with <see cref="{{c.Type}}"/>, or null.</summary>
                public {{entity}} {{c.Getter}}Entity => FindHolder({{index}});
            #nullable enable
            """;

    /// <summary>
    /// Setting true when a holder exists does nothing, so no second entity is made; setting false
    /// without one does nothing either.
    /// </summary>
    static string Flag(Component c, int index) =>
        $$"""
                /// <summary>Setting this creates an entity with only the flag; clearing it destroys the whole entity.</summary>
                public bool {{c.FlagProperty}}
                {
                    get => FindHolder({{index}}) is not null;
                    set
                    {
                        if (!value)
                            FindHolder({{index}})?.Destroy();
                        else if (!{{c.FlagProperty}})
                            CreateEntity().{{c.FlagProperty}} = true;
                    }
                }
            """;

    static string Value(Component c, int index, string entity) =>
        $$"""
                /// <inheritdoc cref="{{c.Type}}"/>
                public {{c.Type}} @{{c.Getter}} => GetHolder({{index}}).@{{c.Getter}};
                public bool has{{c.Name}} => FindHolder({{index}}) is not null;
                public void Replace{{c.Name}}({{c.Parameters}}) => (FindHolder({{index}}) ?? CreateEntity()).Replace{{c.Name}}({{c.Arguments}});
                public void Remove{{c.Name}}() => GetHolder({{index}}).Destroy();

                public {{entity}} Set{{c.Name}}({{c.Parameters}})
                {
                    var entity = CreateHolder({{index}});
                    entity.Add{{c.Name}}({{c.Arguments}});
                    return entity;
                }
            """;
}
