/*
 * Plays a looping three-step demonstration in a tooltip. Open sets the icons, places the tooltip
 * by the info button and starts the loop; each step's sequence starts the next when it completes,
 * and the third calls Restart. Restart rewinds what has played, sets the starting values and
 * begins again, until Close hides the holder and rewinds. The steps share the same widgets, so
 * each relies on the state the one before it left.
 */
namespace Tarnwick.Game;

/// <summary>Acts out, over and over, how two mastered spells become an evolved one.</summary>
public sealed class EvolveTooltip : UiBehaviour
{
    const float AboveButton = 26;
    const float StarStagger = 0.22f;
    const float ArrowTravel = 70;
    const float RunUp = 100;
    const float ShimmerDelay = 0.2f;

    static readonly Color Unlit = new(150f / 255, 150f / 255, 150f / 255, 217f / 255);

    public CustomTooltip evolveTooltip = null!;
    public UiRect evolveTooltipInfo = null!;
    public UiRect evolveTooltipHolder = null!;
    public UiText headerText = null!;
    public UiText evolvedText = null!;
    public UiImage mainIcon1 = null!;
    public UiImage mainIcon2 = null!;
    public UiImage evolveIcon1 = null!;
    public UiImage evolveIcon2 = null!;
    public UiImage leftArrow = null!;
    public UiImage rightArrow = null!;
    public HoloImage evolveBg = null!;
    public UiImage evolvedSkillIcon = null!;
    public UiRect bottomCg1 = null!;
    public UiRect bottomCg2 = null!;
    public UiRect topCg1 = null!;
    public UiRect topCg2 = null!;
    public UiRect evolveCg = null!;
    public UiImage[] fillStars1 = [];
    public UiImage[] fillStars2 = [];

    Sequence? sequence1;
    Sequence? sequence2;
    Sequence? sequence3;
    Tween? holoTween;
    Vec2 leftArrowInitialPos;
    Vec2 rightArrowInitialPos;

    public void Open(UiRect infoTransform, Sprite icon1, Sprite icon2, Sprite evolveSkillIconSprite)
    {
        // The icons are crossed on purpose: under the first spell stands the second one's icon as
        // its partner, and the other way round.
        mainIcon1.Sprite = evolveIcon2.Sprite = icon1;
        mainIcon2.Sprite = evolveIcon1.Sprite = icon2;
        evolvedSkillIcon.Sprite = evolveSkillIconSprite;

        // Taking over the button's position and then reading the anchored one turns it into the
        // tooltip's own coordinates.
        evolveTooltipInfo.Position = infoTransform.Position;
        evolveTooltip.rt.AnchoredY = evolveTooltipInfo.AnchoredY + AboveButton;
        evolveTooltipHolder.Active = true;
        evolveTooltip.Open(evolveTooltipInfo.AnchoredX);
        Restart();
    }

    public void Close()
    {
        evolveTooltip.Close();
        evolveTooltipHolder.Active = false;
        Rewind();
    }

    public void OnClick() => Close();

    protected override void OnCreate() =>
        (leftArrowInitialPos, rightArrowInitialPos) = (leftArrow.AnchoredPosition, rightArrow.AnchoredPosition);

    void Restart()
    {
        Rewind();
        Init();
        PlayFirstStep();
    }

    /// <summary>
    /// The latest step is undone first. The header's alpha is changed by all three, so the first
    /// sequence has to be rewound last to leave its starting value.
    /// </summary>
    void Rewind()
    {
        sequence3?.Rewind();
        sequence2?.Rewind();
        sequence1?.Rewind();
    }

    /// <summary>
    /// Sets only what a step expects to find at its start. The top and bottom groups are not reset
    /// here: rewinding the second sequence is what brings back their place, scale and alpha, so a
    /// new tween on them belongs in that sequence.
    /// </summary>
    void Init()
    {
        LanguageManager.SetText(headerText, "evolvetooltip_text_1");
        evolveIcon1.Color = evolveIcon2.Color = Unlit;
        leftArrow.Alpha = rightArrow.Alpha = evolveCg.Alpha = 0;
        (leftArrow.AnchoredPosition, rightArrow.AnchoredPosition) = (leftArrowInitialPos, rightArrowInitialPos);
        evolvedText.Scaled(0);
    }

