using Raylib_cs;
using SkiaSharp;

namespace Tarnwick.Desktop;

/// <summary>The one window, and the drawing of the engine's frames into it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Tarnwick";
    public const int DefaultHeight = 960;
    const int SmallestHeight = 320;
    const int RoomForDesktopBars = 120;
    const int IconPixels = 128;

    readonly DrawList _draw = new(new Atlas());
    readonly Gpu _gpu;
    int _frameRate;

    GameWindow()
    {
        _gpu = new Gpu(_draw.Atlas);
        App.Copied += Raylib.SetClipboardText;
    }

    public bool CloseRequested => Raylib.WindowShouldClose();
    public bool HasFocus => Raylib.IsWindowFocused();
    public bool IsMinimised => Raylib.IsWindowMinimized();
    public Letterbox Letterbox => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>The last frame drawn.</summary>
    public DrawList DrawList => _draw;

    /// <summary>Opens at a size that fits the monitor. Where no window can be had, says why and ends the process.</summary>
    public static GameWindow Open()
    {
        Create(ConfigFlags.VSyncHint);
        var monitor = Raylib.GetCurrentMonitor();
        var (monitorWidth, monitorHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (monitorHeight > 0)
        {
            var height = Math.Clamp(monitorHeight - RoomForDesktopBars, SmallestHeight, Screen.Height);
            var corner = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowSize(WidthFor(height), height);
            Raylib.SetWindowPosition(
                (int)corner.X + (monitorWidth - WidthFor(height)) / 2,
                (int)corner.Y + (monitorHeight - height) / 2
            );
        }
        Raylib.SetWindowMinSize(WidthFor(SmallestHeight), SmallestHeight);
        try
        {
            SetIcon(Sprite.Load("app/icon"));
        }
        catch (ContentException)
        {
            // Without its icon the window can still say that the game's files are damaged, which the game finds too.
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        return new GameWindow();
    }

    /// <summary>Opens at the default size and never waits for the monitor, for tools.</summary>
    public static GameWindow OpenForTools(bool visible)
    {
        Create(0);
        if (visible)
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        return new GameWindow();
    }

    public void Draw()
    {
        var box = new Letterbox(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Renderer.Draw(_draw, box.PixelsPerUnit);
        Raylib.BeginDrawing();
        _gpu.Submit(_draw, framebuffer: 0, box);
    }

    /// <summary>Shows what was drawn, waits out the frame (not at all for a rate of 0) and takes in new input.</summary>
    public void Present(int frameRate)
    {
        if (frameRate != _frameRate)
            Raylib.SetTargetFPS(_frameRate = frameRate);
        Raylib.EndDrawing();
    }

    /// <summary>Keeps answering the desktop while no frames run.</summary>
    public void Idle(TimeSpan time)
    {
#pragma warning disable RS0030 // No frame runs while the window is minimised, so only the host waits.
        Thread.Sleep(time);
#pragma warning restore RS0030
        KeepAnswering();
    }

    /// <summary>Takes in what the desktop has said, for frames that show nothing.</summary>
    public void KeepAnswering() => Raylib.PollInputEvents();

    /// <summary>Draws the present frame at any size, whatever the window's own.</summary>
    public SKBitmap Capture(int height = DefaultHeight)
    {
        var box = new Letterbox(WidthFor(height), height);
        Renderer.Draw(_draw, box.PixelsPerUnit, patient: true);
        var target = Raylib.LoadRenderTexture(box.Width, box.Height);
        _gpu.Submit(_draw, target.Id, box);
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        new Span<byte>(image.Data, bitmap.ByteCount).CopyTo(bitmap.GetPixelSpan());
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
        return bitmap;
    }

    public void Dispose()
    {
        App.Copied -= Raylib.SetClipboardText;
        Raylib.CloseWindow();
    }

    static int WidthFor(int height) => height * Screen.Width / Screen.Height;

    static void Create(ConfigFlags flags)
    {
        Raylib.SetConfigFlags(
            flags | ConfigFlags.HiddenWindow | ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow
        );
        StartGuard.Run(() => Raylib.InitWindow(WidthFor(DefaultHeight), DefaultHeight, Title));
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    static void SetIcon(Sprite icon)
    {
        using var bitmap = icon.ToBitmap(IconPixels, IconPixels);
        using var straight = new SKBitmap(bitmap.Info.WithAlphaType(SKAlphaType.Unpremul));
        bitmap.PeekPixels().ReadPixels(straight.PeekPixels());
        Raylib.SetWindowIcon(
            new Image
            {
                Data = (void*)straight.GetPixels(),
                Width = IconPixels,
                Height = IconPixels,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            }
        );
    }
}
