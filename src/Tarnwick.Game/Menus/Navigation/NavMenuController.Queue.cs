namespace Tarnwick.Game;

// The pass that shows, one at a time, whatever the profile has to tell. Input is blocked while it has work.
public sealed partial class NavMenuController
{
    const float PassDelay = 0.25f;
    const int LastBoss = 2;

    public NightGuardPopup nightGuardPopup = null!;
    public DailyLoginPopup dailyLoginPopup = null!;
    public DailyQuestsPopup dailyQuestPopup = null!;
    public CustomPopup continuePopup = null!;
    public ChestPopup chestPopup = null!;
    public PlayerCommPopup playerCommPopup = null!;
    public MessagePopup messagePopup = null!;
    public FusePopup fusePopup = null!;
    public LevelUpPopup levelUpPopup = null!;
    public StageUnlockPopup stageUnlockPopup = null!;
    public FeatureUnlockPopup featureUnlockPopup = null!;

    /// <summary>The scene's first pass has ended.</summary>
    public bool popupsShown;
    public bool showingAllPopups;

    Routine? _pass;

    static bool HasInterruptedRun => Records.gameStateData is { available: true } or { gameStart: true };

    /// <summary>The middle of the screen, where flights start that have no tile to start from.</summary>
    UiRect FlowOrigin => levelUpPopup.flowTransform;

    public static bool AnyTutorialsToShow() =>
        Records.tutorialData
            is { showPermanentUpgradeTutorial: true }
                or { showKeyTutorial: true }
                or { showGearEquipTutorial: true }
                or { showGearUpgradeTutorial: true }
                or { showGearFuseTutorial: true }
                or { showStartStageTutorial: true };

    [Designed("The menu's surface: whether its first popup pass has ended.")]
    public bool AllPopupsShown() => popupsShown;

    /// <summary>The store and the gear are not work in themselves: they are announced along with their tutorials.</summary>
    public bool AnyPopupsToShow() =>
        Player.showNewStagePopup
        || Player.showNewFeaturePopupUpgrades
        || Player.showNewFeatureDailyOffers
        || Player.showNewFeatureIdleEarnings
        || Player.showNewFeatureDailyQuests
        || Player.showLevelupPopup
        || AnyTutorialsToShow()
        || Player.unflowedLevel < Player.level
        || HasInterruptedRun;

    public bool IsAllPopupsDone() =>
        stageUnlockPopup.IsDone()
        && featureUnlockPopup.IsDone()
        && levelUpPopup.IsDone()
        && TutorialManager.instance.AllDone()
        && chestPopup.IsDone()
        && fusePopup.IsDone()
        && !MainPanel.instance.rewardsPopup.isOpen
        && !continuePopup.isOpen;

    public void ShowAllPopups()
    {
        if (!showingAllPopups)
            _pass = StartRoutine(ShowPopups);
    }

    /// <summary>For leaving the scene with work still pending, which the pass would offer again behind the cover.</summary>
    public void StopPopups() => _pass?.Stop();

    /// <summary>Brings the shown level up to date, unless a run's experience is about to fly in and do so.</summary>
    public void CheckFlow()
    {
        var xpWillFly =
            Player.showEndGameFlow && Player.endGameFlowItems?.Find(item => item.type == ItemType.Xp) is Currency;
        if (!xpWillFly)
            SyncShownLevel();
    }

    /// <summary>Clears the way for a tutorial. A reward from any popup can make one due; the loading cover's own stay.</summary>
    public void CloseAllPopups()
    {
        messagePopup.Disappear();
        playerCommPopup.Disappear();
        MainPanel.instance.CloseStageRoad();
        foreach (var popup in Scenes.FindAll<CustomPopup>())
            if (popup is { isOpen: true, Widget.Canvas.Order: < CanvasOrder.Tutorial })
                popup.Close();
    }

    static void SyncShownLevel() => (Player.unflowedXp, Player.unflowedLevel) = (Player.xp, Player.level);

    // One wait that polls, rather than a new one every frame: the pass can wait for minutes while a tutorial runs.
    static Task WaitForFlights(CancellationToken token) =>
        VeskaFlowHandler.instance.IsFlowing()
            ? Wait.Until(static () => !VeskaFlowHandler.instance.IsFlowing(), token)
            : Task.CompletedTask;

    void FlowEndGameRewards()
    {
        if (!Player.showEndGameFlow)
            return;
        Player.showEndGameFlow = false;
        Player.Save();
        Player.endGameFlowItems?.ForEach(item => item.Flow(FlowOrigin));
        MetaChestManager.instance.Flow(FlowOrigin).Forget();
    }

