using Newtonsoft.Json;

namespace Tarnwick.Testing;

/// <summary>A folder that several launches of one test can share.</summary>
[method: JsonConstructor]
public sealed class TempFolder(string path) : IDisposable
{
    public TempFolder()
        : this(Directory.CreateTempSubdirectory("tarnwick-").FullName) { }

    public string Path => path;

    public string File(string name) => System.IO.Path.Combine(path, name);

    /// <summary>Writes a file, and the folders that lead to it.</summary>
    public void Write(string name, string text)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(File(name))!);
        System.IO.File.WriteAllText(File(name), text);
    }

    public void Dispose() => Directory.Delete(path, recursive: true);
}
