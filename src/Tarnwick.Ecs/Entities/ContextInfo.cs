namespace Tarnwick.Ecs;

/// <summary>A context's name and its components, by index.</summary>
public sealed class ContextInfo
{
    /// <param name="slots">
    /// By component index, where an entity keeps the component's value: 0, which stays empty, for a flag, and above
    /// that one each for the others. Without them every component has a slot of its own.
    /// </param>
    /// <param name="sharedFlags">By component index, a flag's one instance, which all its holders share; null for others.</param>
    public ContextInfo(
        string name,
        string[] componentNames,
        Type[] componentTypes,
        int[]? slots = null,
        IComponent?[]? sharedFlags = null
    )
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

        sharedFlags ??= new IComponent?[componentNames.Length];
        var fits = sharedFlags.Length == componentNames.Length;
        for (var index = 0; fits && index < sharedFlags.Length; index++)
            fits = sharedFlags[index] is not { } flag || flag.GetType() == componentTypes[index];
        if (!fits)
        {
            throw new EcsException(
                $"{name} has shared flags that do not fit its {componentNames.Length} components!",
                "There must be one entry for each component: an instance of its class, or null."
            );
        }

        Name = name;
        ComponentNames = componentNames;
        ComponentTypes = componentTypes;
        Slots = slots;
        SharedFlags = sharedFlags;
        SlotCount = slots.Length == 0 ? 1 : slots.Max() + 1;
    }

    public string Name { get; }
    public IReadOnlyList<string> ComponentNames { get; }
    public IReadOnlyList<Type> ComponentTypes { get; }

    internal int[] Slots { get; }
    internal int SlotCount { get; }
    internal IComponent?[] SharedFlags { get; }
}
