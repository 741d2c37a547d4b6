/*
 * Flattens the given assemblies' types and filters them by one test against the type asked for.
 */
using System.Reflection;

namespace Tarnwick.Game;

/// <summary>Finds types across assemblies, in the order in which they are given and declared.</summary>
public static class ReflectionHelpers
{
    /// <summary>
    /// The base type itself is left out, while abstract descendants are kept.
    /// </summary>
    [Designed("Finds every class that derives from a type, module by module.")]
    public static List<Type> GetAllDerivedTypes(IEnumerable<Assembly> assemblies, Type baseType) =>
        [.. assemblies.SelectMany(assembly => assembly.GetTypes()).Where(type => type.IsSubclassOf(baseType))];

    /// <summary>
    /// The interface itself and interfaces extending it also pass, not just classes.
    /// </summary>
    [Designed("Finds every type that takes an interface, module by module.")]
    public static List<Type> GetTypesWithInterface(IEnumerable<Assembly> assemblies, Type interfaceType) =>
        [.. assemblies.SelectMany(assembly => assembly.GetTypes()).Where(interfaceType.IsAssignableFrom)];
}
