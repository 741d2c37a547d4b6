using System.Text;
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

    [TestHook("Each entry as it is written, so that a test can see what the game reports.")]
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
            var log = LogAt(path);
            using (var text = new StreamWriter(log, Utf8, leaveOpen: true))
                foreach (var entry in entries)
                    text.WriteLine(JsonConvert.SerializeObject(entry, EnumNames));
            log.Flush();
            if (log.Length > MaxBytes)
                KeepNewestHalf(path, log);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            MainThread.Context.Post(_ => Log.Warning($"The analytics log lost a batch: {error.Message}"), null);
        }
    }

    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    // Written through a handle to a file that the game made itself, so that nothing put in the log's place later is
    // written into. Only the writes touch these, one batch at a time.
    static FileStream? _log;
    static string _logPath = "";

    static FileStream LogAt(string path)
    {
        if (_log is { } open && _logPath == path)
            return open;
        _log?.Dispose();
        (_log, _logPath) = (null, path);
        var (fresh, stream) = CreateFresh(path);
        try
        {
            CopyOldLog(path, stream);
            File.Move(fresh, path, overwrite: true);
        }
        catch
        {
            stream.Dispose();
            File.Delete(fresh);
            throw;
        }
        return _log = stream;
    }

    // What stands at the log's name may be a link, or a second name of a file outside the folder: its text is taken
    // over into a file of the log's own, and it is left as it was. A pipe or a device, which have no length, could
    // hold the reading up for good.
    static void CopyOldLog(string path, FileStream into)
    {
        var old = new FileInfo(path);
        if (old.LinkTarget is { } target)
        {
            MainThread.Context.Post(
                _ => Log.Warning($"The analytics log was a link to {target}, and is now a file."),
                null
            );
            return;
        }
        if (!old.Exists || old.Length == 0)
            return;
        using var reader = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        reader.CopyTo(into);
    }

    // A new file, in a name beside the log's that no folder holds: a folder cannot be removed, and must not stop the
    // log from being trimmed.
    static (string Path, FileStream Stream) CreateFresh(string path)
    {
        for (var attempt = 0; ; attempt++)
        {
            var fresh = attempt == 0 ? path + ".trimmed" : $"{path}.trimmed-{attempt}";
            if (Directory.Exists(fresh))
                continue;
            File.Delete(fresh);
            return (fresh, new FileStream(fresh, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.Read));
        }
    }

    // Into a new file that takes the log's place.
    static void KeepNewestHalf(string path, FileStream log)
    {
        var tail = new byte[MaxBytes / 2];
        log.Seek(-tail.Length, SeekOrigin.End);
        log.ReadExactly(tail);
        var kept = tail.AsSpan((tail.AsSpan().IndexOf((byte)'\n') + 1)..);
        var (fresh, stream) = CreateFresh(path);
        // Closed first, for a file that is open cannot be replaced everywhere; the next batch opens the log again if
        // this fails.
        log.Dispose();
        _log = null;
        try
        {
            stream.Write(kept);
            stream.Flush();
            File.Move(fresh, path, overwrite: true);
        }
        catch
        {
            stream.Dispose();
            File.Delete(fresh);
            throw;
        }
        _log = stream;
    }
}
