/*
 * Shows the boss rewards as a row of containers, with the next one to claim in the middle.
 * Player.currentReward is the state behind it all, and chapter and boss are worked out from it. A
 * claim advances that number, shows the next reward and slides the row by one place, after which
 * the leftmost container is reused at the right end. Open puts the scenery on the reward's chapter
 * and Close returns it to the last unlocked stage. While a slide runs, locked turns further claims
 * away.
 */
namespace Tarnwick.Game;

/// <summary>The rewards for every stage's three bosses, claimed one at a time along a sliding row.</summary>
public sealed class RewardRoad : StartPanelPopup
{
    /// <summary>
    /// Two containers stand left of the middle and three to the right, so one is ready at the right
    /// end before each slide.
    /// </summary>
    public const int ContainerCount = 6;

    const int Middle = 2;
    const float Pitch = 350;
    const float SideScale = 0.6f;
    const float SlideSeconds = 0.5f;

    public static RewardRoad instance = null!;

    public StageUIManager stageUIManager = null!;
    public SceneryView mainMenuBg = null!;

    /// <summary>Lies over the live scenery with the chapter that was showing, for cross-fades.</summary>
    public SceneryView staticBg = null!;
    public UiText text = null!;
    public CustomButton claimButton = null!;
    public UiImage ribbonImage = null!;
    public UiText ribbonText = null!;
    public RewardShelf rewardItems = null!;
    public UiRect containerHolder = null!;

    /// <summary>From left to right.</summary>
    public List<StageRewardContainer> bossContainers = [];

    Sequence? moveContainerSequence;
    bool locked;

    static PlayerData Player => PlayerData.Current;
    static int RewardCount => SaveLoadManager.instance.ChapterCount * PlayerData.BossesPerStage;
    static bool AllCollected => Player.currentReward >= RewardCount;

    /// <summary>The next reward, or the last when none is left.</summary>
    static int ShownReward => Math.Min(Player.currentReward, RewardCount - 1);
    /// <summary>
    /// Rewards are numbered from zero through all chapters. With three bosses per stage, reward 7
    /// is chapter 7 / 3 = 2 and boss 7 % 3 = 1, shown to the player as 3 and 2.
    /// </summary>
    static int Chapter => ShownReward / PlayerData.BossesPerStage;
    static int Boss => ShownReward % PlayerData.BossesPerStage;

    public override void Open()
    {
        PlaceContainers();
        mainMenuBg.Freeze();
        ShowChapterWithoutIsland();
        staticBg.Active = false;
        UpdateRewards();
        UpdateButton();
        base.Open();
    }

    public override void Close()
    {
        if (!isOpen)
            return;

        // A slide that ran on would go on blending the menu's sea.
        moveContainerSequence?.Kill(complete: true);
        mainMenuBg.Thaw();
        // The road's chapter is captured before UpdateChapter switches the live scenery, so the
        // picture on top still shows the old one.
        FreezeBackground();
        // Brings back the island that the road had hidden. The second call does the same for the
        // chapter that has become current in between.
        stageUIManager.EnableCurrentVisual();
        stageUIManager.UpdateChapter(Player.lastUnlockedStage, updateSea: true);
        stageUIManager.EnableCurrentVisual();
        base.Close();
    }

    public void Claim()
    {
        claimButton.Disable();
        // GainBossRewards has to succeed before anything is shown. From here on ShownReward is
        // already the next reward, while the middle container is still the claimed one until the
        // slide ends.
        if (locked || !Player.GainBossRewards())
            return;

        Player.rewardRoadTutorialComplete = true;
        Player.Save();
        UISoundManager.PlaySuccessSound();
        bossContainers[Middle].ActivateCheck();
        // The tiles must fly before UpdateRewards puts the next reward on the shelf. Keys are left
        // out of the flight.
        foreach (var tile in rewardItems.Shown.Where(tile => tile.GetItem() is not ItemKey))
            tile.Flow();

        UpdateRewards();
        // After the last reward the button and its line stay as they are until the road is opened again.
        if (!AllCollected)
            Slide();
    }

    protected override void OnCreate() => instance = this;

