namespace Tarnwick.Engine;

public enum LogSeverity
{
    Info,
    Warning,
    Error,
    Off,
}

/// <summary>The one log. Hosts decide where it goes; tests fail on its errors.</summary>
public static class Log
{
    /// <summary>Messages less severe than this are dropped.</summary>
    public static LogSeverity Filter { get; set; } = LogSeverity.Warning;

    public static event Action<LogSeverity, string>? Written;

    public static void Info(string message) => Write(LogSeverity.Info, message);

    public static void Warning(string message) => Write(LogSeverity.Warning, message);

    public static void Error(string message) => Write(LogSeverity.Error, message);

    /// <summary>For what nothing caught. One that comes of a content file tells <see cref="Content.Damaged"/> too.</summary>
    public static void Exception(Exception exception)
    {
        Write(LogSeverity.Error, exception.ToString());
        Content.NoteEscaped(exception);
    }

    static void Write(LogSeverity severity, string message)
    {
        if (severity >= Filter && severity >= World.Current.Quietest)
            Written?.Invoke(severity, message);
    }
}
