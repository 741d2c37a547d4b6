/*
 * Builds the source of a static class in which a component's position in the catalogue is its
 * constant, and also its place in the name and type arrays.
 */
namespace Tarnwick.Ecs.Generator;

/// <summary>Writes a context's table of indices, names and classes.</summary>
static class LookupWriter
{
    public static string Write(Catalogue catalogue)
    {
        var components = catalogue.Components;
        var file = new SourceFile(catalogue).Add($"public static class {catalogue.Lookup}\n{{");
        // The loop position is the value, so the third component gets 2; both component arrays
        // below must walk this same list in the same order.
        for (var index = 0; index < components.Count; index++)
            file.Add($"    public const int {components[index].Name} = {index};");

        // Single braces are literal here, so the last one closes the class opened above.
        return file.Add(
                $$"""
                    public const int TotalComponents = {{components.Count}};

                    public static readonly string[] componentNames = [{{components.Select(NameOf).Joined()}}];

                    public static readonly Type[] componentTypes = [{{components.Select(TypeOf).Joined()}}];

                    public static readonly int[] componentSlots = [{{catalogue.Slots.Select(slot =>
                    slot.ToString()
                ).Joined()}}];
                }
                """
            )
            .ToString();
    }

    static string NameOf(Component component) => $"\"{component.Name}\"";

    static string TypeOf(Component component) => $"typeof({component.Type})";
}
