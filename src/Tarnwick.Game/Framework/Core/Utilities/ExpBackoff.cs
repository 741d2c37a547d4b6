using System.Globalization;

namespace Tarnwick.Game;

/// <summary>Retries something after waits that grow: call <see cref="Restart"/> on a failure, <see cref="Stop"/> on success.</summary>
public sealed class ExpBackoff
{
    const string TAG = "ExponentialBackoff";

    static readonly float[] DefaultDelays = [1, 2, 5, 10, 25, 45, 60];

    CancellationTokenSource _cts = new();
    int _attemptCount;

    public float[] Delays { get; private set; } = DefaultDelays;
    public Action? Callback { get; private set; }

    public void Init(Action callback, float[]? delays = null)
    {
        Callback = callback;
        Delays = delays ?? DefaultDelays;
    }

    public async Task Restart()
    {
        DebugLog("CallBack Started.");
        if (_cts.IsCancellationRequested)
            _cts = new();

        try
        {
            var delay = Delays[_attemptCount];
            await Wait.Seconds(delay, _cts.Token);
            DebugLog($"CallBack Invoked After {delay.ToString(CultureInfo.InvariantCulture)} Seconds.");
            Callback?.Invoke();
        }
        catch (Exception)
        {
            // The owner hears of a failed attempt through its own callbacks and decides whether to try again.
            DebugLog("CallBack Failed.");
        }
        _attemptCount = Math.Min(_attemptCount + 1, Delays.Length - 1);
    }

    public void Stop()
    {
        DebugLog("CallBack Stopped.");
        _attemptCount = 0;
        _cts.Cancel();
    }

    void DebugLog(string message) =>
        VeskaLog.Log(TAG, $"{message} :: Name= {Callback?.Method.Name} Attempt= {_attemptCount}");
}