    void OnLevelUp(int level)
    {
        UpdateLevelText();
        Player.showLevelupPopup = true;
        if (level > 1 && !Player.newFeaturePopupUpgradesComplete)
            Player.showNewFeaturePopupUpgrades = true;
        ShowAllPopups();
    }

    void OnStageUnlocked()
    {
        Player.showNewStagePopup = true;
        ShowAllPopups();
    }

    async Task ShowPopups(CancellationToken token)
    {
        showingAllPopups = true;
        await Wait.Seconds(PassDelay, token);
        FlowEndGameRewards();
        Records.tutorialData.CheckAllTutorials();

        while (AnyPopupsToShow())
        {
            await WaitForPopups(token);
            // A run that is declined in the middle of the pass brings rewards too.
            FlowEndGameRewards();
            CanShowNewFeatures();
            await ShowNext(token);
        }
        (showingAllPopups, popupsShown) = (false, true);
    }

    async Task ShowNext(CancellationToken token)
    {
        if (Player.unflowedLevel < Player.level)
        {
            await WaitForFlights(token);
            SyncShownLevel();
            Player.ProcOnLevelup();
            UpdateLevelText();
            return;
        }
        // While the run's own experience is still flying in, a second flight would show it twice.
        if (Player.unflowedXp < Player.xp && !VeskaFlowHandler.instance.IsFlowing())
            new Currency(ItemType.Xp, (int)(Player.xp - Player.unflowedXp)).Flow(FlowOrigin);

        if (HasInterruptedRun)
        {
            await WaitForFlights(token);
            continuePopup.Open();
        }
        else if (PendingPopup() is { } show)
        {
            await WaitForFlights(token);
            await show(token);
        }
        else
        {
            Records.tutorialData.CheckAllTutorials();
            await WaitForFlights(token);
            if (!StartDueTutorial())
                await Wait.NextFrame(token);
        }
    }

    Func<CancellationToken, Task>? PendingPopup() =>
        Player.showLevelupPopup ? ShowLevelUpPopup
        : Player.showNewStagePopup ? ShowNewStagePopup
        : PendingAnnouncement();

    static Task Until(Func<bool> condition, CancellationToken token) =>
        condition() ? Task.CompletedTask : Wait.Until(condition, token);

    Task WaitForPopups(CancellationToken token) => Until(IsAllPopupsDone, token);

    bool StartDueTutorial()
    {
        var (due, tutorials) = (Records.tutorialData, TutorialManager.instance);
        if (due.showPermanentUpgradeTutorial)
            tutorials.InvokePermanentUpgradeTutorial();
        else if (due.showKeyTutorial)
            tutorials.InvokeKeyTutorial();
        else if (due.showGearEquipTutorial)
            tutorials.InvokeGearEquipTutorial();
        else if (due.showGearUpgradeTutorial)
            tutorials.InvokeGearUpgradeTutorial();
        else if (due.showGearFuseTutorial)
            tutorials.InvokeGearFuseTutorial();
        else if (due.showStartStageTutorial && !fusePopup.IsOpen())
            tutorials.InvokeStartStageTutorial();
        else
            return false;
        return true;
    }

    async Task ShowLevelUpPopup(CancellationToken token)
    {
        await WaitForPopups(token);
        var rewards = Player.GetLevelUpRewards(Player.level).GetItemsToShow();
        levelUpPopup.Init(new LevelUpPopupData(Player.level, rewards.ConvertAll(RewardItemData.Of)));
        levelUpPopup.Appear();
        await Until(levelUpPopup.IsDone, token);
        Player.showLevelupPopup = false;
        Player.Save();
        rewards.ForEach(item => item.Flow(FlowOrigin));
    }

    async Task ShowNewStagePopup(CancellationToken token)
    {
        await WaitForPopups(token);
        var stage = Player.lastUnlockedStage;
        if (stage < Records.ChapterCount)
        {
            var rewards = Player.GetBossRewards(stage - 1, LastBoss).GetItemsToShow();
            stageUnlockPopup.Init(new(stage + 1, Player.GetStageSkills(stage), rewards, MenuArt.Island(stage)));
            stageUnlockPopup.Appear();
            await Until(stageUnlockPopup.IsDone, token);
        }
        Player.showNewStagePopup = false;
        MainPanel.instance.UpdateChapterVisual();
        Player.Save();
    }
}
