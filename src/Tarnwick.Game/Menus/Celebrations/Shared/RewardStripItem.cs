/*
 * Prepares one tile and builds the pop that its strip inserts into the strip's own timeline. Init
 * hides the content and binds the entry; Appear returns a sequence whose first callback shows the
 * content, so nothing is seen while the tile waits its turn.
 */
namespace Tarnwick.Game;

/// <summary>One tile of a <see cref="RewardStrip{TEntry}"/>, unseen until its turn.</summary>
public abstract class RewardStripItem<TEntry> : UiBehaviour
{
    const float PopScale = 1.5f;
    const float PopSeconds = 0.25f;
    const float GlowFlashesAt = 0.2f;
    const float GlowFlashSeconds = 0.05f;

    /// <summary>The glow is a flash, unseen between flashes.</summary>
    const float GlowRestingAlpha = 0;

    public UiRect contentTransform = null!;

    Sequence? _appearSequence;

    protected abstract UiImage Glow { get; }

    public void Init(TEntry entry)
    {
        contentTransform.Active = false;
        Bind(entry);
    }

    public Sequence Appear()
    {
        _appearSequence?.Kill();
        // The flash runs from 0.2 to 0.25 s, so it dies out just as the pop from 1.5 to normal
        // size ends.
        return _appearSequence = new Sequence()
            .For(this)
            .InsertCallback(0, Show)
            .Insert(0, Tween.Value(PopScale, 1, PopSeconds, size => contentTransform.Scaled(size)).Eased(Ease.OutSine))
            .Insert(
                GlowFlashesAt,
                Tween.Value(1, GlowRestingAlpha, GlowFlashSeconds, alpha => Glow.Alpha = alpha).Eased(Ease.Linear)
            );
    }

    protected abstract void Bind(TEntry entry);

    void Show()
    {
        contentTransform.Active = Glow.Faded(GlowRestingAlpha).Active = true;
        UISoundManager.PlaySound(Sound.Load("ui/pop"));
    }
}
