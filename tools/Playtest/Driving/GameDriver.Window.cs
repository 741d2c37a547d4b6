using SkiaSharp;
using Tarnwick.Desktop;

namespace Tarnwick.Playtest;

public sealed partial class GameDriver
{
    GameWindow? _window;
    Action? _drawEachFrame;

    /// <summary>Opened, hidden, on first use. It needs a display.</summary>
    public GameWindow Window => _window ??= GameWindow.OpenForTools(visible: false);

    public static void SavePng(SKBitmap bitmap, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var stream = File.Create(file);
        bitmap.Encode(stream, SKEncodedImageFormat.Png, quality: 100);
    }

    /// <summary>Saves the screen as it stands, without running a frame.</summary>
    public void Screenshot(string file, int height = GameWindow.DefaultHeight)
    {
        using var bitmap = Window.Capture(height);
        SavePng(bitmap, file);
    }

    /// <summary>From now on shows each frame as it runs, as fast as it can be drawn.</summary>
    public void DrawEveryFrame()
    {
        var window = _window ??= GameWindow.OpenForTools(visible: true);
        _drawEachFrame = () =>
        {
            window.Draw();
            window.Present(frameRate: 0);
        };
    }
}
