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
                static readonly {{matcher}}[] _byIndex = {{matcher}}.ForEachComponent({{catalogue.Lookup}}.componentNames);

                public static {{matcher}} AllOf(params int[] indices) => {{matcher}}.WithAll(indices);
                public static {{matcher}} AllOf(params {{matcher}}[] matchers) => {{matcher}}.WithAll(matchers);
                public static {{matcher}} AnyOf(params int[] indices) => {{matcher}}.WithAny(indices);
                public static {{matcher}} AnyOf(params {{matcher}}[] matchers) => {{matcher}}.WithAny(matchers);
            """
        );

        for (var index = 0; index < catalogue.Components.Count; index++)
            file.Add($"    public static {matcher} {catalogue.Components[index].Name} => _byIndex[{index}];");
        return file.Add("}").ToString();
    }
}
