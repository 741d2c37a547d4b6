using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Tarnwick.Engine;

/// <summary>The save file, its previous copy and the lock on their folder.</summary>
sealed class PrefsFile : IDisposable
{
    public const string FileName = "save.json";
    public const string PreviousName = "save.previous.json";

    const string LockName = "save.lock";

    readonly string _folder;
    readonly string _lockPath;
    readonly FileStream _lock;

    // Set once the lock's name no longer stands for the file this game holds: another game may have the folder since.
    bool _lockLost;

    // Only one write runs at a time. The records' text is kept here from one write to the next, not rented: the shared
    // pool would keep a copy for each thread that has written.
    readonly TextBuffer _records = new();
    Range[] _ranges = [];

    /// <summary>Room for records' text that the next write makes, if it has not been made already.</summary>
    public int ReservedChars { get; set; }

    /// <summary>Makes room for records' text now. Only while no write is under way.</summary>
    public void Reserve(int chars) => _records.Reserve(chars);

    // What a write puts in the document is read through these, so that a write makes no delegate of its own.
    IReadOnlyList<SavedValue> _written = [];
    readonly TextOf _writtenText;
    readonly FileText _fileText = new();
    readonly Checksummer _checksummer = new();

    public PrefsFile(string folder)
    {
        _folder = folder;
        (Current, Previous, Temporary) = (
            Path.Combine(folder, FileName),
            Path.Combine(folder, PreviousName),
            Path.Combine(folder, "save.tmp")
        );
        _writtenText = WrittenText;
        _lockPath = Path.Combine(folder, LockName);
        try
        {
            Directory.CreateDirectory(folder);
            _lock = OpenLock(_lockPath);
        }
        catch (Exception exception) when (IsDiskError(exception))
        {
            throw new StorageException(
                IsHeldElsewhere(exception)
                    ? $"The game is already running with the data folder {folder}. Close it first."
                    : $"The data folder {folder} cannot be written: {exception.Message}",
                exception
            );
        }
    }

    // Never through a link, which would make a file wherever it points. Nothing is written to the lock, so a second
    // name of it elsewhere changes nothing. A folder or a pipe in its place is kept, out of the way.
    FileStream OpenLock(string path)
    {
        if (new FileInfo(path).LinkTarget is not null)
            File.Delete(path);
        else if (Directory.Exists(path))
            Log.Warning($"{LockName} was a folder, and is kept as {SetAside(path, EntryKind.Folder)}.");
        try
        {
            return CreateLock(path);
        }
        catch (IOException) when (new FileInfo(path) is { Exists: true, LinkTarget: null }) { }
        // Read and write, so that a pipe opens at once rather than waiting for a writer; unlike a file it cannot seek.
        var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        if (stream.CanSeek)
            return stream;
        stream.Dispose();
        Log.Warning($"{LockName} was no file, and is kept as {SetAside(path, EntryKind.NoFile)}.");
        return CreateLock(path);
    }

    static FileStream CreateLock(string path) => new(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);

    /// <summary>
    /// The lock holds the folder only while its name stands for the file this game opened: deleted or replaced, it lets
    /// a second game in. A folder that has gone, or a name that cannot be looked up just now, is left to fail the write
    /// as it will, to be tried again.
    /// </summary>
    bool HoldsTheFolder()
    {
        _lockLost |= Directory.Exists(_folder) && Disk.IsAt(_lock.SafeFileHandle, _lockPath) == false;
        return !_lockLost;
    }

    string Current { get; }
    string Previous { get; }
    string Temporary { get; }

    /// <summary>
    /// The values of the previous copy, when the save itself was read: a record damaged in the save may be whole in it.
    /// Read before any write can replace it.
    /// </summary>
    public Dictionary<string, string>? OlderValues { get; private set; }

