namespace Tarnwick.Ecs;

/// <summary>A context's name and its components, by index.</summary>
public sealed class ContextInfo
{
    /// <param name="slots">
    /// By component index, where an entity keeps the component's value: 0, which stays empty, for a flag, and above
    /// that one each for the others. Without them every component has a slot of its own.
    /// </param>
    public ContextInfo(string name, string[] componentNames, Type[] componentTypes, int[]? slots = null)
    {
        if (componentNames.Length != componentTypes.Length)
        {
            throw new EcsException(
                $"{name} has {componentNames.Length} component names for {componentTypes.Length} components!",
                "There must be one name for each component."
            );
        }

        slots ??= [.. Enumerable.Range(1, componentNames.Length)];
        if (slots.Length != componentNames.Length)
        {
            throw new EcsException(
                $"{name} has {slots.Length} slots for {componentNames.Length} components!",
                "There must be one slot for each component."
            );
        }

        Name = name;
        ComponentNames = componentNames;
        ComponentTypes = componentTypes;
        Slots = slots;
        SlotCount = slots.Length == 0 ? 1 : slots.Max() + 1;
    }

    public string Name { get; }
    public IReadOnlyList<string> ComponentNames { get; }
    public IReadOnlyList<Type> ComponentTypes { get; }

    internal int[] Slots { get; }
    internal int SlotCount { get; }
}
