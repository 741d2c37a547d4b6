using System.Reflection;

namespace Tarnwick.Game;

/// <summary>Finds types across assemblies, in the order in which they are given and declared.</summary>
public static class ReflectionHelpers
{
    public static List<Type> GetAllDerivedTypes(IEnumerable<Assembly> assemblies, Type baseType) =>
        [.. assemblies.SelectMany(assembly => assembly.GetTypes()).Where(type => type.IsSubclassOf(baseType))];

    public static List<Type> GetTypesWithInterface(IEnumerable<Assembly> assemblies, Type interfaceType) =>
        [.. assemblies.SelectMany(assembly => assembly.GetTypes()).Where(interfaceType.IsAssignableFrom)];
}
