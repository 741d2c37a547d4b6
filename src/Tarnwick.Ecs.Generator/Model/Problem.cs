/*
 * Holds the generator's diagnostic rules and carries a broken one from the reader to the output
 * step. At reduces a symbol to its name, path and positions, and ToDiagnostic rebuilds a location
 * from them when the problem is reported. Being a record of such values, two equal problems from
 * different runs compare as equal.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Tarnwick.Ecs.Generator;

/// <summary>A misuse to report. Unlike a diagnostic it holds no syntax tree, so it can be cached.</summary>
sealed record Problem(DiagnosticDescriptor Rule, string Subject, string Path, TextSpan Span, LinePositionSpan Lines)
{
    public static readonly DiagnosticDescriptor NoContext = Error(
        "ECS001",
        "Component '{0}' belongs to no context; give it a context mark"
    );

    public static readonly DiagnosticDescriptor NotAComponent = Error(
        "ECS002",
        "'{0}' carries a component mark but does not list IComponent among its bases"
    );

    public static readonly DiagnosticDescriptor PrefixOnValue = Error(
        "ECS003",
        "[FlagPrefix] needs a component without fields, and '{0}' has some"
    );

    public static readonly DiagnosticDescriptor BadPrefix = Error(
        "ECS004",
        "The flag prefix of '{0}' must be the start of an identifier"
    );

    public static readonly DiagnosticDescriptor RepeatedReport = Error("ECS005", "'{0}' reports the same change twice");

    public static readonly DiagnosticDescriptor NotPlainData = Error(
        "ECS006",
        "Component '{0}' must be a concrete, non-generic class with nothing but public, writable fields"
    );

    /// <summary>
    /// Reported directly by EcsGenerator and without a location, since the clash shows only once a
    /// context's components are together.
    /// </summary>
    public static readonly DiagnosticDescriptor NameClash = Error(
        "ECS007",
        "Two components of one context are both named '{0}'"
    );

    public static readonly DiagnosticDescriptor SelfRemovalOfUnique = Error(
        "ECS008",
        "Removing the unique '{0}' destroys its entity, so no listener on that entity can hear of it"
    );

    /// <summary>
    /// The symbol must come from source. For a partial class, the first of its declarations is the
    /// one pointed at.
    /// </summary>
    public static Problem At(ISymbol symbol, DiagnosticDescriptor rule)
    {
        var location = symbol.Locations[0];
        var lines = location.GetLineSpan();
        return new Problem(rule, symbol.Name, lines.Path, location.SourceSpan, lines.Span);
    }

    public Diagnostic ToDiagnostic() => Diagnostic.Create(Rule, Location.Create(Path, Span, Lines), Subject);

    /// <summary>
    /// The single argument filling {0} in each message is the symbol's name, or for a name clash
    /// the shared component name.
    /// </summary>
    static DiagnosticDescriptor Error(string id, string message) =>
        new(id, "Misused component", message, "Ecs", DiagnosticSeverity.Error, isEnabledByDefault: true);
}
