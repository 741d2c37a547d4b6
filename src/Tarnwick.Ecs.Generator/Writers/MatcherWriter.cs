namespace Tarnwick.Ecs.Generator;

/// <summary>Writes a context's ready matchers and the builders that combine them.</summary>
static class MatcherWriter
{
    public static string Write(Catalogue catalogue)
    {
        var matcher = $"Matcher<{catalogue.Entity}>";
        var file = new SourceFile(catalogue).Add(
            $$"""
            public sealed class {{catalogue.Name}}Matcher
            {
                public static {{matcher}} AllOf(params int[] indices) => {{matcher}}.WithAll(indices);
                public static {{matcher}} AllOf(params {{matcher}}[] matchers) => {{matcher}}.WithAll(matchers);
                public static {{matcher}} AnyOf(params int[] indices) => {{matcher}}.WithAny(indices);
                public static {{matcher}} AnyOf(params {{matcher}}[] matchers) => {{matcher}}.WithAny(matchers);
            """
        );

        // Each is made on its first use and kept for the life of the process, through every reset.
        foreach (var component in catalogue.Components)
        {
            var name = component.Name;
            file.Add(
                $$"""
                    static {{matcher}}? _matcher{{name}};
                    public static {{matcher}} {{name}} =>
                        _matcher{{name}} ??= {{matcher}}.ForComponent({{catalogue.Lookup}}.{{name}}, {{catalogue.Lookup}}.componentNames);
                """
            );
        }

        return file.Add("}").ToString();
    }
}
