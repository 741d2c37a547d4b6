namespace Tarnwick.Game;

public delegate void AppTrackingCompleted(AppTrackingResult result);

/// <summary>Receives the native tracking prompt's answer; the host finds it by its object's name.</summary>
public sealed class iOSAppTrackingPopup : Behaviour
{
    public static event AppTrackingCompleted? OnAppTrackingCompleted;

    public static iOSAppTrackingPopup Create()
    {
        var host = new SceneObject(nameof(iOSAppTrackingPopup));
        var popup = host.Add<iOSAppTrackingPopup>();
        host.Spawn();
        return popup;
    }

    public static void RaiseOnAppTrackingCompleted(AppTrackingResult result) => OnAppTrackingCompleted?.Invoke(result);

    public void OnAppTrackingCallback(string result)
    {
        var answer = (AppTrackingResult)short.Parse(result);
        RaiseOnAppTrackingCompleted(Enum.IsDefined(answer) ? answer : AppTrackingResult.Authorized);
        Owner.Destroy();
    }
}

/// <summary>Makes the receiver of the native tracking prompt.</summary>
public sealed class AppTrackingPopupFactory
{
    public iOSAppTrackingPopup Initialize() => iOSAppTrackingPopup.Create();
}
