/*
 * Switches between two faces: a notice with a retry button, and a wait with running dots and a
 * countdown. Retry closes the popup if the network is already back and otherwise starts the wait,
 * which OnUpdate then steps. Reset returns to the first face, both at Open and when the checks run
 * out.
 */
namespace Tarnwick.Game;

/// <summary>Says that the network is gone, and on request looks for it once a second for a while.</summary>
public sealed class ConnectionLostPopup : CustomPopup
{
    const int ChecksPerRetry = 9;
    const float SecondsBetweenChecks = 1;
    const int MostDots = 3;

    public SceneObject connectionLost = null!;
    public SceneObject reconnecting = null!;
    public UiText countdownText = null!;
    public UiText reconnectText = null!;

    int countdown;
    bool retrying;
    double lastCheckTime;
    Tween? reconnectTween;

    public override void Open()
    {
        Reset();
        base.Open();
    }

    public override void Close()
    {
        base.Close();
        reconnectTween?.Kill();
    }

    public void Reset()
    {
        reconnectTween?.Kill();
        ShowCountdown(ChecksPerRetry);
        ShowRetrying(false);
    }

    public void Retry()
    {
        if (VeskaFramework.HasInternetReachability())
        {
            Close();
            return;
        }

        reconnectTween?.Kill();
        reconnectTween = Tween
            .Value(0f, MostDots, MostDots, ShowDots)
            .Eased(Ease.Linear)
            .Looped(Tween.Forever)
            .Unscaled()
            .For(Owner);
        lastCheckTime = Clock.UnscaledTime;
        ShowRetrying(true);
    }

    protected override void OnUpdate()
    {
        if (!retrying || Clock.UnscaledTime - lastCheckTime <= SecondsBetweenChecks)
            return;
        lastCheckTime = Clock.UnscaledTime;
        // The countdown falls from 9 to 1 over eight failed checks. The ninth finds it at 1 and
        // resets, so 00:00 is not shown.
        if (VeskaFramework.HasInternetReachability())
            Close();
        else if (countdown == 1)
            Reset();
        else
            ShowCountdown(countdown - 1);
    }

    void ShowCountdown(int seconds)
    {
        countdown = seconds;
        // The zero before the number is fixed, so ChecksPerRetry has to stay a single digit.
        countdownText.Text = $"00:0{seconds}";
    }

    void ShowRetrying(bool isRetrying)
    {
        retrying = isRetrying;
        connectionLost.Active = !isRetrying;
        reconnecting.Active = isRetrying;
    }

    /// <summary>
    /// Values from 0 up to 3 give one, two and three dots; at exactly 3 the remainder wraps to one
    /// dot.
    /// </summary>
    void ShowDots(float elapsed) =>
        reconnectText.Text =
            LanguageManager.GetString("ui_try_reconnect") + new string('.', (int)elapsed % MostDots + 1);
}
