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

    /// <summary>Opens the window where it can be seen, unless it is open already.</summary>
    public GameWindow ShowWindow() => _window ??= GameWindow.OpenForTools(visible: true);

    /// <summary>From now on fills a draw list each frame, as a window of the default size would, but shows nothing.</summary>
    public DrawList ListEveryFrame()
    {
        var draw = new DrawList(new Atlas());
        _drawEachFrame = () =>
        {
            Renderer.Draw(draw, GameWindow.DefaultHeight / (float)Screen.Height);
            draw.Atlas.Uploads.Clear();
        };
        return draw;
    }

    /// <summary>From now on shows each frame as it runs, as fast as it can be drawn.</summary>
    public void DrawEveryFrame()
    {
        var window = ShowWindow();
        _drawEachFrame = () =>
        {
            window.Draw();
            window.Present(frameRate: 0);
        };
    }
}
