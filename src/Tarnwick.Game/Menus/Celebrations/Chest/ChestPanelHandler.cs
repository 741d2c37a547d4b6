/*
 * Moves the chest across the panel and fades the prompt, while ChestFigure does the chest's own
 * acting. Init comes first and leaves the chest at rest and hidden; the fall runs on into the idle
 * loop when it completes. PlayOpenAnimation only builds its sequence, which ChestPopup appends to
 * its own timeline.
 */
namespace Tarnwick.Game;

/// <summary>The chest's part of an opening, and the prompt under it.</summary>
public sealed class ChestPanelHandler : UiBehaviour
{
    const float PromptSeconds = 0.5f;
    const float MoveSeconds = 0.25f;
    const float AsideScale = 0.7f;

    public UiRect chestUiRect = null!;
    public ChestFigure animatedFigure = null!;
    public UiDiorama chestOpenParticle = null!;
    public UiText tapToContinueLabel = null!;
    public Sound? openSound;

    public Vec2 chestInitialPosition;
    public Vec2 chestOpenPosition;

    /// <summary>Where it goes to make room for the rewards.</summary>
    public Vec2 chestSecondPosition;

    Tween? tapToTextTween;

    public void Init(int type)
    {
        Reset();
        tapToContinueLabel.Alpha = 0;
        tapToContinueLabel.Text = LanguageManager.GetString("ui_tapToOpen");
        animatedFigure.Show(type);
        SetChestVisualActive(false);
    }

    public void SetChestVisualActive(bool active) => chestUiRect.Active = active;

    public void PlayFallAnimation() => animatedFigure.Fall().OnComplete(PlayIdleAnimation);

    public void PlayIdleAnimation() => animatedFigure.Idle();

    public Sequence PlayOpenAnimation()
    {
        // Starts at once and outside the returned sequence, so the caller's time scale does not
        // reach the prompt. In the sequence the lid bursts at 0.3, the chest moves to its open
        // position from 0.4 to 0.65, then shrinks and steps aside until 0.9.
        OpenTapToSkipText();
        var chest = animatedFigure.picture;
        return new Sequence()
            .Insert(0, chest.FlashTo(1, 0.35f).Eased(Ease.OutFlash))
            .Insert(0.35f, chest.FlashTo(0, 0.1f).Eased(Ease.OutFlash))
            .Insert(0, animatedFigure.Open())
            .InsertCallback(ChestFigure.BurstTime, Burst)
            .Insert(0.4f, chestUiRect.SlideTo(chestOpenPosition, MoveSeconds).Eased(Ease.OutBack))
            .Insert(0.65f, chestUiRect.SlideTo(chestSecondPosition, MoveSeconds).Eased(Ease.OutBack))
            .Insert(0.65f, chestUiRect.ScaleTo(AsideScale, MoveSeconds).Eased(Ease.OutBack));
    }

    public void OpenTapToOpenText() => FadePrompt(1);

    /// <summary>
    /// The text is swapped at the turn of the yoyo, half a second in, when the old words have faded
    /// out; the second pass brings the new ones up.
    /// </summary>
    public void OpenTapToSkipText() =>
        FadePrompt(0)
            .Looped(2, LoopMode.Yoyo)
            .OnLoop(() => tapToContinueLabel.Text = LanguageManager.GetString("ui_tapToSkip"));

    public void CloseTapToText() => FadePrompt(0);

    public void Reset()
    {
        tapToTextTween?.Kill();
        animatedFigure.Rest();
        chestUiRect.Scaled(1).AnchoredPosition = chestInitialPosition;
    }

    void Burst()
    {
        chestOpenParticle.Play();
        UISoundManager.PlaySound(openSound);
    }

    Tween FadePrompt(float alpha)
    {
        // Two fades running together would both drive the label's alpha, so the earlier one is
        // stopped first.
        tapToTextTween?.Kill();
        return tapToTextTween = tapToContinueLabel.FadeTo(alpha, PromptSeconds).Eased(Ease.Linear);
    }
}
