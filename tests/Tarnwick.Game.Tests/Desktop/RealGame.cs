using System.Collections.Concurrent;
using System.Diagnostics;
using Tarnwick.Desktop;

namespace Tarnwick.Game.Tests.Desktop;

/// <summary>The executable in a window, worked with the mouse and watched only through the files that it writes.</summary>
public sealed class RealGame : IDisposable
{
    const float PixelsPerUnit = (float)GameWindow.DefaultHeight / TarnwickGame.ScreenHeight;

    /// <summary>Only there to end a test that would otherwise never end.</summary>
    static readonly TimeSpan HangLimit = TimeSpan.FromMinutes(10);
    static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(250);

    readonly string _display;
    readonly string _folder;
    readonly ConcurrentQueue<string> _complaints = [];

    /// <param name="variable">One more for its environment, as NAME=value.</param>
    /// <param name="fileLimit">How many files it may have open at once, if not as many as this process.</param>
    public RealGame(VirtualDisplay display, string folder, string flags = "", string variable = "", int fileLimit = 0)
    {
        (_display, _folder) = (display.Name, folder);
        var game = Path.Combine(AppContext.BaseDirectory, "Tarnwick.Desktop.dll");
        // The flags may name a folder of their own.
        var folderFlag = flags.Contains("--data-dir") ? "" : $"--data-dir \"{folder}\"";
        var command = $"\"{game}\" {folderFlag} {flags}";
        var start = new ProcessStartInfo(
            fileLimit > 0 ? "prlimit" : "dotnet",
            fileLimit > 0 ? $"--nofile={fileLimit}:{fileLimit} dotnet {command}" : command
        )
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = _display, ["LC_ALL"] = "C" },
        };
        if (variable.Split('=') is [var name, var value])
            start.Environment[name] = value;
        Process = Process.Start(start)!;
        Process.ErrorDataReceived += (_, line) => _complaints.Enqueue(line.Data ?? "");
        Process.BeginErrorReadLine();
    }

    public Process Process { get; }

    /// <summary>Its error output so far.</summary>
    public string Complaints => string.Join('\n', _complaints).Trim();

    public string Operate(string commands) =>
        VirtualDisplay.Operate(_display, $"{VirtualDisplay.FindWindow} {commands}");

    public void Click(Vec2 at) => Operate($"{MoveTo(at)} click 1");

    /// <summary>Presses, moves and keeps holding.</summary>
    public void Hold(Vec2 from, Vec2 to) => Operate($"{MoveTo(from)} mousedown 1 {MoveTo(to)}");

    public void LetGo() => Operate("mouseup 1");

    /// <summary>Presses the close button that a window manager would give its window.</summary>
    public void CloseWindow() =>
        VirtualDisplay.Close(_display, ulong.Parse(VirtualDisplay.Operate(_display, VirtualDisplay.FindWindow).Trim()));

    public bool HasReported(string analyticsText) => Read("analytics.log")?.Contains(analyticsText) == true;

    public T? Saved<T>(string key)
        where T : class =>
        Read("save.json") is { } save && (string?)Json.Parse(save)["values"]![key] is { } record
            ? Json.Read<T>(record)
            : null;

    /// <summary>Does something again and again until it has had its effect, since a slow machine may not be ready for it.</summary>
    public void Until(Func<bool> condition, Action? attempt = null)
    {
        var nextAttempt = TimeSpan.Zero;
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(PollInterval))
        {
            Assert.False(Process.HasExited && !condition(), $"The game ended early. {Complaints}");
            Assert.True(waited.Elapsed < HangLimit, $"The game hung. {Complaints}");
            if (waited.Elapsed < nextAttempt)
                continue;
            attempt?.Invoke();
            // Ever further apart, so that even the slowest frames catch up with the mouse.
            nextAttempt = waited.Elapsed * 1.2;
        }
    }

    public int WaitForExit()
    {
        Until(() => Process.HasExited);
        Process.WaitForExit();
        return Process.ExitCode;
    }

    public void AssertQuitsCleanly(int signal = VirtualDisplay.Sigterm)
    {
        VirtualDisplay.Terminate(Process, signal);
        Assert.Equal(0, WaitForExit());
        // A machine without a sound card may have its sound library complain.
        Assert.DoesNotContain("Exception", Complaints);
    }

    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }

    static string MoveTo(Vec2 at) =>
        $"mousemove --window %1 {(int)(at.x * PixelsPerUnit)} {(int)((Screen.Height - at.y) * PixelsPerUnit)}";

    string? Read(string file)
    {
        try
        {
            return File.ReadAllText(Path.Combine(_folder, file));
        }
        catch (IOException)
        {
            // Not there yet, or being replaced.
            return null;
        }
    }
}