    public (Dictionary<string, string> Values, string? Problem) Read()
    {
        try
        {
            ClearTheWayForWrites();
            PromoteUnrenamedWrite();
            string? setAside = null;
            foreach (var path in new[] { Current, Previous })
            {
                if (KindOf(path) is not { } kind)
                    continue;
                if (kind == EntryKind.File && Parse(File.ReadAllText(path)) is { } values)
                {
                    if (path == Current)
                        OlderValues = WholePrevious();
                    return (values, Damaged(setAside, "The previous copy was loaded."));
                }
                setAside += $"{Path.GetFileName(path)} {Describe(kind)} and is kept as {SetAside(path, kind)}. ";
            }
            return ([], Damaged(setAside, "There was no good copy, so the game starts afresh."));
        }
        catch (Exception exception) when (IsDiskError(exception))
        {
            // Playing on would overwrite a save that may be perfectly good.
            throw new StorageException($"The save in {_folder} cannot be read: {exception.Message}", exception);
        }
    }

    /// <summary>
    /// The values of the previous copy. A damaged one is kept, out of the way, since the next write would replace it;
    /// the save itself is whole, so only the log hears of it.
    /// </summary>
    Dictionary<string, string>? WholePrevious()
    {
        if (KindOf(Previous) != EntryKind.File)
            return null;
        if (Parse(File.ReadAllText(Previous)) is { } values)
            return values;
        Log.Warning($"{PreviousName} was damaged, and is kept as {SetAside(Previous, EntryKind.File)}.");
        return null;
    }

    /// <summary>
    /// Takes up a whole write that did not finish its renames: killed between them, the game leaves no save and the
    /// newest copy in the temporary file; a power cut soon after them may leave the folder as it was before them.
    /// </summary>
    void PromoteUnrenamedWrite()
    {
        // Only a file that the game wrote: a link may have been planted.
        var written = new FileInfo(Temporary);
        if (written is not { Exists: true, LinkTarget: null, Length: > 0 })
            return;
        var kind = KindOf(Current);
        var saveIsWhole = kind == EntryKind.File && Parse(File.ReadAllText(Current)) is not null;
        if (saveIsWhole && new FileInfo(Current).LinkTarget is not null)
            return;
        // A write that has done its renames leaves no temporary file, and the next one makes it anew, so a whole one
        // is never older than the copy it would replace; the same time is all that a coarse clock may tell them apart
        // by. Without a whole save, that copy is the previous one, which would be loaded.
        var replaced = new FileInfo(saveIsWhole ? Current : Previous);
        if (replaced.Exists && replaced.LastWriteTimeUtc > written.LastWriteTimeUtc)
            return;
        if (Parse(File.ReadAllText(Temporary)) is null)
            return;
        if (saveIsWhole)
        {
            WholePrevious();
            File.Move(Current, Previous, overwrite: true);
        }
        // A damaged save is older than the write, which loses nothing of it, so only the log hears of it.
        else if (kind is { } damaged)
            Log.Warning(
                $"{FileName} {Describe(damaged)} and is kept as {SetAside(Current, damaged)}. The newer copy that a "
                    + "write left in save.tmp was loaded."
            );
        File.Move(Temporary, Current);
        try
        {
            Disk.SyncFolder(_folder);
        }
        // Undone by a power cut, the rename would only be taken up again: no reason to turn the player away.
        catch (IOException exception)
        {
            Log.Warning($"The save taken up from save.tmp may not outlast a power cut: {exception.Message}");
        }
    }

    /// <summary>A folder where a write puts its files would fail every write from now on; it is kept, out of the way.</summary>
    void ClearTheWayForWrites()
    {
        foreach (var path in new[] { Previous, Temporary })
        {
            if (KindOf(path) == EntryKind.Folder)
                Log.Warning(
                    $"{Path.GetFileName(path)} was a folder, and is kept as {SetAside(path, EntryKind.Folder)}."
                );
        }
    }

    /// <summary>What stands at a path, without following a link; null when nothing does.</summary>
    /// <remarks>A pipe, a device or a socket has no length, nor has an empty file, and none can hold a save: reading a
    /// pipe would wait for a writer for ever.</remarks>
    static EntryKind? KindOf(string path)
    {
        var entry = new FileInfo(path);
        if (entry.LinkTarget is not null)
        {
            try
            {
                return entry.ResolveLinkTarget(returnFinalTarget: true) switch
                {
                    FileInfo { Exists: true, Length: > 0 } => EntryKind.File,
                    { Exists: true } => EntryKind.NoFile,
                    _ => EntryKind.Broken,
                };
            }
            // The runtime follows a link only so many times, and says no more than that it could not.
            catch (IOException)
            {
                return EntryKind.Loop;
            }
        }
        if (entry.Exists)
            return entry.Length > 0 ? EntryKind.File : EntryKind.NoFile;
        return Directory.Exists(path) ? EntryKind.Folder : null;
    }

