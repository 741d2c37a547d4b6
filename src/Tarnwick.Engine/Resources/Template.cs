using Newtonsoft.Json.Linq;

namespace Tarnwick.Engine;

/// <summary>An authored tree of objects, ready to be copied into the world. docs/content.md gives the format.</summary>
public sealed class Template : IResource<Template>
{
    public const string Folder = "templates";

    static Dictionary<string, Template> Loaded => World.Current.Templates;
    static readonly Dictionary<string, Func<SceneObject>> Composers = [];

    Template(string path, SceneObject prototype) => (Path, Prototype) = (path, prototype);

    public string Path { get; }

    /// <summary>The dormant original: read it, never spawn it.</summary>
    public SceneObject Prototype { get; }

    public static bool Exists(string path) => Composers.ContainsKey(path) || Content.Exists(FileOf(path));

    public static Template Load(string path)
    {
        if (!Loaded.TryGetValue(path, out var template))
            Loaded[path] = template = Composers.TryGetValue(path, out var compose)
                ? Named(path, compose())
                : FromJson(path, Source(path), FileOf(path));
        return template;
    }

    /// <summary>Gives a path to a tree that is composed in code, as widgets are, so that pools and bundles can name it.</summary>
    public static void Define(string path, Func<SceneObject> compose) => Composers[path] = compose;

    /// <summary>For a template that has no file of its own, such as one that a bundle carries.</summary>
    public static Template FromJson(string path, JObject json, string file) =>
        Content.Reading(file, () => Named(path, TemplateBuilder.Build(TemplateInheritance.Resolve(json, Source))));

    /// <summary>Lets templates use the behaviours of an assembly, by their class names.</summary>
    public static void RegisterBehaviours(System.Reflection.Assembly assembly) => TemplateBuilder.Register(assembly);

    /// <summary>A dormant copy, for a caller that has more to set before its hooks run.</summary>
    public SceneObject Build() => Prototype.Clone();

    /// <summary>
    /// As <see cref="Build"/>, inside <see cref="PendingSerials.Make{T}"/>: the original is kept for good, so one
    /// loaded ahead for a copy that was never used, in this run or an earlier one, takes its places first, with the
    /// copy's, as loading it then would have.
    /// </summary>
    public SceneObject BuildAhead()
    {
        PendingSerials.Include(Prototype);
        return Build();
    }

    public SceneObject Instantiate(SceneObject? parent = null) => Build().Spawn(parent);

    /// <summary>The position and rotation are the world's.</summary>
    public SceneObject Instantiate(Vec3 position, Quat rotation, SceneObject? parent = null)
    {
        var copy = Build();
        copy.LocalPosition = parent?.ToLocal(position) ?? position;
        copy.LocalRotation = parent is null ? rotation : parent.Rotation.Inverse * rotation;
        return copy.Spawn(parent);
    }

    public override string ToString() => Path;

    static Template Named(string path, SceneObject prototype)
    {
        prototype.Name = path[(path.LastIndexOf('/') + 1)..];
        return new Template(path, prototype);
    }

    static string FileOf(string path) => $"{Folder}/{path}.json";

    static JObject Source(string path) =>
        Content.Reading(FileOf(path), () => (JObject)Json.Parse(Content.ReadText(FileOf(path))));
}
