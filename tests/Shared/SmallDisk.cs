using System.Diagnostics;

namespace Tarnwick.Testing;

/// <summary>A small disk in memory, mounted for a test that needs one to fill.</summary>
public sealed class SmallDisk : IDisposable
{
    SmallDisk(string path) => Path = path;

    public string Path { get; }

    /// <summary>Skips the test where mounting is not allowed.</summary>
    public static SmallDisk Mount(string path, int kilobytes = 64)
    {
        Directory.CreateDirectory(path);
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", path) is { } refusal)
            Assert.Skip($"A small disk could not be mounted here: {refusal}");
        return new(path);
    }

    public void Dispose() => Run("umount", Path);

    /// <summary>Takes up every byte that is left on the disk at this path.</summary>
    public static void Fill(string path)
    {
        // Unbuffered, or closing it would try to write what no longer fits.
        using var filler = new FileStream(
            System.IO.Path.Combine(path, Filler),
            FileMode.Append,
            FileAccess.Write,
            FileShare.None,
            bufferSize: 0
        );
        var block = new byte[4096];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException) { }
    }

    /// <summary>Gives back the room that <see cref="Fill"/> took.</summary>
    public static void Empty(string path) => File.Delete(System.IO.Path.Combine(path, Filler));

    const string Filler = "filler";

    /// <summary>Null when it ran, else why not.</summary>
    public static string? Run(string command, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(
                new ProcessStartInfo(command, arguments) { RedirectStandardError = true }
            )!;
            var error = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : error.Trim();
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            return error.Message;
        }
    }
}
