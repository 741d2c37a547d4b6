using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarnwick.Engine;

/// <summary>Folds every "extends" of a template into plain JSON.</summary>
static class TemplateInheritance
{
    const string Extends = "extends";
    const int MaxDepth = 32;

    public static JObject Resolve(JObject node, Func<string, JObject> source, int depth = 0)
    {
        if (depth > MaxDepth)
            throw new JsonException("templates extend one another in a circle");

        var own = (JObject)node.DeepClone();
        var inherited = (string?)own[Extends] is { } path ? Resolve(source(path), source, depth + 1) : [];
        own.Remove(Extends);
        foreach (var child in (own[TemplateBuilder.Children] as JObject)?.Properties() ?? [])
        {
            if (child.Value is JObject body)
                child.Value = Resolve(body, source, depth + 1);
        }
        Overlay(inherited, own);
        return inherited;
    }

    // Objects merge member by member; anything else replaces. A null stays, to cancel what a further base gives.
    static void Overlay(JObject target, JObject changes)
    {
        foreach (var (name, value) in changes)
        {
            if (value is JObject nested && target[name] is JObject existing)
                Overlay(existing, nested);
            else
                target[name] = value;
        }
    }
}
