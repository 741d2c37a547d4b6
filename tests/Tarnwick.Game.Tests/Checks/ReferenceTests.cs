/*
 * Holds the projects to a fixed reference graph and test files to namespaces that match their
 * folders. The first test runs once per key of Arrows: Reach widens the direct references to all
 * that may be reached, and the names from the project file and the built assembly are checked
 * against that set. The second reads the test sources from disk.
 */
using System.Reflection;
using System.Xml.Linq;

namespace Tarnwick.Game.Tests.Checks;

/// <summary>
/// References point one way, so that the game runs headless and the engine could carry another game. A project file
/// shows what was asked for; the built assembly also shows what came in from elsewhere.
/// </summary>
public sealed class ReferenceTests
{
    const string Window = "Raylib-cs";

    /// <summary>
    /// Direct references only; a new project needs a key here to be tested, and to be followed
    /// further by Reach.
    /// </summary>
    static readonly Dictionary<string, string[]> Arrows = new()
    {
        ["Tarnwick.Desktop"] = ["Tarnwick.Game", Window],
        ["Tarnwick.Game"] = ["Tarnwick.Services", "Tarnwick.Ecs", "Tarnwick.Ecs.Generator"],
        ["Tarnwick.Services"] = ["Tarnwick.Engine"],
        ["Tarnwick.Engine"] = [],
        ["Tarnwick.Ecs"] = [],
        ["Tarnwick.Ecs.Generator"] = [],
    };

    public static TheoryData<string> Projects => [.. Arrows.Keys];

    [Theory]
    [MemberData(nameof(Projects))]
    public void A_project_reaches_only_what_lies_down_its_arrows(string project)
    {
        var allowed = Reach(project);
        var file = Path.Combine(Content.Root, "../src", project, project + ".csproj");
        var document = XDocument.Load(file);
        var named = document
            .Descendants("ProjectReference")
            .Select(reference => Path.GetFileNameWithoutExtension((string)reference.Attribute("Include")!))
            .Concat(
                document.Descendants("PackageReference").Select(reference => (string)reference.Attribute("Include")!)
            );
        // Without a built assembly beside the tests, the project file alone is judged.
        var built = File.Exists(Path.Combine(AppContext.BaseDirectory, project + ".dll"))
            ? Assembly.Load(project).GetReferencedAssemblies().Select(reference => reference.Name!)
            : [];

        var wrong = named.Concat(built).Where(name => IsOurs(name) && !allowed.Contains(name)).Distinct();
        Assert.Empty(wrong);
    }

    [Fact]
    public void A_test_files_namespace_is_its_folder_so_that_a_folder_can_be_run_on_its_own()
    {
        var tests = Path.GetFullPath(Path.Combine(Content.Root, "../tests"));
        // A file in Checks under Tarnwick.Game.Tests must declare Tarnwick.Game.Tests.Checks; one
        // at the project's root, where the folder is ".", declares just the project's name. The
        // whole line must match, semicolon included.
        var wrong =
            from project in Directory.EnumerateDirectories(tests, "Tarnwick.*")
            from file in Directory.EnumerateFiles(project, "*.cs", SearchOption.AllDirectories)
            let folder = Path.GetRelativePath(project, Path.GetDirectoryName(file)!)
            where !folder.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj")
            let expected = Path.GetFileName(project)
                + (folder == "." ? "" : "." + folder.Replace(Path.DirectorySeparatorChar, '.'))
            let declared = File.ReadLines(file)
                .FirstOrDefault(line => line.StartsWith("namespace ", StringComparison.Ordinal))
            where declared != $"namespace {expected};"
            select $"{Path.GetRelativePath(tests, file)}: {declared ?? "no namespace"}, not namespace {expected};";
        var faults = string.Join('\n', wrong);
        Assert.True(faults == "", faults);
    }

    static bool IsOurs(string name) => name.StartsWith("Tarnwick.", StringComparison.Ordinal) || name == Window;

    static HashSet<string> Reach(string project)
    {
        var reached = new HashSet<string>();
        var waiting = new Stack<string>(Arrows[project]);
        // Adding before expanding visits each name once, so a cycle would still end. Raylib-cs has
        // no key and leads nowhere. Tarnwick.Services yields only Tarnwick.Engine, so its naming
        // Tarnwick.Game would fail.
        while (waiting.TryPop(out var next))
            if (reached.Add(next))
                foreach (var further in Arrows.GetValueOrDefault(next, []))
                    waiting.Push(further);
        return reached;
    }
}
