namespace Tarnwick.Game;

/// <summary>The frame rate over the last few frames.</summary>
public sealed class FPSCounter : Behaviour
{
    public int frameRange = 60;

    int[]? _fpsBuffer;
    int _fpsBufferIndex;

    public int AverageFPS { get; private set; }

    [Designed("The counter's surface for others to read: the highest rate over its range of frames.")]
    public int HighestFPS { get; private set; }

    [Designed("The counter's surface for others to read: the lowest rate over its range of frames.")]
    public int LowestFPS { get; private set; }

    public static int CurrentFPS => Clock.UnscaledDelta > 0 ? (int)(1 / Clock.UnscaledDelta) : 0;

    protected override void OnUpdate()
    {
        // A range of 0 at the start must still give a buffer, or the first write lands outside it.
        if (_fpsBuffer == null || _fpsBuffer.Length != frameRange)
        {
            frameRange = Math.Max(frameRange, 1);
            (_fpsBuffer, _fpsBufferIndex) = (new int[frameRange], 0);
        }

        _fpsBuffer[_fpsBufferIndex] = CurrentFPS;
        _fpsBufferIndex = (_fpsBufferIndex + 1) % frameRange;
        AverageFPS = (int)((float)_fpsBuffer.Sum() / frameRange);
        HighestFPS = _fpsBuffer.Max();
        LowestFPS = _fpsBuffer.Min();
    }
}
