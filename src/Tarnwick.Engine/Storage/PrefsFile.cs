using System.Buffers;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Tarnwick.Engine;

/// <summary>The save file, its previous copy and the lock on their folder.</summary>
sealed class PrefsFile : IDisposable
{
    public const string FileName = "save.json";
    public const string PreviousName = "save.previous.json";

    readonly string _folder;
    readonly FileStream _lock;

    public PrefsFile(string folder)
    {
        _folder = folder;
        var lockPath = Path.Combine(folder, "save.lock");
        try
        {
            Directory.CreateDirectory(folder);
            _lock = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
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

    string Current => Path.Combine(_folder, FileName);
    string Previous => Path.Combine(_folder, PreviousName);
    string Temporary => Path.Combine(_folder, "save.tmp");

    public (Dictionary<string, string> Values, string? Problem) Read()
    {
        try
        {
            string? setAside = null;
            foreach (var path in new[] { Current, Previous }.Where(File.Exists))
            {
                if (Parse(File.ReadAllText(path)) is { } values)
                    return (values, Damaged(setAside, "The previous copy was loaded."));
                setAside = SetAside(path);
            }
            return ([], Damaged(setAside, "There was no good copy, so the game starts afresh."));
        }
        catch (Exception exception) when (IsDiskError(exception))
        {
            // Playing on would overwrite a save that may be perfectly good.
            throw new StorageException($"The save in {_folder} cannot be read: {exception.Message}", exception);
        }
    }

    /// <summary>Gives what went wrong, or null. Whenever the process dies, one whole copy is on disk.</summary>
    public string? Write(Dictionary<string, string> values)
    {
        try
        {
            using (var stream = CreatePrivate(Temporary))
            {
                using var text = new StreamWriter(stream, leaveOpen: true);
                new JsonSerializer { Formatting = Formatting.Indented }.Serialize(
                    text,
                    new Document(Checksum(values), values)
                );
                text.Flush();
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(Current))
                File.Move(Current, Previous, overwrite: true);
            File.Move(Temporary, Current);
            return null;
        }
        catch (Exception exception) when (IsDiskError(exception))
        {
            return $"Progress could not be saved; the last save is intact. {exception.Message}";
        }
    }

    public void Dispose() => _lock.Dispose();

    // The save holds the player's sign-in token. On Windows the user-data folder is private already.
    static FileStream CreatePrivate(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new FileStream(path, options);
    }

    static Dictionary<string, string>? Parse(string text)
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
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            Append(key);
            Append(value ?? "");
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset());

        void Append(string text)
        {
            var bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetByteCount(text));
            hash.AppendData(bytes, 0, Encoding.UTF8.GetBytes(text, bytes));
            hash.AppendData([0]);
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    string SetAside(string path)
    {
        var target = Enumerable
            .InfiniteSequence(1, 1)
            .Select(number => Path.Combine(_folder, $"save.damaged-{number}.json"))
            .First(candidate => !File.Exists(candidate));
        File.Move(path, target);
        return target;
    }

    static string? Damaged(string? setAside, string outcome) =>
        setAside is null ? null : $"The save was damaged and is kept as {setAside}. {outcome}";

    static bool IsDiskError(Exception exception) => exception is IOException or UnauthorizedAccessException;

    // "Would block" on Linux and macOS, and a sharing violation on Windows.
    static bool IsHeldElsewhere(Exception exception) => exception.HResult is 11 or 35 or unchecked((int)0x80070020);

    sealed record Document(string? checksum, Dictionary<string, string>? values);
}
