/*
 * Turns design events and progression into lines of the analytics log. Configure has to come
 * before Initialize, whose session_start line carries the build that Configure stored. Optional
 * arguments are merged into the custom fields by With, which makes a new sequence and leaves the
 * caller's dictionary as it was.
 */
namespace Tarnwick.Services;

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}

/// <summary>The service that follows design events and the player's progression.</summary>
public interface IDesignAnalyticsSdk
{
    /// <summary>Whether it reports frame rates and errors by itself.</summary>
    bool SubmitsDiagnostics { get; set; }

    void Configure(string gameKey, string secretKey, string build);

    void Initialize();

    void LogDesignEvent(string name, float? value, Dictionary<string, object>? customFields);

    void LogProgression(
        ProgressionStatus status,
        IReadOnlyList<string> parts,
        int? score,
        Dictionary<string, object>? customFields
    );
}

/// <summary>Design analytics that go no further than the <see cref="AnalyticsLog"/>.</summary>
public sealed class DesignAnalytics : IDesignAnalyticsSdk
{
    public const string Sink = "design";

    string _build = "";

    public static IDesignAnalyticsSdk Instance { get; set; } = new DesignAnalytics();

    public bool SubmitsDiagnostics { get; set; }

    /// <summary>
    /// Only the build is kept; the two keys are neither stored nor logged.
    /// </summary>
    public void Configure(string gameKey, string secretKey, string build) => _build = build;

    public void Initialize() => AnalyticsLog.Write(Sink, "session_start", [new("build", _build)]);

    public void LogDesignEvent(string name, float? value, Dictionary<string, object>? customFields) =>
        AnalyticsLog.Write(Sink, name, customFields.With("event_value", value));

    /// <summary>
    /// The parts ["world", "3"] are logged as the path "world/3". Custom fields called status or
    /// path give way to the arguments; one called score does so only when a score is given.
    /// </summary>
    public void LogProgression(
        ProgressionStatus status,
        IReadOnlyList<string> parts,
        int? score,
        Dictionary<string, object>? customFields
    ) =>
        AnalyticsLog.Write(
            Sink,
            "progression",
            customFields.With("status", status).With("path", string.Join('/', parts)).With("score", score)
        );
}
