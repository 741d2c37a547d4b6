/*
 * Sorts type declarations into context marks, components and mistakes, as plain values for the
 * generator's pipeline. IsCandidate discards nodes by syntax alone; Read then takes the symbol of
 * a survivor and gives back one Declaration, or null when the type does not concern the framework.
 * For a component, ReadComponent copies names, fields and marks into a record and BrokenRule
 * judges it, so a class that breaks a rule yields a problem and no component.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Tarnwick.Ecs.Generator;

/// <summary>What one class declares: a context, a component or a mistake.</summary>
sealed record Declaration(ContextMark? Context = null, Component? Component = null, Problem? Problem = null);

/// <summary>Turns the classes that matter into plain values.</summary>
static class DeclarationReader
{
    /// <summary>
    /// The framework's types are recognised by these texts alone. Renaming one there without
    /// changing it here makes the comparison fail, and the class or mark is then passed over.
    /// </summary>
    const string Framework = "Tarnwick.Ecs";
    const string ComponentInterface = "IComponent";
    const string ContextMarkBase = "ContextAttribute";
    const string UniqueMark = "UniqueAttribute";
    const string PrefixMark = "FlagPrefixAttribute";
    const string ReportedMark = "ReportedAttribute";

    // The values of EventScope.Self and Change.Removed; a generator cannot reference the framework.
    const int SelfScope = 1;
    /// <summary>
    /// An enum argument arrives as its boxed underlying number, so the pattern in ReadComponent
    /// matches against an int constant.
    /// </summary>
    const int RemovedChange = 1;

    /// <summary>
    /// Names start with global::, so they resolve in any namespace the output is written into. The
    /// added option keeps the question mark of a field such as string?.
    /// </summary>
    static readonly SymbolDisplayFormat TypeFormat = SymbolDisplayFormat.FullyQualifiedFormat.AddMiscellaneousOptions(
        SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier
    );

    /// <summary>Runs on every node of every file, so it looks at syntax only.</summary>
    public static bool IsCandidate(SyntaxNode node) =>
        node is TypeDeclarationSyntax type and not InterfaceDeclarationSyntax
        && (type.AttributeLists.Count > 0 || type.BaseList?.Types.Any(NamesFrameworkBase) == true);

    /// <summary>
    /// Null means that the type has neither a component mark nor the component interface, as with a
    /// class that only carries some unrelated attribute.
    /// </summary>
    public static Declaration? Read(INamedTypeSymbol type)
    {
        if (IsContextMark(type))
        {
            return new Declaration(Context: new ContextMark(ContextName(type), NamespaceOf(type)));
        }

        // Unresolved attributes drop out here, which is why later code can use AttributeClass
        // without a null test. The interface test that follows sees only interfaces listed on the
        // class itself, not those inherited from a base class.
        var marks = type.GetAttributes().Where(IsComponentMark).ToList();
        if (!type.Interfaces.Any(each => Is(each, ComponentInterface)))
            return marks.Count == 0 ? null : new Declaration(Problem: Problem.At(type, Problem.NotAComponent));

        // The record is built before it is checked, because BrokenRule looks at its contexts,
        // fields, prefix and reports.
        var component = ReadComponent(type, marks);
        return BrokenRule(type, component, marks) is { } rule
            ? new Declaration(Problem: Problem.At(type, rule))
            : new Declaration(Component: component);
    }

    static Component ReadComponent(INamedTypeSymbol type, List<AttributeData> marks)
    {
        // Declaration order is kept and becomes the parameter order of the generated methods.
        // Constants count as static, so a class with nothing else is a flag.
        var fields = type.GetMembers().OfType<IFieldSymbol>().Where(field => !field.IsStatic);
        // The order of the marks matters: the first context named is the one that writes the
        // shared entity interface.
        var contexts = marks.Select(mark => mark.AttributeClass!).Where(IsContextMark).Select(ContextName);
        // A missing or different argument reads as false, which stands for the Any scope and for
        // an addition.
        var reports = Named(marks, ReportedMark)
            .Select(mark => new Report(Argument(mark, 0) is SelfScope, Argument(mark, 1) is RemovedChange));

        return new Component(
            type.Name,
            type.ToDisplayString(TypeFormat),
            new(fields.Select(field => new Field(field.Type.ToDisplayString(TypeFormat), field.Name))),
            new(contexts),
            new(reports),
            IsUnique: Named(marks, UniqueMark).Any(),
            FlagPrefix: Named(marks, PrefixMark).Select(mark => Argument(mark, 0) as string).FirstOrDefault() ?? "is",
            Place: PlaceOf(type),
            Namespace: NamespaceOf(type)
        );
    }

    /// <summary>
    /// The global namespace would otherwise print as a descriptive text that is no valid name.
    /// </summary>
    static string? NamespaceOf(INamedTypeSymbol type) =>
        type.ContainingNamespace.IsGlobalNamespace ? null : type.ContainingNamespace.ToDisplayString();

    /// <summary>Sorts by file, then by position in the file.</summary>
    static string PlaceOf(INamedTypeSymbol type) =>
        type.Locations.FirstOrDefault(location => location.IsInSource) is { } location
            ? $"{location.SourceTree!.FilePath}#{location.SourceSpan.Start:D9}"
            : "";

    /// <summary>
    /// Returns the first rule broken, so a class gets at most one problem, or null when it passes.
    /// </summary>
    static DiagnosticDescriptor? BrokenRule(INamedTypeSymbol type, Component component, List<AttributeData> marks)
    {
        if (component.Contexts.Count == 0)
            return Problem.NoContext;
        if (!type.IsReferenceType || type.IsAbstract || type.IsGenericType || !type.GetMembers().All(IsPlainData))
            return Problem.NotPlainData;
        if (!component.IsFlag && Named(marks, PrefixMark).Any())
            return Problem.PrefixOnValue;
        // This checks characters and not keywords: the default "is" passes, while an empty prefix
        // or "1st" fails.
        if (!SyntaxFacts.IsValidIdentifier(component.FlagPrefix))
            return Problem.BadPrefix;
        // Reports are records and compare by value, so two identical marks leave one distinct
        // report out of two.
        if (component.Reports.Distinct().Count() < component.Reports.Count)
            return Problem.RepeatedReport;
        if (component.IsUnique && component.Reports.Contains(new Report(IsSelf: true, IsRemoval: true)))
            return Problem.SelfRemovalOfUnique;
        return null;
    }

    /// <summary>
    /// Static members pass, as does the constructor the compiler supplies. A property, a written
    /// constructor or a private instance field fails.
    /// </summary>
    static bool IsPlainData(ISymbol member) =>
        member
            is { IsStatic: true }
                or IMethodSymbol { IsImplicitlyDeclared: true }
                or IFieldSymbol { DeclaredAccessibility: Accessibility.Public, IsReadOnly: false };

    /// <summary>
    /// The last token is compared, so both IComponent and Tarnwick.Ecs.IComponent match. Read
    /// confirms the match against the real symbol.
    /// </summary>
    static bool NamesFrameworkBase(BaseTypeSyntax syntax) =>
        syntax.Type.GetLastToken().ValueText is ComponentInterface or ContextMarkBase;

    static bool IsComponentMark(AttributeData mark) =>
        mark.AttributeClass is { } type
        && (IsContextMark(type) || Is(type, UniqueMark) || Is(type, PrefixMark) || Is(type, ReportedMark));

    /// <summary>
    /// Only the direct base counts; a class derived from a context mark is not itself one.
    /// </summary>
    static bool IsContextMark(INamedTypeSymbol type) => type.BaseType is { } parent && Is(parent, ContextMarkBase);

    static string ContextName(INamedTypeSymbol mark) => mark.Name.WithoutSuffix("Attribute");

    static IEnumerable<AttributeData> Named(List<AttributeData> marks, string name) =>
        marks.Where(mark => mark.AttributeClass!.Name == name);

    static object? Argument(AttributeData mark, int position) =>
        position < mark.ConstructorArguments.Length ? mark.ConstructorArguments[position].Value : null;

    static bool Is(INamedTypeSymbol type, string name) =>
        type.Name == name && type.ContainingNamespace.ToDisplayString() == Framework;
}
