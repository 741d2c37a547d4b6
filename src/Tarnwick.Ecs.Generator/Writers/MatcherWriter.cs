namespace Tarnwick.Ecs.Generator;

/// <summary>Writes a context's ready matchers and the builders that combine them.</summary>
static class MatcherWriter
{
    public static string Write(Catalogue catalogue)
    {
        var matcher = $"Matcher<{catalogue.Entity}>";
        var file = new SourceFile(catalogue).Add(
            $$"""
            public static class {{catalogue.Name}}Matcher
            {
                public static {{matcher}} AllOf(params int[] indices) => {{matcher}}.WithAll(indices);
                public static {{matcher}} AllOf(params {{matcher}}[] matchers) => {{matcher}}.WithAll(matchers);
                public static {{matcher}} AnyOf(params int[] indices) => {{matcher}}.WithAny(indices);
                public static {{matcher}} AnyOf(params {{matcher}}[] matchers) => {{matcher}}.WithAny(matchers);
            """
        );

        // Each made on its first read, and kept: a matcher names indices, so it serves every run.
        var components = catalogue.Components;
        file.Add(string.Join("\n", components.Select(c => $"    static {matcher}? _matcher{c.Name};")));
        for (var index = 0; index < components.Count; index++)
        {
            var name = components[index].Name;
            file.Add(
                $"    public static {matcher} {name} => _matcher{name} ??= {matcher}.ForComponent({index}, {catalogue.Lookup}.componentNames);"
            );
        }
        return file.Add("}").ToString();
    }
}
