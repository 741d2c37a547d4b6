using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarnwick.Engine;

/// <summary>
/// Authored data that is read once and then shared: "Levels/First" is data/Levels/First.json. A file that
/// <c>extends</c> another starts from that one's members.
/// </summary>
public static class DataAsset<T>
    where T : class
{
    const int DeepestExtension = 16;

    static readonly Dictionary<string, T> Loaded = [];

    public static T Load(string path)
    {
        if (!Loaded.TryGetValue(path, out var asset))
            Loaded[path] = asset = Content.Reading(FileOf(path), () => Read(path, 0).ToObject<T>(Json.Authored)!);
        return asset;
    }

    static JToken Read(string path, int depth)
    {
        var token = Json.Parse(Content.ReadText(FileOf(path)));
        if (token is not JObject own || (string?)own["extends"] is not { } parent)
            return token;
        if (depth > DeepestExtension)
            throw new JsonException($"'{parent}' extends itself");

        own.Remove("extends");
        var merged = (JObject)Read(parent, depth + 1);
        foreach (var (name, value) in own)
            merged[name] = value;
        return merged;
    }

    static string FileOf(string path) => $"data/{path}.json";
}
