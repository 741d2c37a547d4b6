using Newtonsoft.Json;

namespace Tarnwick.Engine;

/// <summary>A content file is missing or malformed. The message names it.</summary>
public sealed class ContentException(string file, string problem, Exception? cause = null)
    : Exception($"{file}: {problem}", cause);

/// <summary>The files that ship with the game. Paths are relative to the content folder, with forward slashes.</summary>
public static class Content
{
    /// <summary>Beside the executable in a published game; further up in a checkout.</summary>
    public static string Root
    {
        get => field ??= FindRoot();
        internal set;
    }

    /// <summary>The first failure of a content file that nothing caught, or null. Without the file the game cannot go on.</summary>
    public static ContentException? Damage { get; private set; }

    /// <summary>Raised once, with <see cref="Damage"/>, wherever it was found.</summary>
    public static event Action<ContentException>? Damaged;

    public static bool Exists(string file) => File.Exists(FullPath(file));

    /// <summary>Takes note of a failure that escaped to the log, if a content file lies behind it.</summary>
    internal static void NoteEscaped(Exception escaped)
    {
        if (Damage is not null || Cause(escaped) is not { } damage)
            return;
        Damage = damage;
        Damaged?.Invoke(damage);
    }

    static ContentException? Cause(Exception? exception) =>
        exception switch
        {
            null => null,
            ContentException damage => damage,
            AggregateException all => all.InnerExceptions.Select(Cause).FirstOrDefault(damage => damage is not null),
            _ => Cause(exception.InnerException),
        };

    /// <summary>Refuses a path that leads out of the content folder, since remote documents name resources too.</summary>
    public static string FullPath(string file) =>
        Path.IsPathRooted(file) || file.Split('/', '\\').Contains("..")
            ? throw new ContentException(file, "not a path inside the content folder")
            : Path.Combine(Root, file);

    public static string ReadText(string file) =>
        Exists(file) ? File.ReadAllText(FullPath(file)) : throw new ContentException(file, "no such file");

    /// <summary>Reads a new instance, strictly: see <see cref="Json.Authored"/>.</summary>
    public static T ReadJson<T>(string file) =>
        Reading(file, () => Json.Parse(ReadText(file)).ToObject<T>(Json.Authored))
        ?? throw new ContentException(file, "is empty");

    /// <summary>Every JSON file in a folder and below it, in the order of their paths.</summary>
    public static List<T> ReadAllJson<T>(string folder) => [.. List(folder, ".json").Select(ReadJson<T>)];

    /// <summary>The paths of the files in a folder and below it, in a fixed order.</summary>
    public static List<string> List(string folder, string extension) =>
        Directory.Exists(FullPath(folder))
            ?
            [
                .. Directory
                    .EnumerateFiles(FullPath(folder), "*" + extension, SearchOption.AllDirectories)
                    .Select(path => Path.GetRelativePath(Root, path).Replace('\\', '/'))
                    .Order(StringComparer.Ordinal),
            ]
            : [];

    /// <summary>The resource paths below a folder: "art/icons/star.svg" in "art" is "icons/star".</summary>
    public static List<string> ListResources(string folder, string extension) =>
        [.. List(folder, extension).Select(file => file[(folder.Length + 1)..^extension.Length])];

    /// <summary>Runs a reader, and puts the file's name on whatever it finds wrong.</summary>
    public static T Reading<T>(string file, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception exception)
            when (exception is JsonException or FormatException or ArgumentException or InvalidCastException)
        {
            throw new ContentException(file, exception.Message, exception);
        }
        catch (ContentException inner) when (!inner.Message.StartsWith(file + ":", StringComparison.Ordinal))
        {
            throw new ContentException(file, inner.Message, inner);
        }
    }

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new ContentException("content", "the folder is missing from beside the game");
    }
}
