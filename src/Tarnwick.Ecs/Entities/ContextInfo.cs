namespace Tarnwick.Ecs;

/// <summary>A context's name and its components, by index.</summary>
public sealed class ContextInfo
{
    public ContextInfo(string name, string[] componentNames, Type[] componentTypes)
    {
        if (componentNames.Length != componentTypes.Length)
        {
            throw new EcsException(
                $"{name} has {componentNames.Length} component names for {componentTypes.Length} components!",
                "There must be one name for each component."
            );
        }

        Name = name;
        ComponentNames = componentNames;
        ComponentTypes = componentTypes;
    }

    public string Name { get; }
    public IReadOnlyList<string> ComponentNames { get; }
    public IReadOnlyList<Type> ComponentTypes { get; }
}