    static string Describe(EntryKind kind) =>
        kind switch
        {
            EntryKind.Folder => "was a folder, not a save,",
            EntryKind.Broken => "was a link to a file that does not exist,",
            EntryKind.Loop => "was a link that goes round in a loop,",
            EntryKind.NoFile => "was empty or no file,",
            _ => "was damaged",
        };

    /// <summary>Gives what went wrong, or null. Whenever the process dies, one whole copy is on disk.</summary>
    public WriteFailure? Write(Dictionary<string, string> values) =>
        WriteValues([.. values.Select(pair => new SavedValue(pair.Key, pair.Value))]);

    /// <inheritdoc cref="Write(Dictionary{string, string})"/>
    /// <remarks>Records become JSON here, into a buffer kept from one write to the next: a record may be megabytes
    /// of text, written again every few seconds.</remarks>
    public WriteFailure? WriteValues(IReadOnlyList<SavedValue> values)
    {
        // Checked first, since it fails every try from now on and a record may take a while to become JSON.
        if (!HoldsTheFolder())
            return new(
                $"Progress is no longer saved: {LockName} in {_folder} was deleted or replaced, so another game may "
                    + "be using the folder. Close every game on it and start one again.",
                IsDiskFull: false,
                IsFolderTaken: true
            );
        _records.Clear();
        _records.Reserve(ReservedChars);
        if (_ranges.Length < values.Count)
            _ranges = new Range[values.Count * 2];
        for (var i = 0; i < values.Count; i++)
        {
            if (values[i].Text is not null || values[i].Kept is not null)
                continue;
            var start = _records.Length;
            Json.Write(values[i].Record, _records);
            _ranges[i] = start.._records.Length;
        }
        _written = values;
        try
        {
            return Write(values, _writtenText);
        }
        finally
        {
            _written = [];
        }
    }

    ReadOnlySpan<char> WrittenText(int index) =>
        _written[index] switch
        {
            { Text: { } text } => text,
            { Kept: { } kept } => kept,
            _ => _records.Text[_ranges[index]],
        };

    public void Dispose()
    {
        _lock.Dispose();
        _checksummer.Dispose();
    }

    WriteFailure? Write(IReadOnlyList<SavedValue> values, TextOf textOf)
    {
        var whole = false;
        try
        {
            using (var stream = CreateTemporary())
            {
                _fileText.Begin(stream);
                WriteDocument(_fileText, values, textOf, _checksummer);
                _fileText.Flush();
                stream.Flush(flushToDisk: true);
            }
            whole = true;
            if (File.Exists(Current))
                File.Move(Current, Previous, overwrite: true);
            File.Move(Temporary, Current);
            Disk.SyncFolder(_folder);
            return null;
        }
        catch (Exception exception) when (IsDiskError(exception))
        {
            // What was written of a cut-short file would only take room from the next try, and from the other files.
            // A whole one may be the newest save, and the next launch takes it up.
            if (!whole)
                RemoveTemporary();
            return Failure(exception);
        }
    }

    void RemoveTemporary()
    {
        try
        {
            if (KindOf(Temporary) is EntryKind.File or EntryKind.NoFile)
                File.Delete(Temporary);
        }
        catch (Exception exception) when (IsDiskError(exception)) { }
    }

    /// <summary>What a write that threw comes to. Until it moves the file into place, the last save is intact.</summary>
    public static WriteFailure Failure(Exception exception) =>
        new($"Progress could not be saved; the last save is intact. {exception.Message}", IsDiskFull(exception));

