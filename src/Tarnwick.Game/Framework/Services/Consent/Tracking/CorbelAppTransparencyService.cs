/*
 * Init asks through the publisher's SDK and completes with the status read afresh once the request
 * has been answered. Without a prompt available it gives NotDetermined at once. Nothing is
 * remembered here: trackingResult reads the SDK's status on each access.
 */
using Corbel;

namespace Tarnwick.Game;

/// <summary>The tracking prompt as the publisher's SDK offers it.</summary>
public sealed class CorbelAppTransparencyService : IAppTrackingService, IDisposable
{
    const string TAG = "CorbelAppTransparencyService";

    readonly TrackingAuthorization _trackingAuthorization = new();
    TaskCompletionSource<AppTrackingResult>? completionSource;

    public int DidShowAppTracking => 0;
    public AppTrackingResult trackingResult => (AppTrackingResult)TrackingAuthorization.GetStatus();

    public Task<AppTrackingResult> Init()
    {
        if (!TrackingAuthorization.IsAvailable())
            return Task.FromResult(AppTrackingResult.NotDetermined);

        // The callback keeps its own reference, as Dispose clears the field; TrySetResult then
        // does nothing if Dispose has already cancelled the task.
        var completion = completionSource = new();
        _trackingAuthorization.RequestAuthorization(status =>
        {
            DebugLog($"Authorization Result: {status} Veska Class Result : {trackingResult}");
            completion.TrySetResult(trackingResult);
        });
        return completion.Task;
    }

    public void DebugLog(string message) => VeskaLog.Log(TAG, message);

    public void Dispose()
    {
        _trackingAuthorization.Dispose();
        completionSource?.TrySetCanceled();
        completionSource = null;
    }
}
