using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarnwick.Playtest;

/// <summary>One whole save that reached <c>save.json</c>, and when this tool first saw it there.</summary>
/// <param name="Time">Milliseconds on the machine's own counter; the save was complete by then.</param>
public sealed record SaveVersion(long Time, Dictionary<string, string> Values);

/// <summary>
/// Watches a data folder from outside the game: each version of the save as its rename completes, and the moment each
/// write begins.
/// </summary>
public sealed class SaveTimeline : IDisposable
{
    /// <summary>What was saved later than this before a kill may be lost.</summary>
    const int GraceMs = 2000;

    const string Current = "save.json";
    const string Temporary = "save.tmp";

    // In case the watcher misses a rename, as it may when its queue overflows.
    static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(100);

    readonly string _folder;
    readonly FileSystemWatcher _watcher;
    readonly System.Threading.Timer _poll;
    readonly Lock _lock = new();
    List<SaveVersion> _versions = [];

    /// <summary>What the launch before saved, which the current one must find.</summary>
    List<SaveVersion> _killed = [];
    (DateTime, long) _lastSeen;
    Action? _onWriteBegun;

    public SaveTimeline(string folder)
    {
        _folder = folder;
        _watcher = new FileSystemWatcher(folder) { NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite };
        // A stale temporary file is opened again rather than created.
        _watcher.Created += (_, file) => OnTemporary(file.Name);
        _watcher.Changed += (_, file) => OnTemporary(file.Name);
        _watcher.Renamed += (_, file) =>
        {
            if (file.Name == Current)
                Look();
        };
        _watcher.EnableRaisingEvents = true;
        _poll = new System.Threading.Timer(_ => Look(), null, PollInterval, PollInterval);
    }

    /// <summary>How many versions of the save have been seen so far.</summary>
    public int Seen { get; private set; }

    public string TemporaryPath => Path.Combine(_folder, Temporary);

    /// <summary>Runs, once and on the watcher's thread, the moment the next write begins.</summary>
    public void OnNextWrite(Action act)
    {
        lock (_lock)
            _onWriteBegun = act;
    }

    /// <summary>For a new launch: what the last one saved becomes what this one owes.</summary>
    public void Restart()
    {
        lock (_lock)
        {
            (_killed, _versions) = (_versions, []);
            _lastSeen = FileIdentity();
        }
    }

    /// <summary>Waits for the first version saved since <see cref="Restart"/>, or null if none came in time.</summary>
    /// <param name="meanwhile">Done now and then while waiting.</param>
    public SaveVersion? First(TimeSpan limit, TimeSpan interval, Action meanwhile)
    {
        var (deadline, next) = (Environment.TickCount64 + (long)limit.TotalMilliseconds, 0L);
        while (Environment.TickCount64 < deadline)
        {
            lock (_lock)
                if (_versions.Count > 0)
                    return _versions[0];
            if (Environment.TickCount64 >= next)
            {
                meanwhile();
                next = Environment.TickCount64 + (long)interval.TotalMilliseconds;
            }
            Thread.Sleep(PollInterval / 4);
        }
        return null;
    }

    /// <summary>
    /// Takes into account what the killed game left on disk: a save that it renamed the instant before the kill, and a
    /// whole temporary file that a relaunch may rightly take up.
    /// </summary>
    public void Killed(long moment)
    {
        foreach (var file in new[] { Current, Temporary })
            if (ReadSave(Path.Combine(_folder, file)) is { } values)
                lock (_lock)
                    if (!_versions.Any(version => IsSame(version.Values, values)))
                        _versions.Add(new(moment, values));
    }

    /// <summary>Every value that the launch before had saved more than the grace before its kill, and that this one did not find.</summary>
    public List<string> Lost(SaveVersion found, long killedAt)
    {
        lock (_lock)
            return Lost(_killed, found, killedAt);
    }

    /// <param name="saved">What the killed launch saved, in order.</param>
    public static List<string> Lost(IReadOnlyList<SaveVersion> saved, SaveVersion found, long killedAt)
    {
        var owed = saved.ToList().FindLastIndex(version => version.Time < killedAt - GraceMs);
        if (owed < 0)
            return [];
        var allowed = saved.Skip(owed).ToList();
        return
        [
            .. allowed[0]
                .Values.Keys.Union(found.Values.Keys)
                .Where(key => !SaveHoldings.IsAccounted(key, found.Values.GetValueOrDefault(key), allowed))
                .Select(key => Describe(key, found, allowed, killedAt)),
        ];
    }

    public void Dispose()
    {
        _watcher.Dispose();
        _poll.Dispose();
    }

    static string Describe(string key, SaveVersion found, List<SaveVersion> allowed, long killedAt)
    {
        var owed = allowed[0];
        var later = string.Join(
            ", ",
            allowed.Skip(1).Select(version => Show(version.Values, key, killedAt - version.Time))
        );
        return $"{key} came back as {Shorten(found.Values.GetValueOrDefault(key))}; it was saved as "
            + $"{Show(owed.Values, key, killedAt - owed.Time)}"
            + (later == "" ? "" : $", and later as {later}");
    }

    static string Show(Dictionary<string, string> values, string key, long before) =>
        $"{Shorten(values.GetValueOrDefault(key))} {before} ms before the kill";

    static string Shorten(string? value) =>
        value switch
        {
            null => "nothing",
            { Length: > 60 } => value[..60] + "…",
            _ => value,
        };

    static bool IsSame(Dictionary<string, string> one, Dictionary<string, string> other) =>
        one.Count == other.Count && one.All(pair => other.GetValueOrDefault(pair.Key) == pair.Value);

    void OnTemporary(string? name)
    {
        if (name != Temporary)
            return;
        Action? act;
        lock (_lock)
            (act, _onWriteBegun) = (_onWriteBegun, null);
        act?.Invoke();
    }

    void Look()
    {
        lock (_lock)
        {
            var identity = FileIdentity();
            if (identity == _lastSeen || ReadSave(Path.Combine(_folder, Current)) is not { } values)
                return;
            _lastSeen = identity;
            // Stamped once read, so never earlier than it was complete.
            Seen++;
            if (_versions.Count == 0 || !IsSame(_versions[^1].Values, values))
                _versions.Add(new(Environment.TickCount64, values));
        }
    }

    (DateTime, long) FileIdentity()
    {
        var file = new FileInfo(Path.Combine(_folder, Current));
        return file.Exists ? (file.LastWriteTimeUtc, file.Length) : default;
    }

    /// <summary>The values of a whole save file, or null for one that is missing, being replaced or damaged.</summary>
    static Dictionary<string, string>? ReadSave(string path)
    {
        try
        {
            var document = JObject.Parse(File.ReadAllText(path));
            return document["values"] is JObject values ? SaveHoldings.Of(values) : null;
        }
        catch (Exception error) when (error is IOException or JsonException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
