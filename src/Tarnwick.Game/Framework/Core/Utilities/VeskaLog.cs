namespace Tarnwick.Game;

/// <summary>How much of the framework's log gets through.</summary>
public enum VeskaLogLevel
{
    ERROR,
    WARNING,
    DEBUG,
    NONE,
}

/// <summary>The framework's tagged log.</summary>
public static class VeskaLog
{
    const string TAG = "Veska";

    static VeskaLogLevel _logLevel = VeskaLogLevel.ERROR;

    /// <summary>Raised with the tag and the message of every line, whatever the level.</summary>
    [Designed("Hands each line's bare tag and message to whatever subscribes.")]
    public static event Action<string, string>? OnLog;

    /// <summary>Someone will read a <see cref="Log"/> line, so one that is costly to compose is worth composing.</summary>
    public static bool IsVerbose => OnLog is not null || Passes(VeskaLogLevel.DEBUG);

    public static void SetLogLevel(VeskaLogLevel level) => _logLevel = level;

    public static string Format(string tag, string message) => $"[{TAG}/{tag}]: {message}";

    public static void Log(string tag, string message)
    {
        // A world that logs only its errors hears no info line, not even of what runs outside it.
        if (World.Current.Quietest > LogSeverity.Info)
            return;
        OnLog?.Invoke(tag, message);
        if (Passes(VeskaLogLevel.DEBUG))
            Engine.Log.Info(Format(tag, message));
    }

    public static void LogW(string tag, string message)
    {
        if (World.Current.Quietest > LogSeverity.Warning)
            return;
        OnLog?.Invoke(tag, message);
        if (Passes(VeskaLogLevel.WARNING))
            Engine.Log.Warning(Format(tag, message));
    }

    public static void LogE(string tag, string message)
    {
        OnLog?.Invoke(tag, message);
        if (Passes(VeskaLogLevel.ERROR))
            Engine.Log.Error(Format(tag, message));
    }

    static bool Passes(VeskaLogLevel kind) => _logLevel != VeskaLogLevel.NONE && _logLevel >= kind;
}