    /// <summary>What the serializer writes for a <see cref="Document"/>, without making a string of each value.</summary>
    static void WriteDocument(TextWriter text, IReadOnlyList<SavedValue> values, TextOf textOf, Checksummer checksummer)
    {
        using var json = new JsonTextWriter(text)
        {
            Formatting = Formatting.Indented,
            CloseOutput = false,
            ArrayPool = Json.KeptChars.Shared,
        };
        json.WriteStartObject();
        json.WritePropertyName(nameof(Document.checksum));
        json.WriteRawValue(string.Empty);
        WriteQuoted(text, checksummer.Of(values, textOf));
        json.WritePropertyName(nameof(Document.values));
        json.WriteStartObject();
        for (var i = 0; i < values.Count; i++)
        {
            json.WritePropertyName(values[i].Key);
            if (values[i].Text is { } plain)
            {
                json.WriteValue(plain);
                continue;
            }
            // Leaves the writer as if it had written the value itself.
            json.WriteRawValue(string.Empty);
            WriteQuoted(text, textOf(i));
        }
        json.WriteEndObject();
        json.WriteEndObject();
    }

    /// <summary>The serializer's own escaping of a string value in double quotes.</summary>
    static void WriteQuoted(TextWriter text, ReadOnlySpan<char> value)
    {
        text.Write('"');
        var plain = 0;
        for (var i = 0; i < value.Length; i++)
        {
            var escape = value[i] switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                '\f' => "\\f",
                '\b' => "\\b",
                '\u0085' or '\u2028' or '\u2029' or < ' ' => $"\\u{(int)value[i]:x4}",
                _ => null,
            };
            if (escape is null)
                continue;
            text.Write(value[plain..i]);
            text.Write(escape);
            plain = i + 1;
        }
        text.Write(value[plain..]);
        text.Write('"');
    }

    // A save may hold secrets, such as a sign-in token. On Windows the user-data folder is private already. Unbuffered,
    // for the text comes through a buffer of its own.
    static readonly FileStreamOptions Private = PrivateOptions();

    static FileStreamOptions PrivateOptions()
    {
        var options = new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.Write,
            BufferSize = 0,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return options;
    }

    static FileStream CreatePrivate(string path) => new(path, Private);

    // Made only where nothing stands. Whatever is there, a link planted in its place included, is removed rather than
    // written through; asked first, the disk would make a string of the folder's path at every save.
    FileStream CreateTemporary()
    {
        try
        {
            return CreatePrivate(Temporary);
        }
        catch (IOException)
        {
            File.Delete(Temporary);
            return CreatePrivate(Temporary);
        }
    }

    /// <summary>The values of a save's text, or null when it is damaged.</summary>
    public static Dictionary<string, string>? Parse(string text)
    {
        try
        {
            return Json.Read<Document>(text) is { values: { } values } document && document.checksum == Checksum(values)
                ? values
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // Catches the damage that still parses, such as one changed digit.
    static string Checksum(Dictionary<string, string> values)
    {
        SavedValue[] saved = [.. values.Select(pair => new SavedValue(pair.Key, pair.Value))];
        using var checksummer = new Checksummer();
        return checksummer.Of(saved, i => saved[i].Text).ToString();
    }

    /// <summary>The hash of each key and its text, in key order, and what it needs kept from one write to the next.</summary>
    sealed class Checksummer : IDisposable
    {
        // Characters hashed at once; each is at most three bytes of UTF-8.
        const int HashedPiece = 1024;

        static readonly byte[] Separator = [0];

        readonly IncrementalHash _hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        readonly char[] _hex = new char[SHA256.HashSizeInBytes * 2];
        string[] _keys = [];
        int[] _order = [];

        /// <summary>Lower-case hex, valid until the next call.</summary>
        public ReadOnlySpan<char> Of(IReadOnlyList<SavedValue> values, TextOf textOf)
        {
            var count = values.Count;
            if (_keys.Length < count)
                (_keys, _order) = (new string[count * 2], new int[count * 2]);
            for (var i = 0; i < count; i++)
                (_keys[i], _order[i]) = (values[i].Key, i);
            // The keys of a save are unique, so the order is that of a stable sort.
            Array.Sort(_keys, _order, 0, count, StringComparer.Ordinal);
            Array.Clear(_keys, 0, count);
            for (var i = 0; i < count; i++)
            {
                Append(values[_order[i]].Key);
                Append(textOf(_order[i]));
            }
            Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
            _hash.GetHashAndReset(digest);
            Convert.TryToHexStringLower(digest, _hex, out _);
            return _hex;
        }

        public void Dispose() => _hash.Dispose();

        // In pieces, so that a snapshot of megabytes needs no buffer of its size.
        void Append(ReadOnlySpan<char> text)
        {
            Span<byte> bytes = stackalloc byte[HashedPiece * 3];
            while (!text.IsEmpty)
            {
                var length = Math.Min(HashedPiece, text.Length);
                // A surrogate pair is one character in UTF-8.
                if (length < text.Length && char.IsHighSurrogate(text[length - 1]))
                    length--;
                _hash.AppendData(bytes[..Encoding.UTF8.GetBytes(text[..length], bytes)]);
                text = text[length..];
            }
            _hash.AppendData(Separator);
        }
    }

    /// <summary>
    /// UTF-8 into the file through buffers kept from one write to the next, where a stream writer would make its own
    /// for each file.
    /// </summary>
    sealed class FileText : TextWriter
    {
        const int Chars = 8192;

        static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

        readonly char[] _chars = new char[Chars];
        readonly byte[] _bytes = new byte[Utf8.GetMaxByteCount(Chars)];
        readonly Encoder _encoder = Utf8.GetEncoder();
        Stream? _stream;
        int _count;

        public override Encoding Encoding => Utf8;

        public void Begin(Stream stream)
        {
            (_stream, _count) = (stream, 0);
            _encoder.Reset();
        }

        public override void Write(char value)
        {
            if (_count == Chars)
                Pass(flush: false);
            _chars[_count++] = value;
        }

        public override void Write(ReadOnlySpan<char> buffer)
        {
            while (!buffer.IsEmpty)
            {
                if (_count == Chars)
                    Pass(flush: false);
                var length = Math.Min(Chars - _count, buffer.Length);
                buffer[..length].CopyTo(_chars.AsSpan(_count));
                _count += length;
                buffer = buffer[length..];
            }
        }

        public override void Write(char[] buffer, int index, int count) => Write(buffer.AsSpan(index, count));

        public override void Write(string? value) => Write(value.AsSpan());

        /// <summary>Everything written so far reaches the stream, a pair of surrogates split at the end included.</summary>
        public override void Flush()
        {
            Pass(flush: true);
            _stream?.Flush();
        }

        void Pass(bool flush)
        {
            var length = _encoder.GetBytes(_chars.AsSpan(0, _count), _bytes, flush);
            _stream!.Write(_bytes, 0, length);
            _count = 0;
        }
    }

    // A link is moved as it is, and a folder with all it holds.
    string SetAside(string path, EntryKind kind)
    {
        var target = Enumerable
            .InfiniteSequence(1, 1)
            .Select(number => Path.Combine(_folder, $"save.damaged-{number}.json"))
            .First(candidate => KindOf(candidate) is null);
        if (kind == EntryKind.Folder)
            Directory.Move(path, target);
        else
            File.Move(path, target);
        return target;
    }

    static string? Damaged(string? setAside, string outcome) => setAside is null ? null : setAside + outcome;

    static bool IsDiskError(Exception exception) => exception is IOException or UnauthorizedAccessException;

    // No space, or over quota, on Linux and macOS, and a full disk on Windows.
    static bool IsDiskFull(Exception exception) =>
        exception.HResult is 28 or 69 or 122 or unchecked((int)0x80070070) or unchecked((int)0x80070027);

    // "Would block" on Linux and macOS, and a sharing violation on Windows.
    static bool IsHeldElsewhere(Exception exception) => exception.HResult is 11 or 35 or unchecked((int)0x80070020);

    sealed record Document(string? checksum, Dictionary<string, string>? values);

    enum EntryKind
    {
        File,
        Folder,
        Broken,
        Loop,
        NoFile,
    }

    delegate ReadOnlySpan<char> TextOf(int index);
}

/// <summary>Why a write failed, in words fit for the log.</summary>
/// <remarks>A folder taken means that another game may have written to it since: nothing more is saved.</remarks>
sealed record WriteFailure(string Message, bool IsDiskFull, bool IsFolderTaken = false);

/// <summary>A saved value: its text, or a record that becomes JSON as it is written, or text kept in a buffer.</summary>
readonly record struct SavedValue(string Key, string? Text, object? Record = null, ArraySegment<char>? Kept = null);
