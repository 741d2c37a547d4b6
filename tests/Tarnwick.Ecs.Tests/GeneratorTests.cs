/*
 * Runs the ECS source generator in memory on small pieces of source, to check the errors it
 * reports and that it reuses earlier work. Compile turns a sample into a compilation and NewDriver
 * supplies a driver that records its steps; the tests then inspect the run's result, and nothing
 * is emitted or executed.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Tarnwick.Ecs.Generator;

namespace Tarnwick.Ecs.Tests;

public class GeneratorTests
{
    /// <summary>
    /// Ends with a line break, so that the sample appended to it starts on a line of its own.
    /// </summary>
    const string Preamble = """
        using Tarnwick.Ecs;
        public sealed class BoxAttribute() : ContextAttribute("Box");

        """;

    /// <summary>
    /// In the ECS007 sample the two names clash because the ending Component is dropped, as
    /// OwnerComponent is reached as owner.
    /// </summary>
    [Theory]
    [InlineData("ECS001", "class Lid : IComponent;")]
    [InlineData("ECS002", "[Box] class Lid;")]
    [InlineData("ECS002", "[Unique] class Lid;")]
    [InlineData("ECS003", "[Box, FlagPrefix(\"has\")] class Lid : IComponent { public int value; }")]
    [InlineData("ECS004", "[Box, FlagPrefix(\"\")] class Lid : IComponent;")]
    [InlineData("ECS005", "[Box, Reported(EventScope.Any), Reported(EventScope.Any)] class Lid : IComponent;")]
    [InlineData("ECS006", "[Box] class Lid : IComponent { public int Value { get; set; } }")]
    [InlineData("ECS006", "[Box] class Lid : IComponent { public readonly int value; }")]
    [InlineData("ECS007", "[Box] class Lid : IComponent; [Box] class LidComponent : IComponent;")]
    [InlineData("ECS008", "[Box, Unique, Reported(EventScope.Self, Change.Removed)] class Lid : IComponent;")]
    public void Misuse_is_a_compile_time_error(string id, string source)
    {
        // Only what the generator reports is counted here, not the compiler's own errors, and it
        // must be exactly one.
        var diagnostic = Assert.Single(NewDriver().RunGenerators(Compile(source)).GetRunResult().Diagnostics);

        Assert.Equal((id, DiagnosticSeverity.Error), (diagnostic.Id, diagnostic.Severity));
        Assert.Contains("'Lid'", diagnostic.GetMessage());
    }

    [Fact]
    public void Editing_other_code_regenerates_nothing()
    {
        var compilation = Compile("[Box] class Lid : IComponent { public int value; }");
        var driver = NewDriver().RunGenerators(compilation);

        // A driver is immutable and carries its cache along, so the second run has to start from
        // the one the first run returned. The added class has an attribute but is no component.
        driver = driver.RunGenerators(
            compilation.AddSyntaxTrees(CSharpSyntaxTree.ParseText("[System.Obsolete] class Other;"))
        );

        var outputs = driver
            .GetRunResult()
            .Results[0]
            .TrackedOutputSteps.SelectMany(each => each.Value)
            .SelectMany(run => run.Outputs)
            .ToList();
        // Assert.All passes on an empty list, so this makes sure that there is something to check.
        Assert.NotEmpty(outputs);
        Assert.All(outputs, output => Assert.Equal(IncrementalStepRunReason.Cached, output.Reason));
    }

    /// <summary>
    /// Without step tracking the result would list no output steps to examine.
    /// </summary>
    static GeneratorDriver NewDriver() =>
        CSharpGeneratorDriver.Create(
            [new EcsGenerator().AsSourceGenerator()],
            driverOptions: new(IncrementalGeneratorOutputKind.None, trackIncrementalGeneratorSteps: true)
        );

    static CSharpCompilation Compile(string source)
    {
        var runtime = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        // The core library holds the basic types, System.Runtime is the name under which other
        // assemblies refer to them, and the last brings IComponent and the attributes.
        string[] assemblies =
        [
            typeof(object).Assembly.Location,
            Path.Combine(runtime, "System.Runtime.dll"),
            typeof(Entity).Assembly.Location,
        ];
        return CSharpCompilation.Create(
            "Sample",
            [CSharpSyntaxTree.ParseText(Preamble + source)],
            assemblies.Select(path => MetadataReference.CreateFromFile(path))
        );
    }
}
