namespace Tarnwick.Engine;

/// <summary>An effect or a piece of music. Loading reads only its recipe; it is synthesised when first heard.</summary>
public sealed class Sound : IResource<Sound>
{
    public const string Folder = "sounds";
    public const string Extension = ".json";

    static readonly LoadedByPath<Sound> Loaded = new();

    internal Sound(string path, SoundRecipe recipe)
    {
        recipe.Validate();
        (Path, Recipe) = (path, recipe);
    }

    public string Path { get; }
    public SoundRecipe Recipe { get; }

    /// <summary>Made off the main thread, since a piece of music takes several frames.</summary>
#pragma warning disable RS0030 // A recipe renders on the pool; the main thread only mixes what is done.
    internal Task<float[]> Samples => field ??= Task.Run(() => Synthesiser.Render(Recipe));
#pragma warning restore RS0030

    public static bool Exists(string path) => Loaded.Contains(path) || Content.Exists(FileOf(path));

    /// <exception cref="ContentException">The recipe is missing or malformed.</exception>
    public static Sound Load(string path) => Loaded.Get(path, Read);

    /// <summary>Null when there is no such recipe.</summary>
    public static Sound? TryLoad(string path) => Exists(path) ? Load(path) : null;

    public override string ToString() => Path;

    internal static void LetGoOfLoaded() => Loaded.LetGo();

    static Sound Read(string path) =>
        Content.Reading(FileOf(path), () => new Sound(path, Content.ReadJson<SoundRecipe>(FileOf(path))));

    static string FileOf(string path) => $"{Folder}/{path}{Extension}";
}
