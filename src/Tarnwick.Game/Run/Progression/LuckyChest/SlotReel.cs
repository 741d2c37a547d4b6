/*
 * Runs one reel through two stages, a spin and then the change into a prize card. Prepare shows
 * the strip, SpinAnimation stores the prize id in currentId and starts the strip, and
 * InfoAnimation later reads that id to fill the card, so a spin has to come before it. Each stage
 * keeps its own sequence, which can be rewound alone, and reports its end to the slot machine UI.
 */
namespace Tarnwick.Game;

/// <summary>One reel of the lucky chest, which lands on a prize and then unfolds into that prize's card.</summary>
public sealed class SlotReel : UiBehaviour
{
    /// <summary>How far the strip has run when the prize is in the window.</summary>
    public const float Travel = 3008;

    public static readonly Vec2 CardSize = new(SkillCardLayout.Width, 268);

    public UiRect rewards = null!;
    public UiRect infoBar = null!;
    public OfferedSkillUI skillUi = null!;
    public UiImage topFade = null!;
    public UiImage bottomFade = null!;
    public UiImage bg = null!;
    public SlotReward[] slotRewards = [];
    public SlotReward realReward = null!;

    /// <summary>
    /// One object is reused: each spin rewrites its amount, and FillCard hands it to the card, so
    /// it must not change between the two.
    /// </summary>
    readonly Currency gold = new(ItemType.Gold, 0);

    Sequence? spinSequence;
    Sequence? infoSequence;
    int currentId;

    static GameContext Game => Contexts.sharedInstance.game;
    static SlotMachineUI Machine => InGameUIManager.instance.slotMachineUI;

    /// <summary>Shows the strip rather than the card.</summary>
    public void Prepare() => (realReward.glow.Active, infoBar.Active, rewards.Active) = (false, false, true);

    public void SpinAnimation(float delay, int id, float goldAmount)
    {
        currentId = id;

        // Skills that could still be won, or gold when there are none.
        var pool = Game.GetGroup(LuckyChestRoll.Decoys);
        // Each picture draws for itself, so the same skill can turn up more than once on the
        // strip.
        foreach (var decoy in slotRewards)
            decoy.SetImages(pool.Count > 0 ? Rng.Pick(pool) : null);

        // The cast drops the fraction, so 2.5 times 25 gives 62.
        gold.amount = (int)(EconomyFormulas.GetDropMultiplier(Contexts.sharedInstance.gameState.Stage()) * goldAmount);
        realReward.SetImages(id == LuckyChestRoll.Gold ? null : Game.GetEntityWithId(id));

        // Times count from delay. The strip first backs up to 40, then runs from 0.35 to 1.7 and
        // overshoots by 22, springs back 3 short by 1.74 and settles on -Travel at 1.8. Land fires
        // at 1.6, just before the overshoot ends, because the glow must be active while it fades
        // in and out.
        this.Renew(ref spinSequence)
            .Eased(Ease.OutQuad)
            .Insert(delay, rewards.SlideYTo(40, 0.35f))
            .Insert(delay + 0.35f, rewards.SlideYTo(-Travel - 22, 1.35f).Eased(Ease.InQuad))
            .InsertCallback(delay + 1.6f, Land)
            .Insert(delay + 1.6f, realReward.glow.FadeTo(0.7f, 0.11f))
            .Insert(delay + 1.71f, realReward.glow.FadeTo(0, 0.09f))
            .Insert(delay + 1.7f, rewards.SlideYTo(-Travel + 3, 0.04f))
            .Insert(delay + 1.74f, rewards.SlideYTo(-Travel, 0.06f))
            .OnComplete(Machine.SlotSpinFinished);
    }

    /// <summary>
    /// The field is read when the delay is over, so this ends whichever spin is current by then,
    /// and does nothing if there is none.
    /// </summary>
    public void CompleteSpinSequence(float delay) =>
        Tween.After(delay, () => spinSequence?.Complete()).Unscaled().For(this);

    public void InfoAnimation(float delay, float yPos)
    {
        // The card is filled at once, not after delay, so the order in which reels are called
        // decides which one shows which level.
        FillCard();
        this.Renew(ref infoSequence)
            .Eased(Ease.OutQuad)
            .AppendInterval(delay)
            .Append(Widget.SlideTo(new Vec2(0, yPos), 0.25f))
            .Join(topFade.FadeTo(0, 0.15f))
            .Join(bottomFade.FadeTo(0, 0.15f))
            .Join(bg.ResizeTo(new Vec2(0, CardSize.y - Widget.Height), 0.25f))
            .AppendInterval(0.15f)
            .AppendCallback(Unfold)
            .Append(infoBar.ResizeTo(CardSize, 0.3f))
            .Append(Widget.ResizeTo(CardSize, 0.3f))
            .Append(skillUi.contentGroup.FadeTo(1, 0.1f))
            .Join(bg.FadeTo(0, 0.05f))
            .OnComplete(Machine.InfoFinished);
    }

    public void RewindInfoSequence() => infoSequence?.Rewind();

    public void RewindSpinSequence() => spinSequence?.Rewind();

    void Land()
    {
        realReward.glow.Active = true;
        RunArt.Play("reel");
    }

    void Unfold()
    {
        (infoBar.Active, rewards.Active) = (true, false);
        UISoundManager.PlaySound(Sound.Load("ui/whoosh"));
    }

    void FillCard()
    {
        if (currentId == LuckyChestRoll.Gold)
        {
            skillUi.SetGold(gold);
            return;
        }

        // A skill that was won twice shows its first new level on the upper card.
        var skill = Game.GetEntityWithId(currentId)!;
        // Needs the skill's level to be raised already. Won twice and now at level 4, the first
        // call shows 4 + 1 - 2 = 3 and lowers the count to 1, and the second shows 4 + 1 - 1 = 4.
        // An extra call would shift the levels shown.
        var levelsToShow = Machine.GetSkillIdLevelDict()[currentId]--;
        skillUi.SetSkillInfo(skill, skill.level.value + 1 - levelsToShow, bonus: true);
    }
}
