using System.Runtime.InteropServices;

namespace Tarnwick.Desktop;

/// <summary>
/// Overhears the left button on X11. The window library only tells how the button stands at the end of a frame, so it
/// loses a touchpad tap that begins and ends within one.
/// </summary>
static unsafe partial class X11Clicks
{
    const int ButtonPress = 4;
    const int ButtonRelease = 5;
    const uint LeftButton = 1;

    static readonly Queue<(int X, int Y, bool Down)> Heard = new();
    static delegate* unmanaged<nint, ButtonEvent*, nint, int> _decode;

    public static void Listen()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess || _decode is not null)
            return;
        try
        {
            var display = glXGetCurrentDisplay();
            if (display == 0)
                return;
            // Both kinds share one decoder.
            _decode = XESetWireToEvent(display, ButtonPress, &Overhear);
            XESetWireToEvent(display, ButtonRelease, &Overhear);
        }
        catch (DllNotFoundException)
        {
            // Not on X11, where the button's state has to do.
        }
    }

    public static bool TryTake(out (int X, int Y, bool Down) click) => Heard.TryDequeue(out click);

    [UnmanagedCallersOnly]
    static int Overhear(nint display, ButtonEvent* decoded, nint wire)
    {
        var keep = _decode(display, decoded, wire);
        if (keep != 0 && decoded->Button == LeftButton)
            Heard.Enqueue((decoded->X, decoded->Y, decoded->Type == ButtonPress));
        return keep;
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libX11.so.6")]
    private static partial delegate* unmanaged<nint, ButtonEvent*, nint, int> XESetWireToEvent(
        nint display,
        int type,
        delegate* unmanaged<nint, ButtonEvent*, nint, int> decoder
    );

    [StructLayout(LayoutKind.Explicit)]
    struct ButtonEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(64)]
        public int X;

        [FieldOffset(68)]
        public int Y;

        [FieldOffset(84)]
        public uint Button;
    }
}
