using Newtonsoft.Json.Linq;

namespace Tarnwick.Engine;

/// <summary>
/// A named set of templates and sprites in one JSON file, which names those that ship with the game and may carry
/// others whole. What is taken from a bundle owes it nothing, so it lives on after the bundle is dropped.
/// </summary>
public sealed class Bundle
{
    public const string Folder = "bundles";

    readonly string _file;
    readonly Contents _contents;

    Bundle(string file, Contents contents)
    {
        (_file, _contents) = (file, contents);
        foreach (var path in contents.Folders.SelectMany(TemplatesIn))
            contents.Templates.TryAdd(Path.GetFileName(path), path);
    }

    [TestHook("What the bundle holds, so that a test can open all of it.")]
    public IEnumerable<string> TemplateNames => _contents.Templates.Keys;

    [TestHook("What the bundle holds, so that a test can open all of it.")]
    public IEnumerable<string> SpriteNames => _contents.Sprites.Keys;

    /// <summary>The file of a bundle that ships with the game, or null.</summary>
    public static string? ShippedFile(string name) =>
        FileNames.IsPlain(name) && Content.Exists($"{Folder}/{name}.json")
            ? Content.FullPath($"{Folder}/{name}.json")
            : null;

    /// <exception cref="ContentException">The file cannot be read, or is not a bundle.</exception>
    public static Bundle Open(string file)
    {
        try
        {
            return Content.Reading(
                file,
                () =>
                    Json.Parse(File.ReadAllText(file)).ToObject<Contents>(Json.Authored)
                        is { Folders: not null, Templates: not null, Sprites: not null } contents
                        ? new Bundle(file, contents)
                        : throw new ContentException(file, "is not a bundle")
            );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(file, error.Message, error);
        }
    }

    /// <exception cref="ContentException">The bundle has no such template.</exception>
    public Template LoadTemplate(string name) =>
        _contents.Templates.GetValueOrDefault(name) switch
        {
            JObject carried => Template.FromJson(name, carried, _file),
            JValue { Value: string path } => Template.Load(path),
            _ => throw new ContentException(_file, $"holds no template '{name}'"),
        };

    public Sprite? LoadSprite(string name) =>
        _contents.Sprites.GetValueOrDefault(name) switch
        {
            null => null,
            ['<', ..] svg => Sprite.FromSvg(name, svg),
            var path => Sprite.Load(path),
        };

    static IEnumerable<string> TemplatesIn(string folder) =>
        Content.ListResources($"{Template.Folder}/{folder}", ".json").Select(path => $"{folder}/{path}");

    sealed class Contents
    {
        /// <summary>Template folders; each template in them is known by its file's name.</summary>
        public List<string> Folders { get; init; } = [];

        /// <summary>By name: a template's path, or the template itself.</summary>
        public Dictionary<string, JToken> Templates { get; init; } = [];

        /// <summary>By name: a sprite's path, or its SVG text.</summary>
        public Dictionary<string, string> Sprites { get; init; } = [];
    }
}
