using System.Globalization;

namespace Tarnwick.Game;

/// <summary>A moment on the server's clock, or on the device's when the server has not answered.</summary>
public sealed class ServerTime(string serverTime, bool online)
{
    readonly DateTime _date = DateTime.Parse(
        serverTime,
        CultureInfo.InvariantCulture,
        DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeLocal
    );

    public readonly string serverTime = serverTime;

    /// <summary>Seconds that have passed since <see cref="serverTime"/> was true.</summary>
    public float localDeltaTime;

    public ServerTime(string serverTime, float deltaTime)
        : this(serverTime, online: false) => localDeltaTime = deltaTime;

    public bool IsOnline => online;

    /// <summary>In the player's time zone, so that days end at their midnight.</summary>
    public DateTime ServerDate => ServerDateUTC.ToLocalTime();
    public DateTime ServerDateUTC => _date.AddSeconds(localDeltaTime);

    [Designed("The server's date as ticks.")]
    public long ServerTick => ServerDate.Ticks;

    public static ServerTime FromDevice() =>
        new(Clock.UtcNow.ToString("o", CultureInfo.InvariantCulture), online: false);
}
