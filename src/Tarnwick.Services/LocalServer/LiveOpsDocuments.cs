using Newtonsoft.Json.Linq;

namespace Tarnwick.Services;

/// <summary>The documents that the local server answers from: content/liveops, unless one is published over.</summary>
public static class LiveOpsDocuments
{
    static readonly Dictionary<string, string> Published = [];

    /// <summary>Replaces a document for this process, as an operator would on a real backend.</summary>
    public static void Publish(string name, string json) => Published[name] = json;

    public static JObject Read(string name) =>
        JObject.Parse(Published.GetValueOrDefault(name) ?? Content.ReadText($"liveops/{name}.json"));
}
