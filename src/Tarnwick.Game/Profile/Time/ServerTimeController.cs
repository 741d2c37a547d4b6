namespace Tarnwick.Game;

/// <summary>The "now" of every timed feature: fetched at launch and after a pause or a sleep, counted on in between.</summary>
public sealed class ServerTimeController : Behaviour
{
    const string Route = "/api/servertime";
    const float RequestTimeout = 3;
    const float MaxDriftSeconds = 30;

    static readonly int[] waitIntervals = [1, 3, 3, 3, 10, 10, 30, 60];

    public static ServerTimeController instance = null!;

    ServerTime? _serverTime;
    float _lastFetchTime;
    DateTime _deviceTimeAtFetch;

    public static DateTime Now => instance.GetServerTimeSync().ServerDate;
    public static DateTime UtcNow => instance.GetServerTimeSync().ServerDateUTC;

    public static double SecondsSince(DateTime date) => (Now - date).TotalSeconds;

    /// <summary>The coming moment at which a day that ends at this hour does so.</summary>
    public static DateTime NextHourOfDay(int hour)
    {
        var now = Now;
        var today = now.Date.AddHours(hour);
        return today < now ? today.AddDays(1) : today;
    }

    public bool IsOnline() => _serverTime?.IsOnline == true;

    public ServerTime GetServerTimeSync()
    {
        if (_serverTime == null)
            return ServerTime.FromDevice();

        _serverTime.localDeltaTime = Clock.UnscaledTime - _lastFetchTime;
        return _serverTime;
    }

    /// <summary>Keeps asking, with growing waits, until the server has answered.</summary>
    public void LoadServerTime() =>
        StartRoutine(async token =>
        {
            for (
                var attempt = 0;
                !await GetServerTime(token);
                attempt = Math.Min(attempt + 1, waitIntervals.Length - 1)
            )
                await Wait.Seconds(waitIntervals[attempt], token);
        });

    /// <summary>One attempt; true when the time is online afterwards.</summary>
    public async Task<bool> GetServerTime(CancellationToken token = default)
    {
        if (IsOnline())
        {
            GetServerTimeSync();
            return true;
        }

        if (!VeskaFramework.HasInternetReachability())
        {
            Keep(ServerTime.FromDevice());
            return false;
        }

        try
        {
            var request = Http.Get(ServiceAddresses.TimeServer + Route);
            await Wait.Until(() => request.IsCompleted, RequestTimeout, token, scaled: true);
            var response = request.IsCompleted ? await request : throw new TimeoutException();
            if (!response.IsSuccess)
                return false;

            // A reply that is not a date throws here, and so counts as a failed request.
            var text = Json.Read<string>(response.Text) ?? throw new FormatException("The reply is empty.");
            Keep(new ServerTime(text, online: true));
            Log.Info("Server Time: " + text);
            SaveLoadManager.instance?.CountFutureStampsAsNow();
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"The server time could not be fetched: {e.Message}");
            return false;
        }
    }

    protected override void OnCreate()
    {
        if (this.PersistAsSole(ref instance))
            LoadServerTime();
    }

    protected override void OnAppPause(bool paused) => FetchAgain();

    // A computer can sleep with the window open: nothing pauses the game, yet the frame clock stands still.
    protected override void OnUpdate()
    {
        var drift = (Clock.UtcNow - _deviceTimeAtFetch).TotalSeconds - (Clock.UnscaledTime - _lastFetchTime);
        if (IsOnline() && Math.Abs(drift) > MaxDriftSeconds)
            FetchAgain();
    }

    void FetchAgain()
    {
        _serverTime = null;
        LoadServerTime();
    }

    void Keep(ServerTime time) =>
        (_serverTime, _lastFetchTime, _deviceTimeAtFetch) = (time, Clock.UnscaledTime, Clock.UtcNow);
}
