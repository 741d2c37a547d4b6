namespace Tarnwick.Playtest;

public sealed record MenuOptions
{
    /// <summary>Counted from 0. It is unlocked and current, and has been announced.</summary>
    public int Stage { get; init; }

    /// <summary>Off, no feature has been announced and no tutorial taken, as after the very first run.</summary>
    public bool Veteran { get; init; } = true;

    /// <summary>Off, neither an offer nor the piggy bank comes up to cover the menu.</summary>
    public bool Offers { get; init; }

    /// <summary>Changes the profile before the menu sees it. The other records are on <see cref="SaveLoadManager.instance"/>.</summary>
    public Action<PlayerData>? Prepare { get; init; }

    /// <summary>Off returns as soon as the menu shows, for a scenario that has prepared something for its queue.</summary>
    public bool Settle { get; init; } = true;
}

public sealed partial class GameDriver
{
    public NavMenuController Menu => NavMenuController.instance!;

    /// <summary>Launches the game on a prepared profile, and stops at the menu with input free.</summary>
    public static GameDriver StartMenu(MenuOptions? menu = null, DriverOptions? options = null)
    {
        var driver = Launch(options);
        driver.EnterMenu(menu);
        return driver;
    }

    /// <summary>For a game that is started but has not run a frame, as in a screen tour.</summary>
    public void EnterMenu(MenuOptions? menu = null)
    {
        menu ??= new();
        SkipFirstRun();
        AcceptTermsUntil(() => SaveLoadManager.instance?.tutorialData is not null);
        var profile = PlayerData.Current;
        for (var locked = menu.Stage - profile.lastUnlockedStage; locked > 0; locked--)
            profile.UnlockNextStage();
        profile.showNewStagePopup = profile.lastLevelSucceed = false;
        if (menu.Veteran)
            SkipIntroductions();
        if (!menu.Offers)
            SilenceOffers();
        menu.Prepare?.Invoke(profile);
        PassLoading();
        if (menu.Settle)
            UntilMenuIsIdle();
    }

    /// <summary>Marks every feature as announced and every tutorial of the menu as taken.</summary>
    public static void SkipIntroductions()
    {
        var (profile, tutorials) = (PlayerData.Current, SaveLoadManager.instance.tutorialData);
        profile.newFeaturePopupShopComplete = profile.newFeaturePopupInventoryComplete = true;
        profile.newFeaturePopupUpgradesComplete = profile.newFeaturePopupDailyOffersComplete = true;
        profile.newFeaturePopupDailyQuestsComplete = profile.newFeaturePopupIdleEarningsComplete = true;
        profile.rewardRoadTutorialComplete = profile.metaChestTutorialComplete = true;
        profile.level = profile.unflowedLevel = Math.Max(profile.level, PlayerData.PermanentUpgradesLevel);
        SaveLoadManager.instance.idleEarningsSaveData.RewardClaimedInitial();
        SaveLoadManager.instance.dailyLoginSaveData.closedWithoutClaimCount = DailyLoginManager.PatienceInClosings;
        tutorials.keyTutorialDone = tutorials.gearEquipTutorialDone = tutorials.gearUpgradeTutorialDone = true;
        tutorials.gearFuseTutorialDone =
            tutorials.permanentUpgradeTutorialDone =
            tutorials.startStageTutorialDone =
                true;
        profile.Save();
        tutorials.Save();
    }

    /// <summary>Runs until the menu's queue has ended, every reward has landed and the strip is at rest.</summary>
    public void UntilMenuIsIdle() =>
        Until(() =>
            Menu is { popupsShown: true, showingAllPopups: false, ready: true }
            && !VeskaFlowHandler.instance.IsFlowing()
        );

    /// <summary>Presses a button of the bar, one of <see cref="MenuPanels"/>, and waits for its panel to arrive.</summary>
    public void GoToPanel(int index)
    {
        PressWhenReady(Menu.buttonList[index]);
        Until(() => Menu.currentPanelIndex == index && Menu.ready);
    }
}
