using System.Globalization;

namespace Tarnwick.Game;

public sealed partial class LanguageManager
{
    const long SecondsPerMinute = 60;
    const long SecondsPerHour = 3600;
    const long SecondsPerDay = 86400;

    /// <summary>Every unit from the largest one in use down to seconds.</summary>
    public static string GetRemainingTimeString(double totalSeconds)
    {
        var (time, days, hours, minutes, seconds) = Split(totalSeconds);
        if (time.Days > 0)
            return Format("ui_timeFormat", days, hours, minutes, seconds);
        return time.Hours > 0
            ? Format("ui_timeFormat_h_m_s", hours, minutes, seconds)
            : Format("ui_timeFormat_m_s", minutes, seconds);
    }

    /// <summary>The two largest units only.</summary>
    public static string GetShortRemainingTimeString(double totalSeconds)
    {
        var (time, days, hours, minutes, seconds) = Split(totalSeconds);
        if (time.Days > 0)
            return Format("ui_timeFormat_d_h", days, hours);
        return time.Hours > 0
            ? Format("ui_timeFormat_h_m", hours, minutes)
            : Format("ui_timeFormat_m_s", minutes, seconds);
    }

    /// <summary>The seconds that <see cref="GetShortRemainingTimeString"/> tells, once its smaller units are dropped.</summary>
    public static long ShortTimeShown(double totalSeconds)
    {
        var seconds = (long)Math.Clamp(totalSeconds, 0, int.MaxValue);
        var unit =
            seconds >= SecondsPerDay ? SecondsPerHour
            : seconds >= SecondsPerHour ? SecondsPerMinute
            : 1;
        return seconds - seconds % unit;
    }

    public static string TimeToString(int time) => time.ToString("00", CultureInfo.InvariantCulture);

    // A timer that is read a moment after it ran out shows zero, not a negative time.
    static (TimeSpan, string, string, string, string) Split(double totalSeconds)
    {
        var time = TimeSpan.FromSeconds((long)Math.Clamp(totalSeconds, 0, int.MaxValue));
        return (
            time,
            TimeToString(time.Days),
            TimeToString(time.Hours),
            TimeToString(time.Minutes),
            TimeToString(time.Seconds)
        );
    }
}
