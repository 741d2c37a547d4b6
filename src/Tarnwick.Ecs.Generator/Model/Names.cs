/*
 * Extension methods that derive member, parameter and type names from declared ones, so the
 * writers spell a name alike wherever it occurs.
 */
namespace Tarnwick.Ecs.Generator;

/// <summary>The spelling rules of generated members.</summary>
static class Names
{
    /// <summary>
    /// The name must have at least one character.
    /// </summary>
    public static string LowerFirst(this string name) => char.ToLowerInvariant(name[0]) + name.Substring(1);

    public static string UpperFirst(this string name) => char.ToUpperInvariant(name[0]) + name.Substring(1);

    /// <summary>
    /// A name that consists of the suffix alone is kept, so the result is not emptied.
    /// </summary>
    public static string WithoutSuffix(this string name, string suffix) =>
        name.Length > suffix.Length && name.EndsWith(suffix, StringComparison.Ordinal)
            ? name.Substring(0, name.Length - suffix.Length)
            : name;

    public static string Joined(this IEnumerable<string> parts) => string.Join(", ", parts);
}
