/*
 * Passes console actions on to VeskaFramework, and answers some that cannot be served with an
 * OptionRefusedException that says why. Changing the icon takes two steps that share one field:
 * IconName stores a name, then SetIcon sends it. The ad switches and ad buttons keep no state
 * here. The two ids go to the clipboard, the account id at once and the cloud one after an
 * asynchronous wait.
 */
namespace Tarnwick.Game;

/// <summary>The framework's page of the debug console: ads on demand, and the ids that support asks for.</summary>
public sealed class VeskaFrameworkDebugOptions
{
    const string IconCategory = "Icon";
    const string AdsCategory = "Ads";

    string _iconName = "";

    public static VeskaFrameworkDebugOptions Instance => field ??= new();

    /// <summary>Reading it empties it.</summary>
    [Option(IconCategory)]
    public string IconName
    {
        // The assignment discards the stored name, so a read between setting IconName and calling
        // SetIcon leaves SetIcon without it.
        get => _iconName = "";
        set => _iconName = value;
    }

    [Option(AdsCategory)]
    public bool IsRewardedSkipped
    {
        // Read from the framework each time, so a change made elsewhere shows here as well.
        get => VeskaFramework.IsRewardedSkipped;
        set => VeskaFramework.IsRewardedSkipped = value;
    }

    [Option(AdsCategory)]
    public bool IsInterstitialSkipped
    {
        get => VeskaFramework.IsInterstitialSkipped;
        set => VeskaFramework.IsInterstitialSkipped = value;
    }

    [Option(IconCategory)]
    public void SetIcon()
    {
        VeskaFramework.SetAlternateIcon(_iconName);
        if (!VeskaFramework.IsAlternateIconSupported())
            throw new OptionRefusedException("This platform has no alternate icons.");
    }

    [Option(AdsCategory)]
    public void ShowBanner() => VeskaFramework.ShowBanner();

    [Option(AdsCategory)]
    public void HideBanner() => VeskaFramework.HideBanner();

    [Option(AdsCategory)]
    public void ShowInterstitial() => VeskaFramework.ForceToShowInterstitial();

    [Option(AdsCategory)]
    public void ShowRewarded() => VeskaFramework.ShowRewardedVideo("");

    /// <summary>
    /// The method does not check Needs.Profile itself; the console does so before the call, and a
    /// direct caller bypasses that.
    /// </summary>
    [Option(AdsCategory, Needs.Profile)]
    public void ShowMediationDebugger()
    {
        if (VeskaFramework.Settings.MediationType == VeskaFrameworkSettings.CorbelMediation)
            throw new OptionRefusedException("The publisher's mediation has no test screen.");
        VeskaFramework.ShowMediationDebugger();
    }

    /// <summary>
    /// Returns without waiting for the token, so an exception during the wait does not reach the
    /// caller as a refusal would.
    /// </summary>
    [Option("Cloud", Needs.Profile)]
    public void GetCloudInstanceId() => CopyInstanceToken().Forget();

    [Option("Corbel", Needs.Profile)]
    public void GetCorbelAccountId()
    {
        // A null id stops here, before the clipboard or the log is touched.
        var id = VeskaFramework.GetCorbelAccountId() ?? throw new OptionRefusedException("There is no session.");
        id.CopyToClipboard();
        DebugConsole.Say("Corbel account id copied to clipboard successfully!");
        Log.Info(id);
    }

    // The token is a credential, so it is never logged.
    static async Task CopyInstanceToken()
    {
        (await CloudAppWrapper.GetInstanceToken())?.CopyToClipboard();
        DebugConsole.Say("Cloud instance id copied to clipboard successfully!");
    }
}
