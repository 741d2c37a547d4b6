/*
 * Unlocks stages, raises the account's xp and level, and restarts or reloads the menu. All three
 * unlocking options end in UnlockChapter: UnlockUpTo first sets the progress to just before the
 * wanted stage, so that one ordinary unlock lands on it. ReloadUIScene chooses its way by whether
 * a run is on, since a run can go back through the game controller while the menu has to unload
 * and load itself.
 */
namespace Tarnwick.Game;

// Stages, the account's level and the menu itself.
public sealed partial class GameDebugOptions
{
    const string SettingsCategory = "Game/Settings";
    const string MenuCategory = "MainMenu";

    /// <summary>The stage that <see cref="UnlockSpecificChapter"/> opens, counted from 1.</summary>
    [Option(SettingsCategory)]
    public int LevelBeUnlocked { get; set; }

    static NavMenuController Menu => NavMenuController.instance!;

    [Option(SettingsCategory, Needs.Menu)]
    public void UnlockChapter()
    {
        Player.UnlockNextStage();

        // Nothing comes before the first stage, so there is no announcement to bring its island in.
        if (Player.lastUnlockedStage == 0)
        {
            // Both flags are cleared and saved before the popups are shown below, and the panel is
            // refreshed directly in place of the announcement.
            Player.showNewStagePopup = Player.lastLevelSucceed = false;
            Player.Save();
            MainPanel.instance.UpdateChapterVisual();
            MainPanel.instance.UpdateProgress();
        }
        Menu.ShowAllPopups();
    }

    [Option(SettingsCategory, Needs.Menu)]
    public void UnlockSpecificChapter() => UnlockUpTo(LevelBeUnlocked);

    [Option(SettingsCategory, Needs.Menu)]
    public void UnlockAllChapters() => UnlockUpTo(Records.ChapterCount);

    [Option(SettingsCategory, Needs.Profile)]
    public void GainXp()
    {
        Player.GainXp(Untracked, 50);
        (Player.unflowedXp, Player.unflowedLevel) = (Player.xp, Player.level);
    }

    [Option(SettingsCategory, Needs.Menu)]
    public void LevelUpPlayerMeta()
    {
        // The requirement is read before the level rises, since afterwards it would be the one for
        // the level after that.
        var xp = new Currency(ItemType.Xp, Player.GetXpRequiredForNextLevel());
        Player.LevelUp();
        xp.Flow(Menu.Owner);
    }

    [Option(SettingsCategory, Needs.Menu)]
    public void GainMetaChestProgress()
    {
        Records.metaChestData.GainProgress(15);
        MetaChestManager.instance.Flow(Menu.Owner).Forget();
    }

    [Option(DebugCategory, Needs.Menu)]
    public void StartNewGame()
    {
        // A run that waits to be continued is called off before the new one starts, which is
        // needed only if a snapshot is held.
        Menu.continuePopup.Close();
        if (RunOrigin.Snapshot is not null)
            MainPanel.instance.ContinueGameCanceled();
        MainPanel.instance.StartGame();
    }

    [Option("ToggleRectMask", Needs.Menu)]
    public void ToggleRectMask() => MenuToggler.instance.ToggleRectMasks();

    [Option(MenuCategory, Needs.Menu)]
    public void ToggleSea() => MenuToggler.instance.ToggleSea();

    [Option(MenuCategory, Needs.Menu)]
    public void TogglePostProcess()
    {
        // MenuToggler.AddTo leaves the volume unset, and ToggleVol would then flip its flag with
        // nothing to switch. The refusal says so instead.
        if (MenuToggler.instance.volumeObject is null)
            throw Lacking("post-processing");
        MenuToggler.instance.ToggleVol();
    }

    /// <summary>Composes the menu afresh, from the loaded records and the settings as they are now.</summary>
    [Option(RemoteCategory, Needs.MenuOrRun)]
    public void ReloadUIScene()
    {
        if (Needs.Run.IsMet())
            GameController.instance.LoadMainMenu();
        else
            ReloadMenu().Forget();
    }

    static void UnlockUpTo(int stageNumber)
    {
        RequireRange("The stage", stageNumber, 1, Records.ChapterCount);
        // The stored stage counts from 0 and the unlock moves it on by one. For stage 5 it is set
        // to 3 and becomes 4; for stage 1 it is set to −1 and becomes 0, the case that
        // UnlockChapter treats apart.
        Player.lastUnlockedStage = stageNumber - 2;
        Instance.UnlockChapter();
    }

    // The menu's own transition only leads into a run.
    static async Task ReloadMenu()
    {
        // Running tweens are stopped first, so that none goes on working on objects of the scene
        // that is about to be unloaded.
        Tweens.KillAll();
        SceneTransitionManager.instance.Owner.Destroy();
        await Scenes.Unload(Menu.Owner.Scene!);

        var menu = Scenes.Load(SceneNames.Menu).Scene;
        // The scene may not be loaded yet when Load returns, so the ready signal waits for that
        // and for one more frame.
        await Wait.Until(() => menu.IsLoaded);
        await Wait.NextFrame();
        SceneTransitionManager.instance.InvokeSceneReady();
    }
}
