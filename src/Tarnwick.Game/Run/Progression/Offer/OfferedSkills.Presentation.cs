/*
 * Takes a set of cards from filling to closing. FillCards gives each card its skill, and
 * OpenAnimation resets the screen and brings the cards in one after another. Each card reports
 * back through CardAnimationFinished, which lifts the input blocker once enough have arrived. A
 * choice blocks input again, plays the selection and then the closing sequence, which ends in
 * Close. RewindAnimations puts the widgets back for the next set.
 */
namespace Tarnwick.Game;

// How a set of cards comes and goes. The run is paused meanwhile, so all of it is on unscaled time.
public sealed partial class OfferedSkills
{
    const float BlockerAlpha = 250f / 255;
    const float CardStagger = 0.15f;
    const float EnterFromY = -95;
    const float LeaveToY = 95;
    const float PickedScale = 1.06f;
    const float PassedOverDimming = 0.8f;

    public List<OfferedSkillUI> offeredSkillUis = [];
    public UiRect holder = null!;
    public UiRect content = null!;
    public UiImage blocker = null!;
    public UiRect inputBlocker = null!;
    public UiRect upperGroup = null!;
    public UiRect mainGroup = null!;
    public UiRect tutorial = null!;
    public OfferedSkillUI tutorialSkill = null!;
    public UiRect handGraphic = null!;
    public UiRect rerollHolder = null!;
    public UiRect adButton = null!;
    public UiRect tokenButton = null!;
    public PauseSkillBar activeSkillBar = null!;
    public PauseSkillBar passiveSkillBar = null!;
    public UiText reachedLevelText = null!;
    public EvolveTooltip evolveTooltip = null!;
    public UiDiorama particle = null!;

    Tween? rerollTween;
    Tween? handFadeTween;
    Sequence? openingSequence;
    Sequence? selectSkillSequence;
    Sequence? closingSequence;
    int offeredCount;
    int finishedCardAnimationCount;

    public void OpenEvolveTooltip(UiRect infoTransform, Sprite icon1, Sprite icon2, Sprite evolveSkillIcon) =>
        evolveTooltip.Open(infoTransform, icon1, icon2, evolveSkillIcon);

    [Designed("Closes the evolution tooltip; bound from the scene.")]
    public void CloseEvolveTooltip() => evolveTooltip.Close();

    /// <summary>
    /// Every slot reports, even a hidden one, so the count is compared with the number of slots and
    /// not of skills. With three slots the third report unlocks input and the reroll. In the
    /// tutorial its extra card makes a fourth, which brings in the hand.
    /// </summary>
    public void CardAnimationFinished()
    {
        finishedCardAnimationCount++;
        if (finishedCardAnimationCount == offeredSkillUis.Count)
        {
            inputBlocker.Active = false;
            RerollAnimation();
        }
        else if (finishedCardAnimationCount > offeredSkillUis.Count)
            FadeHand(1);
    }

    /// <summary>
    /// An owned skill is shown one level up, so level 2 appears as 3, and a new one as 0, matching
    /// what SkillSelect will do. With two skills in three slots, the last card stays hidden.
    /// </summary>
    void FillCards(List<GameEntity> skills)
    {
        offeredCount = skills.Count;
        foreach (var (i, card) in offeredSkillUis.Index())
        {
            card.Owner.Active = false;
            if (i < offeredCount)
                card.SetSkillInfo(skills[i], skills[i].hasLevel ? skills[i].level.value + 1 : 0, bonus: false);
        }

        (blocker.Active, tutorial.Active) = (!isTutorial, isTutorial);
        if (!isTutorial)
            return;

        var lesson = Game.GetGroup(GameMatcher.AllOf(GameMatcher.Skill, GameMatcher.LightningAura)).First;
        // Falls back on the first skill offered, so the list must not be empty when the lesson's
        // skill is missing.
        tutorialSkill.SetSkillInfo(lesson ?? skills[0], 0, bonus: false);
        // Has to follow SetSkillInfo, which may have just switched the hints on.
        tutorialSkill.evolveHintHolder.Active = false;
    }

    void OpenAnimation()
    {
        // Comes before the sequence is built, so that the fades and the slide start from the reset
        // values.
        ResetUI();
        // Levels count from 0, and this set is for the one after the last that was chosen for.
        reachedLevelText.Text = LanguageManager.Format("ui_reachedLevel", lastPlayerLevel + 2);
        holder.Active = true;
        RunArt.Play("offer");
        if (playParticle)
            particle.Play();
        // The flag is spent by one opening, so the particles stay off until it is set again.
        playParticle = false;

        this.Renew(ref openingSequence)
            .Join(blocker.FadeTo(BlockerAlpha, 0.2f))
            .Join(upperGroup.FadeTo(1, 0.25f))
            .Join(content.SlideYTo(0, 0.25f));

        foreach (var (i, card) in offeredSkillUis.Index())
            card.PlayOpeningAnimation(i * CardStagger);
        if (isTutorial)
            tutorialSkill.PlayOpeningAnimation(CardStagger);
    }

    void ResetUI()
    {
        finishedCardAnimationCount = 0;
        upperGroup.Alpha = blocker.Alpha = handGraphic.Alpha = 0;
        content.AnchoredY = EnterFromY;
        inputBlocker.Active = true;
        SetRerollInitial();
    }

    void RerollAnimation() =>
        rerollTween = rerollHolder
            .FadeTo(1, 0.35f)
            .Delayed(0.25f)
            .Unscaled()
            .OnComplete(() => rerollHolder.Interactable = true);

    void FadeHand(float alpha)
    {
        // A fade still under way would pull the alpha towards its old goal.
        handFadeTween?.Kill();
        handFadeTween = handGraphic.FadeTo(alpha, 0.2f).Unscaled();
    }

    void SelectSkillAnimation(OfferedSkillUI selectedSkill)
    {
        // Blocked before anything plays, so that a second card cannot be chosen during the
        // animation.
        inputBlocker.Active = true;
        FadeHand(0);

        var selection = this.Renew(ref selectSkillSequence)
            .Append(selectedSkill.content.Throb(PickedScale, 0.2f))
            .InsertCallback(0.2f, selectedSkill.PlayStarAnimation)
            .OnComplete(CloseAnimation);
        // The selected card keeps its brightness, and in the tutorial no card is dimmed.
        foreach (var card in offeredSkillUis.Where(card => card != selectedSkill && !isTutorial))
            selection.Insert(0.2f, card.fader.FadeTo(PassedOverDimming, 0.2f));
    }

    void CloseAnimation() =>
        this.Renew(ref closingSequence)
            .Join(content.SlideYTo(LeaveToY, 0.2f))
            .Join(mainGroup.FadeTo(0, 0.2f))
            .OnComplete(Close);

    /// <summary>
    /// Undoes the stages from last to first. Closing and opening both move the content, so opening
    /// is rewound last to leave its own starting place. The main group's alpha and the cards'
    /// dimming are not touched by ResetUI and come back only through the closing and selection
    /// sequences.
    /// </summary>
    void RewindAnimations()
    {
        handFadeTween?.Kill();
        closingSequence?.Rewind();
        selectSkillSequence?.Rewind();
        foreach (var card in offeredSkillUis.Append(tutorialSkill))
        {
            card.button.Enabled = false;
            card.RewindStarAnimation();
            card.RewindOpeningAnimation();
        }

        openingSequence?.Rewind();
    }
}
