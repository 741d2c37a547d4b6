namespace Tarnwick.Game;

/// <summary>Measures the frame rate between one analytics event and the next.</summary>
public sealed class FPSRecorder : Behaviour
{
    /// <summary>Loading would drag the figures down.</summary>
    const int SettlingFrames = 200;

    public static FPSRecorder? instance
    {
        get => World.Sole<FPSRecorder>.Value;
        set => World.Sole<FPSRecorder>.Value = value;
    }

    int _frameCount;
    long _totalFps;
    int _startFrameCount;
    bool _startedRecording;

    public int averageFPS => _frameCount == 0 ? 0 : (int)(_totalFps / _frameCount);
    public int highestFPS { get; private set; }
    public int lowestFPS { get; private set; } = int.MaxValue;

    public void Reset() => (_totalFps, _frameCount, highestFPS, lowestFPS) = (0, 0, 0, int.MaxValue);

    /// <summary>Null until recording has begun. Reading starts a new period.</summary>
    public (int Average, int Highest, int Lowest)? GetFpsInfo()
    {
        var info = (averageFPS, highestFPS, lowestFPS);
        Reset();
        return _startedRecording ? info : null;
    }

    public string GetDeviceFpsString() =>
        GetFpsInfo() is var (average, highest, lowest) ? $"{average}|{highest}|{lowest}" : "null|null|null";

    protected override void OnCreate()
    {
        if (instance?.Owner is not null)
            instance.Destroy();
        instance = this;
        _startFrameCount = Clock.FrameCount;
    }

    // The menu's events still read the last figures: a copy on no object keeps them, without keeping the run's scene.
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = new()
            {
                _frameCount = _frameCount,
                _totalFps = _totalFps,
                _startedRecording = _startedRecording,
                highestFPS = highestFPS,
                lowestFPS = lowestFPS,
            };
    }

    protected override void OnUpdate()
    {
        if (Clock.FrameCount < _startFrameCount + SettlingFrames)
            return;

        var rate = FPSCounter.CurrentFPS;
        _startedRecording = true;
        _frameCount++;
        _totalFps += rate;
        highestFPS = Math.Max(highestFPS, rate);
        lowestFPS = Math.Min(lowestFPS, rate);
    }
}
