/*
 * Drives generation as an incremental pipeline. DeclarationReader turns candidate types into
 * records, which split into problems, components and context marks. Problems are reported one by
 * one, while the components are gathered and combined with each mark into a Catalogue that Write
 * hands to the writers. The values passed along compare by content, so an edit that changes none
 * of them lets the later steps be skipped.
 */
using Microsoft.CodeAnalysis;

namespace Tarnwick.Ecs.Generator;

/// <summary>Writes each context's lookup, entity, context, matchers and events from the marked components.</summary>
[Generator]
public sealed class EcsGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var declarations = context.SyntaxProvider.CreateSyntaxProvider(
            static (node, _) => DeclarationReader.IsCandidate(node),
            static (syntax, token) =>
                syntax.SemanticModel.GetDeclaredSymbol(syntax.Node, token) is INamedTypeSymbol type
                    ? DeclarationReader.Read(type)
                    : null
        );

        context.RegisterSourceOutput(
            Pick(declarations, static declaration => declaration.Problem),
            static (output, problem) => output.ReportDiagnostic(problem.ToDiagnostic())
        );

        // A collected array compares by reference, so it would look new after a rerun. Wrapping it
        // in a ValueList restores comparison by content.
        var components = Pick(declarations, static declaration => declaration.Component)
            .Collect()
            .Select(static (all, _) => new ValueList<Component>(all));

        context.RegisterSourceOutput(
            Pick(declarations, static declaration => declaration.Context).Combine(components),
            static (output, input) => Write(output, new Catalogue(input.Left, input.Right))
        );
    }

    /// <summary>
    /// Gives one item or none for each declaration, so a stream holds only the declarations that
    /// have the chosen part.
    /// </summary>
    static IncrementalValuesProvider<T> Pick<T>(
        IncrementalValuesProvider<Declaration?> declarations,
        Func<Declaration, T?> part
    )
        where T : class =>
        declarations.SelectMany<Declaration?, T>(
            (declaration, _) => declaration is not null && part(declaration) is { } found ? [found] : []
        );

    static void Write(SourceProductionContext output, Catalogue catalogue)
    {
        // Names are compared without their suffix: Health and HealthComponent clash, and their
        // accessors would be declared twice. The context then gets the diagnostic and no source at
        // all.
        if (catalogue.Components.GroupBy(each => each.Name).FirstOrDefault(same => same.Count() > 1) is { } clash)
        {
            output.ReportDiagnostic(Diagnostic.Create(Problem.NameClash, Location.None, clash.Key));
            return;
        }

        output.AddSource($"{catalogue.Lookup}.g.cs", LookupWriter.Write(catalogue));
        output.AddSource($"{catalogue.Entity}.g.cs", EntityWriter.Write(catalogue));
        if (EntityWriter.WriteInterfaces(catalogue) is { } interfaces)
            output.AddSource($"{catalogue.Entity}Interfaces.g.cs", interfaces);
        output.AddSource($"{catalogue.Name}Context.g.cs", ContextWriter.Write(catalogue));
        output.AddSource($"{catalogue.Name}Matcher.g.cs", MatcherWriter.Write(catalogue));
        if (catalogue.Events.Count > 0)
            output.AddSource($"{catalogue.Name}Events.g.cs", EventWriter.Write(catalogue));
    }
}