    void PlaceContainers()
    {
        // Each slide leaves the holder one pitch further left, so reopening starts from zero
        // again.
        containerHolder.AnchoredX = 0;
        foreach (var (index, container) in bossContainers.Index())
        {
            container.At((index - Middle) * Pitch, 0).Scaled(index == Middle ? 1 : SideScale);
            // With reward 7 in the middle the row shows 5 to 10. Near the ends the numbers go
            // below 0 or past the last reward, so UpdateVisuals is also called with numbers that
            // have no reward.
            container.UpdateVisuals(stageUIManager, ShownReward + index - Middle);
            if (index < Middle)
                container.ActivateCheck();
        }
    }

    void UpdateRewards()
    {
        rewardItems.Show(Player.GetBossRewards(Chapter, Boss).itemsQuestionMark, ticked: AllCollected);
        ribbonText.Text = StageUIManager.TitleOf(Chapter);
        ribbonImage.Sprite = stageUIManager.settings[Chapter].ribbonSprite;
    }

    void UpdateButton()
    {
        var canClaim = Player.CanGainBossRewards();
        claimButton.SetAvailable(canClaim);
        LanguageManager.SetText(claimButton.text, AllCollected ? "ui_claimed" : "ui_claim");
        text.Text =
            canClaim ? LanguageManager.GetString("ui_claimRewards")
            : AllCollected ? LanguageManager.GetString("ui_rewardsClaimed")
            : LanguageManager.Format("ui_clearToClaim", Chapter + 1, Boss + 1);
    }

    /// <summary>
    /// Moving the holder by one pitch brings the right-hand neighbour to the middle, while the two
    /// containers exchange their sizes.
    /// </summary>
    void Slide()
    {
        locked = true;
        moveContainerSequence = new Sequence()
            .For(this)
            .Join(containerHolder.SlideXTo(containerHolder.AnchoredX - Pitch, SlideSeconds))
            .Join(bossContainers[Middle].Owner.ScaleTo(SideScale, SlideSeconds))
            .Join(bossContainers[Middle + 1].Owner.ScaleTo(1, SlideSeconds))
            .OnComplete(FinishSlide);
        // The reward has already advanced, so boss 0 means that the row is entering a new chapter,
        // as when it goes from reward 5 to 6.
        if (Boss == 0)
            CrossFadeToChapter(moveContainerSequence);
    }

    void FinishSlide()
    {
        var recycled = bossContainers[0];
        bossContainers.RemoveAt(0);
        bossContainers.Add(recycled);
        // The last of the six places is three past the middle: 6 - 1 - 2 = 3.
        recycled.UpdateVisuals(stageUIManager, ShownReward + ContainerCount - 1 - Middle);
        // Positions count within the moved holder. After the first slide the container goes from
        // -700 to 1400, and with the holder at -350 it appears at 1050, three pitches right of the
        // middle.
        recycled.Widget.AnchoredX += ContainerCount * Pitch;
        locked = false;
        UpdateButton();
    }

    void CrossFadeToChapter(Sequence slide)
    {
        // The old sea and the old picture must be taken before ShowChapterWithoutIsland replaces
        // them. The fade and the blend join the slide's sequence, so Close ends them together with
        // it.
        var before = stageUIManager.CurrentStage.seaMaterial;
        FreezeBackground();
        ShowChapterWithoutIsland();
        var after = stageUIManager.seaMaterial;
        slide
            .Join(staticBg.FadeTo(0, SlideSeconds).OnComplete(() => staticBg.Active = false))
            .Join(Tween.Value(0, 0.9f, SlideSeconds, t => stageUIManager.seaMaterial = SeaLook.Lerp(before, after, t)));
    }

    /// <summary>
    /// An earlier cross-fade may have left the picture transparent and inactive, so both are set
    /// again.
    /// </summary>
    void FreezeBackground()
    {
        staticBg.Freeze();
        (staticBg.Alpha, staticBg.Active) = (1, true);
    }

    void ShowChapterWithoutIsland()
    {
        stageUIManager.UpdateChapter(Chapter, updateSea: true);
        // Has to follow UpdateChapter, which decides whose visual is the current one.
        stageUIManager.DisableCurrentVisual();
    }
}