    /// <summary>Both spells gain their stars, and each one's partner lights up.</summary>
    void PlayFirstStep()
    {
        // Both rows share the index, so their stars fill in pairs. Star 2 fades in from 0.5 + 0.44
        // = 0.94 and starts to shrink at 1.09, just when its fade ends.
        var step = this.Renew(ref sequence1).Insert(0.5f, headerText.Throb(0.9f, 0.5f));
        foreach (var (i, star) in fillStars1.Index().Concat(fillStars2.Index()))
            step.Insert(0.5f + StarStagger * i, star.FadeTo(1, 0.15f))
                .Insert(0.65f + StarStagger * i, star.ScaleTo(1, 0.07f));

        // Append starts after the last star is done, however many there are.
        step.Append(evolveIcon1.TintTo(Color.White, 0.3f))
            .Join(evolveIcon2.TintTo(Color.White, 0.3f))
            .Join(evolveIcon1.Throb(0.8f, 0.15f))
            .Join(evolveIcon2.Throb(0.8f, 0.15f))
            .Append(headerText.FadeTo(0, 0.2f))
            .OnComplete(PlaySecondStep);
    }

    /// <summary>The spells draw back and run into each other.</summary>
    void PlaySecondStep()
    {
        LanguageManager.SetText(headerText, "evolvetooltip_text_2");
        // Kept so that the groups can grow to 1.2 times their size and return to exactly where
        // they were.
        var scale = topCg1.LocalScale.x;
        var step = this.Renew(ref sequence2).Append(headerText.FadeTo(1, 0.2f)).Join(headerText.Throb(0.9f, 0.35f));

        // From turns the slides round: the left arrow starts 70 to the right of its place and
        // moves back to it, and the right one mirrors that.
        Together(
            leftArrow.SlideXTo(leftArrow.AnchoredX + ArrowTravel, 0.3f).From(),
            rightArrow.SlideXTo(rightArrow.AnchoredX - ArrowTravel, 0.3f).From(),
            leftArrow.FadeTo(1, 0.3f),
            rightArrow.FadeTo(1, 0.3f)
        );
        Together(
            leftArrow.FadeTo(0, 0.3f),
            rightArrow.FadeTo(0, 0.3f),
            bottomCg1.FadeTo(0, 0.3f),
            bottomCg2.FadeTo(0, 0.3f)
        );
        Together(
            topCg1.SlideYTo(0, 0.3f),
            topCg2.SlideYTo(0, 0.3f),
            topCg1.ScaleTo(1.2f * scale, 0.3f),
            topCg2.ScaleTo(1.2f * scale, 0.3f)
        );
        // The run-up is worked out while the sequence is built, from the resting place: -220
        // becomes -320, and 220 becomes 320. Sliding to 0 afterwards makes the two meet in the
        // middle.
        Together(
            topCg1.ScaleTo(scale, 0.3f),
            topCg2.ScaleTo(scale, 0.3f),
            topCg1.SlideXTo(topCg1.AnchoredX - RunUp, 0.3f),
            topCg2.SlideXTo(topCg2.AnchoredX + RunUp, 0.3f)
        );
        Together(topCg1.SlideXTo(0, 0.5f), topCg2.SlideXTo(0, 0.5f), topCg1.FadeTo(0, 0.5f), topCg2.FadeTo(0, 0.5f));
        step.Append(headerText.FadeTo(0, 0.2f)).OnComplete(PlayThirdStep);

        void Together(params Tween[] tweens)
        {
            // The empty interval marks the end of everything so far as the new starting point, so
            // the joined tweens start together there and not beside the previous group.
            step.AppendInterval(0);
            foreach (var tween in tweens)
                step.Join(tween);
        }
    }

    /// <summary>The evolved spell appears.</summary>
    void PlayThirdStep()
    {
        LanguageManager.SetText(headerText, "evolvetooltip_text_3");
        // The loop comes by here again and again, so a restart still waiting from an earlier round
        // is dropped before the shimmer is held and a new one is set.
        holoTween?.Kill();
        evolveBg.Hold();
        holoTween = Tween.After(ShimmerDelay, evolveBg.Restart).Unscaled().For(this);

        this.Renew(ref sequence3)
            .Append(headerText.FadeTo(1, 0.2f))
            .Join(evolveCg.Throb(0.7f, 0.12f))
            .Join(evolveCg.FadeTo(1, 0.12f))
            .Append(evolvedText.ScaleTo(1.6f, 0.2f))
            .AppendInterval(2)
            .OnComplete(Restart);
    }
}
