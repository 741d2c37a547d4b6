using System.Collections.Concurrent;
using System.Diagnostics;
using Tarnwick.Desktop;

namespace Tarnwick.Playtest;

/// <summary>The ready-to-run executable in a window of the display that this tool runs under, worked with xdotool.</summary>
public sealed class ShippedGame : IDisposable
{
    static readonly TimeSpan WindowWait = TimeSpan.FromSeconds(60);

    readonly Process _process;
    readonly ConcurrentQueue<string> _complaints = [];
    string? _window;
    Letterbox _letterbox;

    public ShippedGame(string executable, string folder)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { executable, "--data-dir", folder },
            RedirectStandardError = true,
            Environment = { ["LC_ALL"] = "C" },
        };
        _process = Process.Start(start)!;
        _process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { Length: > 0 } text)
                _complaints.Enqueue(text);
        };
        _process.BeginErrorReadLine();
    }

    public bool HasExited => _process.HasExited;

    /// <summary>What it has written to its error output, line by line; the log's warnings and errors go there.</summary>
    public IEnumerable<string> Complaints => _complaints;

    /// <summary>Waits for the window to show and learns its size; false if it never did.</summary>
    public bool FindWindow()
    {
        var found = Xdo($"search --sync --onlyvisible --name ^{GameWindow.Title}$", WindowWait).Split('\n')[0];
        if (found == "" || Xdo($"getwindowgeometry --shell {found}") is not { } shape)
            return false;
        var size = shape
            .Split('\n')
            .Select(line => line.Split('='))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => pair[1]);
        if (!size.TryGetValue("WIDTH", out var width) || !size.TryGetValue("HEIGHT", out var height))
            return false;
        (_window, _letterbox) = (found, new Letterbox(int.Parse(width), int.Parse(height)));
        return true;
    }

    public void Click(Vec2 at) => Operate($"{MoveTo(at)} click 1");

    /// <summary>A press that travels, as a swipe or the joystick's, and lets go after a while.</summary>
    public void Drag(Vec2 from, Vec2 to, float seconds)
    {
        var middle = Vec2.Lerp(from, to, 0.5f);
        var pause = $"sleep {seconds / 2:0.###}";
        Operate($"{MoveTo(from)} mousedown 1 sleep 0.05 {MoveTo(middle)} {pause} {MoveTo(to)} {pause} mouseup 1");
    }

    public void TurnWheel(bool down, int notches) =>
        Operate($"{MoveTo(Screen.Center)} click --repeat {notches} {(down ? 5 : 4)}");

    /// <summary>Holds a key, as a player walks with WASD or the arrows. A press must outlast a frame to be seen.</summary>
    public void Hold(string key, float seconds) =>
        Operate($"windowfocus {_window} keydown {key} sleep {seconds:0.###} keyup {key}");

    public void Minimise(float seconds) =>
        Operate($"windowminimize {_window} sleep {seconds:0.###} windowmap {_window} windowfocus {_window}");

    /// <summary>As the power going: no handler runs.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            Kill();
        _process.Dispose();
    }

    void Operate(string commands)
    {
        if (_window is not null && !_process.HasExited)
            Xdo(commands);
    }

    string MoveTo(Vec2 at)
    {
        var (area, scale) = (_letterbox.Area, _letterbox.PixelsPerUnit);
        var (x, y) = (area.x + at.x * scale, _letterbox.Height - area.y - at.y * scale);
        return $"mousemove --window {_window} {(int)x} {(int)y}";
    }

    /// <summary>Gives what xdotool prints. It fails quietly once the window has gone, which a kill can do at any moment.</summary>
    static string Xdo(string commands, TimeSpan? limit = null)
    {
        var seconds = (int)(limit ?? TimeSpan.FromSeconds(30)).TotalSeconds;
        var start = new ProcessStartInfo("timeout", $"{seconds} xdotool {commands}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var tool = Process.Start(start)!;
        tool.ErrorDataReceived += (_, _) => { };
        tool.BeginErrorReadLine();
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }
}
