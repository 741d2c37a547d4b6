/*
 * Brings the run's heads-up display in and out and keeps its gold figure. FinalizeStart calls
 * ShowHUD, whose delayed SlideIn moves the parts to their resting places, and EndGame calls
 * HideHUD to switch most of them off. UpdateGoldText works the total out afresh from the run's
 * state and passes it through ShowGold, which keeps currentGold equal to the figure on screen. The
 * public toggles share one helper that either sets or inverts a part.
 */
namespace Tarnwick.Game;

// The heads-up display: its entrance, the gold counter and the debug switches.
public sealed partial class InGameUIManager
{
    const float SlideSeconds = 0.4f;
    const float BannerDelay = 1.5f;
    const float CountSeconds = 0.25f;
    const float StageBarY = -270;
    const float BuffsY = -350;
    const float SideMargin = 40;
    public const float GoldTextX = -68;
    /// <summary>
    /// Comes to -40, the negative of the pause icon's resting X, so a change to SideMargin moves
    /// both.
    /// </summary>
    public const float GoldPillX = -SideMargin;

    public UiRect gameCanvas = null!;
    public UiRect healthBar = null!;
    public UiRect pauseButtonGo = null!;
    public UiRect progressBar = null!;
    public UiRect bossBar = null!;
    public UiRect buffs = null!;
    public UiRect goldGo = null!;
    public UiRect activeSkills = null!;
    public UiRect passiveSkills = null!;
    public UiRect topBar = null!;
    public UiRect pauseIcon = null!;
    public UiText goldText = null!;

    /// <summary>What the gold amount sits on.</summary>
    public UiRect goldPill = null!;
    public XPBar xpBar = null!;
    public UiRect analogGo = null!;

    /// <summary>
    /// The figure on screen, which lags behind totalGoldGained during a count.
    /// </summary>
    int currentGold;
    float totalGoldGained;
    Tween? _goldTween;

    public void ShowHUD(float delay) => Tween.After(delay, SlideIn).Unscaled().For(this);

    public void UpdateGoldText(bool animate)
    {
        var multiplier = EconomyFormulas.GetDropMultiplier(State.Stage());
        // The casts below drop the fraction: 10 gold at a multiplier of 1.25 makes 12.5 and shows
        // as 12.
        totalGoldGained = State.goldCollected.value * multiplier;

        // An older count left running would go on writing its own figures over the new ones. The
        // next count starts from whatever figure the killed one had reached.
        _goldTween?.Kill();
        if (animate)
            _goldTween = Tween.Value(currentGold, (int)totalGoldGained, CountSeconds, ShowGold).Unscaled().For(this);
        else
            ShowGold((int)totalGoldGained);
    }

    public void ToggleLevelBar(bool toggle, bool open) => Toggle(xpBar.visual, toggle, open);

    public void ToggleProgressBar(bool toggle, bool open) => Toggle(progressBar, toggle, open);

    public void TogglePause(bool toggle, bool open) => Toggle(pauseButtonGo, toggle, open);

    public void ToggleGold(bool toggle, bool open) => Toggle(goldGo, toggle, open);

    public void ToggleJoystick(bool toggle, bool open) => Toggle(analogGo, toggle, open);

    public void ToggleHealthbar(bool toggle, bool open) => Toggle(healthBar, toggle, open);

    /// <summary>Sets the part to <paramref name="open"/> if <paramref name="toggle"/>; otherwise inverts it.</summary>
    static void Toggle(UiRect part, bool toggle, bool open) => part.Active = toggle ? open : !part.Active;

    void ShowGold(int amount)
    {
        currentGold = amount;
        goldText.Text = CalcUtils.FormatNumber(currentGold);
    }

    void SlideIn()
    {
        // Counted from the start of the slide, so the banner comes about 1.1 seconds after the
        // parts have settled.
        Tween.After(BannerDelay, ShowBanner).For(this);
        new Sequence()
            .Unscaled()
            .Join(topBar.SlideYTo(0, SlideSeconds))
            .Join(progressBar.SlideYTo(StageBarY, SlideSeconds))
            .Join(bossBar.SlideYTo(StageBarY, SlideSeconds))
            .Join(buffs.SlideYTo(BuffsY, SlideSeconds))
            .Join(pauseIcon.SlideXTo(SideMargin, SlideSeconds))
            .Join(goldText.SlideXTo(GoldTextX, SlideSeconds))
            .Join(goldPill.SlideXTo(GoldPillX, SlideSeconds))
            .Join(activeSkills.FadeTo(1, SlideSeconds))
            .Join(passiveSkills.FadeTo(1, SlideSeconds));
        healthBar.Active = true;
    }

    static void ShowBanner()
    {
        if (VeskaFramework.Settings.IsBannerEnabled)
            VeskaFramework.ShowBanner();
    }

    /// <summary>
    /// Switches the parts off without moving them back. SlideIn sets only positions and alphas for
    /// these, so it would not make them active again.
    /// </summary>
    void HideHUD()
    {
        foreach (var part in (UiRect[])[topBar, progressBar, bossBar, activeSkills, passiveSkills, pauseIcon, buffs])
            part.Active = false;
    }
}
