using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Tarnwick.Services;

/// <summary>One thing that an analytics service was told.</summary>
public sealed record AnalyticsEntry(DateTime Time, string Sink, string Name, Dictionary<string, object> Parameters);

/// <summary>
/// Where every analytics service ends: one bounded file of JSON lines in the data folder.
/// Entries gather in memory and are written in batches, off the main thread.
/// </summary>
public static class AnalyticsLog
{
    public const string PublisherSink = "publisher";
    public const int MaxBytes = 1 << 20;

    const float BatchSeconds = 2;

    static readonly StringEnumConverter EnumNames = new();
    static List<AnalyticsEntry> _batch = [];
    static Task _writing = Task.CompletedTask;

    static AnalyticsLog() => App.Quitting += Flush;

    public static event Action<AnalyticsEntry>? Written;

    public static string FilePath => Path.Combine(App.DataFolder, "analytics.log");

    public static void Write(string sink, string name, IEnumerable<KeyValuePair<string, object>>? parameters = null)
    {
        // Copied, because the sinks that come later add to the caller's dictionary.
        var entry = new AnalyticsEntry(Clock.UtcNow, sink, name, new(parameters ?? []));
        _batch.Add(entry);
        if (_batch.Count == 1)
            WriteSoon().Forget();
        Written?.Invoke(entry);
    }

    /// <summary>Returns once everything so far is on disk.</summary>
    public static void Flush()
    {
        StartWriting();
#pragma warning disable RS0030 // The write runs on the pool, so waiting for it cannot deadlock.
        _writing.Wait();
#pragma warning restore RS0030
    }

    static async Task WriteSoon()
    {
        await Wait.RealSeconds(BatchSeconds);
        StartWriting();
    }

    static void StartWriting()
    {
        if (_batch.Count == 0)
            return;

        var (entries, path) = (_batch, FilePath);
        _batch = [];
        _writing = _writing.ContinueWith(_ => Append(path, entries), TaskScheduler.Default);
    }

    static void Append(string path, List<AnalyticsEntry> entries)
    {
        try
        {
            RemovePlantedLink(path);
            File.AppendAllLines(path, entries.Select(entry => JsonConvert.SerializeObject(entry, EnumNames)));
            if (new FileInfo(path).Length > MaxBytes)
                KeepNewestHalf(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            MainThread.Context.Post(_ => Log.Warning($"The analytics log lost a batch: {error.Message}"), null);
        }
    }

    // The log is the game's alone: through a link in its place, it would grow and trim whatever file that names.
    static void RemovePlantedLink(string path)
    {
        if (new FileInfo(path).LinkTarget is not { } target)
            return;
        File.Delete(path);
        MainThread.Context.Post(
            _ => Log.Warning($"The analytics log was a link to {target}, and is now a file."),
            null
        );
    }

    // Into a new file that takes the log's place, so that nothing is written through a link planted meanwhile.
    static void KeepNewestHalf(string path)
    {
        var tail = File.ReadAllBytes(path).AsSpan(^(MaxBytes / 2));
        var kept = tail[(tail.IndexOf((byte)'\n') + 1)..];
        var trimmed = path + ".trimmed";
        // A folder of that name cannot be removed, and must not leave the log to grow without bound.
        if (Directory.Exists(trimmed))
        {
            File.WriteAllBytes(path, kept);
            return;
        }
        File.Delete(trimmed);
        using (var file = new FileStream(trimmed, FileMode.CreateNew, FileAccess.Write))
            file.Write(kept);
        File.Move(trimmed, path, overwrite: true);
    }
}
