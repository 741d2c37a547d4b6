namespace Tarnwick.Game;

/// <summary>The player's answer to the advertising-tracking prompt.</summary>
public enum AppTrackingResult
{
    NotDetermined,
    Restricted,
    Denied,
    Authorized,
}

/// <summary>Asks for the permission to track, on platforms that have such a prompt.</summary>
public interface IAppTrackingService
{
    /// <summary>1 once the prompt has given a result.</summary>
    int DidShowAppTracking { get; }
    AppTrackingResult trackingResult { get; }

    Task<AppTrackingResult> Init();
}
