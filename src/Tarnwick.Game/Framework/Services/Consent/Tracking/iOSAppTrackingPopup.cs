/*
 * Create puts a receiver into the scene under the name iOSAppTrackingPopup; the native side then
 * calls OnAppTrackingCallback, which raises the static event and destroys the receiver.
 */
namespace Tarnwick.Game;

public delegate void AppTrackingCompleted(AppTrackingResult result);

/// <summary>Receives the native tracking prompt's answer; the host finds it by its object's name.</summary>
public sealed class iOSAppTrackingPopup : Behaviour
{
    /// <summary>
    /// Static, so it outlives each receiver: a subscriber must remove itself, as AppTrackingService
    /// does when its answer comes.
    /// </summary>
    public static event AppTrackingCompleted? OnAppTrackingCompleted;

    public static iOSAppTrackingPopup Create()
    {
        var host = new SceneObject(nameof(iOSAppTrackingPopup));
        var popup = host.Add<iOSAppTrackingPopup>();
        host.Spawn();
        return popup;
    }

    public static void RaiseOnAppTrackingCompleted(AppTrackingResult result) => OnAppTrackingCompleted?.Invoke(result);

    [Designed("The native side answers the tracking prompt through it.")]
    public void OnAppTrackingCallback(string result)
    {
        // The text must be a number in AppTrackingResult's order: "2" gives Denied. Text that is
        // no number throws.
        var answer = (AppTrackingResult)short.Parse(result);
        RaiseOnAppTrackingCompleted(Enum.IsDefined(answer) ? answer : AppTrackingResult.Authorized);
        Owner.Destroy();
    }
}

/// <summary>Makes the receiver of the native tracking prompt.</summary>
public sealed class AppTrackingPopupFactory
{
    [Designed("The factory's one operation, which makes the tracking prompt.")]
    public iOSAppTrackingPopup Initialize() => iOSAppTrackingPopup.Create();
}
