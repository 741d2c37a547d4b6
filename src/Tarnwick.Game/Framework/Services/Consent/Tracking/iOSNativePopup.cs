namespace Tarnwick.Game;

public delegate void DialogPopupCompleted(AppTrackingResult result);

/// <summary>Holds the texts of a native two-button dialog and receives its answer; the host finds it by its object's name.</summary>
public sealed class iOSNativePopup : Behaviour
{
    public string title = "";
    public string message = "";
    public string granted = "";
    public string denied = "";

    [Designed("Raised with the player's answer to the native prompt.")]
    public static event DialogPopupCompleted? OnCompletedEvent;

    public static iOSNativePopup Create(string title, string message, string granted, string denied)
    {
        var host = new SceneObject(nameof(iOSNativePopup));
        var popup = host.Add(
            new iOSNativePopup
            {
                title = title,
                message = message,
                granted = granted,
                denied = denied,
            }
        );
        host.Spawn();
        return popup;
    }

    public static void RaiseOnDialogPopupCompleted(AppTrackingResult result) => OnCompletedEvent?.Invoke(result);

    [Designed("The native side answers the prompt through it.")]
    public void OnNativePopupCallback(string buttonIndex)
    {
        RaiseOnDialogPopupCompleted(
            short.Parse(buttonIndex) == 0 ? AppTrackingResult.Authorized : AppTrackingResult.Denied
        );
        Owner.Destroy();
    }
}

/// <summary>Makes a native dialog with fixed texts.</summary>
public sealed class NativePopupFactory(string title, string message, string granted, string denied)
{
    [Designed("The factory's one operation, which makes the native prompt.")]
    public iOSNativePopup Initialize() => iOSNativePopup.Create(title, message, granted, denied);
}

/// <summary>The texts of a native dialog.</summary>
public readonly record struct PopupData(string title, string message, string grantedText, string deniedText);

/// <summary>The texts of the dialog that prepares the player for the tracking prompt.</summary>
public sealed class NativePopupConfig(string mockOkButton = "Agree", string mockDenyButton = "Terms & Use")
{
    public PopupData MockPopup = new(
        $"To play \"{Product.Name}\" you must agree to the Terms and Use from the developer of this app.",
        "I agree to the Terms & Use",
        mockOkButton,
        mockDenyButton
    );
}
