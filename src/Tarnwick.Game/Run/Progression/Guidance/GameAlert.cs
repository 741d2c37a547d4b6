/*
 * Runs one banner with three looks, of which the alert's kind picks one. Both ways of showing end
 * in Enter, which fades the banner in and leaves the words pulsing; Leave fades it out. Both start
 * through Restart, which kills the sequence held before, so that an entrance and an exit do not
 * fight over the same widgets. A banner with the caller's words plays the exit first and enters
 * when that completes.
 */
namespace Tarnwick.Game;

/// <summary>
/// The numeric values index WarningKeys and the texts, bgs and icons arrays, so the order here must
/// match theirs.
/// </summary>
public enum AlertKind
{
    Horde,
    Elite,
    Boss,
}

/// <summary>The banner that warns of the next wave, and that carries the first run's lessons.</summary>
public sealed class GameAlert : UiBehaviour
{
    const float WarningDelay = 3;
    const float FadeSeconds = 0.3f;
    const float EnterScale = 1.2f;
    const float LowRise = 20;
    const float HighRise = 30;
    const int PulseSwings = 100;

    /// <summary>The one inline picture that the lessons use.</summary>
    static readonly (string Tag, string Picture) Gem = ("<sprite index=0>", "<sprite=pickups/gem-1>");

    static readonly string[] WarningKeys = ["ui_alert_horde", "ui_alert_elite", "ui_alert_boss"];

    public UiText[] texts = [];
    public UiImage[] bgs = [];
    public UiImage[] icons = [];
    public UiRect bgGo = null!;
    public UiRect iconGo = null!;
    public UiRect textGo = null!;
    public UiRect cg = null!;
    public UiRect content = null!;

    Sequence? sequence;
    bool isOpen;

    public void Show(AlertKind type)
    {
        isOpen = true;
        bgGo.AnchoredY = iconGo.AnchoredY = textGo.AnchoredY = 0;
        // The banner goes to alpha 0 at once; its fade and the warning art both start 3 seconds
        // later.
        Enter(type, LanguageManager.GetString(WarningKeys[(int)type]), WarningDelay)
            .InsertCallback(WarningDelay, () => RunArt.Play("warning"));
    }

    /// <summary>Replaces whatever is showing with a text of the caller's.</summary>
    public void Show(AlertKind type, string str)
    {
        isOpen = true;
        Leave()
            .OnComplete(() =>
            {
                // The exit has left the band at 20 and the other two groups at 30; only the icon
                // is lowered, to 20, before it enters.
                iconGo.AnchoredY = LowRise;
                Enter(type, str.Replace(Gem.Tag, Gem.Picture), 0);
            });
    }

    public void Close()
    {
        if (!isOpen)
            return;

        isOpen = false;
        Leave().OnComplete(() => cg.Active = false);
    }

    [Designed("Hides the banner's content without closing it; bound from the scene.")]
    public void Hide() => content.Active = false;

    [Designed("Shows the banner's content again; bound from the scene.")]
    public void UnHide() => content.Active = true;

    Sequence Restart()
    {
        sequence?.Kill();
        return sequence = new Sequence().For(this);
    }

    Sequence Enter(AlertKind type, string words, float delay)
    {
        for (var i = 0; i < texts.Length; i++)
            texts[i].Active = bgs[i].Active = icons[i].Active = i == (int)type;
        texts[(int)type].Text = words;
        (cg.Alpha, cg.Active) = (0, true);

        var entrance = Restart().Insert(delay, cg.FadeTo(1, FadeSeconds));
        foreach (var group in (UiRect[])[bgGo, iconGo, textGo])
            entrance.Insert(delay, group.Scaled(EnterScale).ScaleTo(1, FadeSeconds));
        return entrance.Append(textGo.ScaleTo(1.15f, 0.4f).Looped(PulseSwings, LoopMode.Yoyo));
    }

    /// <summary>
    /// The band waits 0.15 seconds and slides for 0.15, so it ends together with the 0.3-second
    /// fade and the other slides.
    /// </summary>
    Sequence Leave() =>
        Restart()
            .Join(cg.FadeTo(0, FadeSeconds))
            .Join(bgGo.SlideYTo(LowRise, FadeSeconds / 2).Delayed(FadeSeconds / 2))
            .Join(iconGo.SlideYTo(HighRise, FadeSeconds))
            .Join(textGo.SlideYTo(HighRise, FadeSeconds));
}
