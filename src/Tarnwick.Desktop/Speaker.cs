using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tarnwick.Desktop;

/// <summary>Feeds the sound device from the engine's mixer, on the device's own thread so that a slow frame is not heard.</summary>
sealed unsafe class Speaker : IDisposable
{
    const int FloatBits = 32;

    readonly AudioStream _stream;

    Speaker()
    {
        Audio.Mixer = new Mixer();
        _stream = Raylib.LoadAudioStream(Audio.SampleRate, FloatBits, channels: 1);
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>Null when there is no sound device: the game then plays on in silence.</summary>
    public static Speaker? TryOpen()
    {
        HushAlsa();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new Speaker() : null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        Audio.Mixer = null;
    }

    // Finding no sound card, it would print dozens of alarming lines.
    static void HushAlsa()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly]
    static void Ignore() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* samples, uint count) => Audio.Mixer?.Fill(new Span<float>(samples, (int)count));
}
