namespace Tarnwick.Game;

/// <summary>The tracking prompt of a host that shows it natively; asks until it has an answer, then remembers it.</summary>
public sealed class AppTrackingService : IAppTrackingService
{
    const string ActivationKey = "didShownAppTracking";
    const string ActivatedResult = "VeskaGames.Framework.AppTrackingResult";

    TaskCompletionSource<AppTrackingResult>? completionSource;

    public int DidShowAppTracking { get; private set; }
    public AppTrackingResult trackingResult => (AppTrackingResult)Prefs.GetInt(ActivatedResult);

    public Task<AppTrackingResult> Init()
    {
        DidShowAppTracking = Prefs.GetInt(ActivationKey);
        return DidShowAppTracking == 1 ? Task.FromResult(trackingResult) : Show();
    }

    public Task<AppTrackingResult> Show()
    {
        completionSource = new();
        iOSAppTrackingPopup.OnAppTrackingCompleted += OnNativeAppTrackingPopupComplete;
        iOSAppTrackingPopup.Create();
        return completionSource.Task;
    }

    public void OnNativeAppTrackingPopupComplete(AppTrackingResult result)
    {
        iOSAppTrackingPopup.OnAppTrackingCompleted -= OnNativeAppTrackingPopupComplete;
        if (result != AppTrackingResult.NotDetermined)
        {
            Prefs.SetInt(ActivationKey, 1);
            Prefs.SetInt(ActivatedResult, (int)result);
        }

        completionSource?.TrySetResult(result);
    }
}

/// <summary>Binds the native tracking prompt. Only a host that has one should install it.</summary>
[InstallVeskaFrameworkService]
public sealed class AppTrackingInstaller : Installer<AppTrackingInstaller>
{
    public override void InstallBindings() => Container.Bind<AppTrackingService>().WithInterfaces();
}
