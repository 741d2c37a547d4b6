namespace Tarnwick.Game;

/// <summary>What stands in for a full-screen ad: a tip and a countdown. It ends with whether it ran its course.</summary>
public sealed class AdCard : SystemOverlay
{
    public float seconds;
    public string countdownKey = "";
    public UiText countdown = null!;
    public FillBarImage progress = null!;

    protected override void OnEnable()
    {
        // An interstitial can open over a running fight.
        Clock.IsHeld = true;
        ShowProgress();
    }

    protected override void OnDisable() => Clock.IsHeld = false;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Age >= seconds)
            Finish(true);
        else
            ShowProgress();
    }

    void ShowProgress()
    {
        progress.FillAmount = Age / seconds;
        countdown.Text = LanguageManager.Format(countdownKey, Maths.CeilToInt(seconds - Age));
    }
}
