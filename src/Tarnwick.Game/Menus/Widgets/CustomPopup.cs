namespace Tarnwick.Game;

/// <summary>A modal popup: a dimmer and a content that pops in and out. The popup queues wait until none is open.</summary>
public class CustomPopup : UiBehaviour
{
    const float DimSeconds = 0.2f;
    const float OpeningScale = 1.25f;
    const float ClosedScale = 1.2f;

    /// <summary>The popups that are open or still closing, in the current world.</summary>
    public static int count
    {
        get => Tally.Current.Open;
        set => Tally.Current.Open = value;
    }

    /// <summary>A world's count of its open popups. A world played aside is handed one of its own.</summary>
    internal sealed class Tally(int open)
    {
        static readonly Tally First = new(0);

        public int Open = open;

        public static Tally Current => World.Service<Tally>() ?? First;
    }

    public UiImage fader = null!;
    public bool fade = true;

    /// <summary>The content, in front of the dimmer.</summary>
    public UiRect cg = null!;
    public float fadeAmount = 0.98f;

    /// <summary>The opening has finished, and no closing has since.</summary>
    [NotCopied]
    public bool visualOpen;

    [NotCopied]
    public bool isOpen;

    protected Sequence? openCloseSequence;

    bool _isCounted;

    /// <summary>It is part of <see cref="count"/>.</summary>
    public bool IsCounted => _isCounted;

    [Designed(
        "Starts the open popups from none. The scene's popup queue recounts instead, since a new scene's popups may be open already."
    )]
    public static void ResetCount() => count = 0;

    public static void IncreaseCount() => count++;

    public static void DecreaseCount() => count = Math.Max(0, count - 1);

    public bool GetIsOpen() => isOpen;

    public virtual void Open()
    {
        if (!_isCounted)
            IncreaseCount();
        _isCounted = isOpen = true;

        cg.Alpha = 0;
        cg.Scaled(OpeningScale);
        var opening = Restart();
        if (fade)
        {
            (fader.Color, fader.Alpha, fader.Active) = (Color.Black.WithAlpha(0), 1, true);
            opening.Join(fader.TintTo(Color.Black.WithAlpha(fadeAmount), DimSeconds));
        }
        opening
            .Join(cg.FadeTo(1, 0.05f))
            .Join(cg.ScaleTo(1, 0.35f).Eased(Ease.OutExpo))
            .OnComplete(() => visualOpen = true);
        Owner.Active = cg.Active = cg.Interactable = true;
    }

    public virtual void Close()
    {
        if (!isOpen)
            return;
        // The content lingers unseen while the dimmer fades, and must not take a second click.
        isOpen = cg.Interactable = false;

        var closing = Restart();
        if (fade)
            closing.Join(fader.TintTo(fader.Color.WithAlpha(0), DimSeconds));
        closing
            .Join(cg.FadeTo(0, 0.1f))
            .Join(cg.ScaleTo(new Vec3(ClosedScale, ClosedScale, 1), 0.1f).Eased(Ease.InBack))
            .OnComplete(FinishClosing);
    }

    /// <summary>The closing animation has finished.</summary>
    protected virtual void OnClosed() { }

    Sequence Restart()
    {
        openCloseSequence?.Kill();
        return openCloseSequence = new Sequence().Unscaled().For(this);
    }

    void FinishClosing()
    {
        visualOpen = cg.Active = _isCounted = false;
        if (fade)
            fader.Active = false;
        OnClosed();
        DecreaseCount();
    }
}
