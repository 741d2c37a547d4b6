using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarnwick.Engine;

/// <summary>A set of named clips and the triggers between them, shared by every creature that moves that way.</summary>
public sealed class Motion : IResource<Motion>
{
    /// <summary>As a trigger's target or a clip's sequel: the state that the flags choose, else the first.</summary>
    public const string Rest = "rest";

    const int DeepestExtension = 16;
    static readonly Dictionary<string, Motion> Loaded = [];

    public string Start { get; init; } = "";
    public Dictionary<string, MotionClip> States { get; init; } = [];

    /// <summary>Triggers whose state has another name. Every state is also its own trigger.</summary>
    public Dictionary<string, string> Triggers { get; init; } = [];

    /// <summary>Loads <c>content/motions/{path}.json</c>.</summary>
    public static Motion Load(string path)
    {
        if (!Loaded.TryGetValue(path, out var motion))
            Loaded[path] = motion = Parse(FileOf(path), Content.ReadText(FileOf(path)));
        return motion;
    }

    public static Motion Parse(string file, string json) =>
        Content.Reading(
            file,
            () =>
            {
                var motion = Extended((JObject)Json.Parse(json), 0).ToObject<Motion>(Json.Authored)!;
                motion.CheckNames();
                return motion;
            }
        );

    /// <summary>Lays a motion over the one it extends; a state given again replaces the old one whole.</summary>
    static JObject Extended(JObject own, int depth)
    {
        if ((string?)own["extends"] is not { } path)
            return own;
        if (depth > DeepestExtension)
            throw new JsonException($"'{path}' extends itself");
        own.Remove("extends");
        var merged = Extended(JObject.Parse(Content.ReadText(FileOf(path))), depth + 1);
        foreach (var (name, _) in own["states"] as JObject ?? [])
            (merged["states"] as JObject)?.Remove(name);
        merged.Merge(own);
        return merged;
    }

    void CheckNames()
    {
        var targets = States.Values.Select(clip => clip.Then).Where(name => name is not (null or MotionClip.Hold));
        foreach (var name in targets.Concat(Triggers.Values).Where(name => name != Rest).Append(Start))
            if (!States.ContainsKey(name!))
                throw new JsonException($"there is no state '{name}'");
    }

    static string FileOf(string path) => $"motions/{path}.json";
}
