/*
 * Runs each tutorial as a routine that awaits one press after another. An Invoke method hands
 * Begin the lesson's analytics id, the action that sets its done flag and the steps; Begin ignores
 * it while another lesson is running. Guide puts up a copy of a control and completes once that
 * copy has been pressed and destroyed, so the awaits set the order of the presses. The last press
 * calls Finish, directly or through GuideToFinish, which marks the lesson done and closes the
 * overlay.
 */
namespace Tarnwick.Game;

// The six tutorials, press by press.
public sealed partial class TutorialManager
{
    /// <summary>
    /// Multiplies invokeTime: at its default of 0.2 the pause after each pick is 0.35 seconds.
    /// </summary>
    const float PickPace = 1.75f;

    /// <summary>
    /// Hand offsets are for a screen 1440 wide, and Guide scales them: at 720 wide this one becomes
    /// (0, -12.5).
    /// </summary>
    static readonly Vec2 OnTab = new(0, -25);
    static readonly Vec2 OnChestKey = new(100, -300);
    static readonly Vec2 OnButton = new(100, -50);
    static readonly Vec2 OnLevelUp = new(130, -50);

    static InventoryPanel Inventory => InventoryPanel.instance;

    public void InvokeKeyTutorial() => Begin(new("open_chest", () => Data.keyTutorialDone = true), KeyTutorial);

    public void InvokeGearEquipTutorial() =>
        Begin(new("gear_equip", () => Data.gearEquipTutorialDone = true), GearEquipTutorial);

    public void InvokeGearUpgradeTutorial() =>
        Begin(new("gear_upgrade", () => Data.gearUpgradeTutorialDone = true), GearUpgradeTutorial);

    public void InvokeGearFuseTutorial() =>
        Begin(new("gear_fuse", () => Data.gearFuseTutorialDone = true), GearFuseTutorial);

    public void InvokePermanentUpgradeTutorial() =>
        Begin(new("permanent_upgrade", () => Data.permanentUpgradeTutorialDone = true), PermanentUpgradeTutorial);

    public void InvokeStartStageTutorial()
    {
        // Comes before Begin, so the fuse panel closes even when Begin turns the lesson down.
        Inventory.fusePanel.Close();
        Begin(new("start_stage", () => Data.startStageTutorialDone = true), StartStageTutorial);
    }

    async Task KeyTutorial(CancellationToken token)
    {
        var store = StorePanel.instance;
        await GuideToPanel(MenuPanels.Store, OnTab, token, () => store.GoToCategory(StorePanel.Chests));
        await Wait.Until(() => store.ready, token);

        var chest = store.smallChestShopItem;
        await Guide(
            chest,
            chest.keyButtonRt.GetInChildren<CustomButton>(includeInactive: true)!,
            OnChestKey,
            token,
            () =>
            {
                // GuideToFinish clicks first and finishes after; here the order is reversed.
                // Finish stops the routine, but this callback runs from the press itself, so the
                // buy call still follows.
                Finish();
                chest.OnBuyButtonPressed();
            }
        );
    }

    async Task GearEquipTutorial(CancellationToken token)
    {
        // An empty bag gives null, which ends in PassOver: the lesson is marked done without being
        // shown.
        await GuideToItemPopup(() => Inventory.inventoryList.FirstOrDefault(), token);
        // With the gain it would bring, which sits beside the button and would stay behind the dimmer.
        var equip = Inventory.equipButton;
        await GuideToFinish(equip, OnButton, token, control: (UiRect)equip.Owner.Parent!);
    }

    async Task GearUpgradeTutorial(CancellationToken token)
    {
        await GuideToItemPopup(PlayerData.Current.GetUpgradeableGear, token);
        // CloseItemPopup runs after the lesson is marked done and before the overlay closes.
        await GuideToFinish(Inventory.levelUpButton, OnLevelUp, token, Inventory.CloseItemPopup);
    }

    async Task GearFuseTutorial(CancellationToken token)
    {
        var fusing = Inventory.fusePanel;
        await GuideToPanel(MenuPanels.Character, OnTab, token);
        await Guide(Inventory.mergeButton, Vec2.Zero, token);
        await Wait.Until(() => fusing is { ready: true, visualOpen: true }, token);
        await Wait.NextFrame(token);

        // The grid keeps the picked pieces first, and their matches right behind them.
        for (var pick = 0; pick < GearMerge.PiecesPerFuse; pick++)
        {
            // A missing child, or one without a UIItem, gives null: Guide then gives up, and the
            // cancelled await ends the routine before the merge step.
            await Guide(fusing.gridRt.Children.ElementAtOrDefault(pick)?.Get<UIItem>(), token);
            await Wait.Seconds(invokeTime * PickPace, token);
        }
        await GuideToFinish(fusing.mergeButton, Vec2.Zero, token);
    }

    async Task PermanentUpgradeTutorial(CancellationToken token)
    {
        var talents = UpgradesPanel.instance;
        await GuideToPanel(MenuPanels.Upgrades, Vec2.Zero, token);
        await Guide(talents.talentGroups[0].talentCgs[0].Require<CustomButton>(), Vec2.Zero, token);
        await Wait.Seconds(invokeTime, token);
        await GuideToFinish(talents.tooltipButton, OnButton, token);
    }

    async Task StartStageTutorial(CancellationToken token)
    {
        await GuideToPanel(MenuPanels.Start, Vec2.Zero, token);
        await GuideToFinish(MainPanel.instance.playButton, Vec2.Zero, token);
    }

    /// <summary>A player who is on the panel already is spared the press.</summary>
    /// <param name="rebuildsInventory">The bag is laid out again on the way, so its tiles are waited for.</param>
    async Task GuideToPanel(
        int panel,
        Vec2 handOffset,
        CancellationToken token,
        Action? onEntering = null,
        bool rebuildsInventory = false
    )
    {
        // PassOver closes the tutorial and returns a cancelled task, so awaiting it leaves the
        // routine here.
        if (NavMenuController.IsPanelLocked(panel))
            await PassOver(token);
        if (Menu.currentPanelIndex == panel)
        {
            // Counts the spared press, so later steps have the same number as after a real press
            // on the tab.
            step = 1;
            onEntering?.Invoke();
            return;
        }
        var tab = Menu.buttonList[panel];
        await Guide(
            tab,
            handOffset,
            token,
            () =>
            {
                // Must be cleared before the tab is clicked; otherwise the wait in
                // GuideToItemPopup could pass on the flag left by the previous layout.
                if (rebuildsInventory)
                    Inventory.ready = false;
                tab.onClick?.Invoke();
                onEntering?.Invoke();
            }
        );
        await Wait.Until(() => Menu.ready, token);
    }

    /// <summary>
    /// The choice is a function because it has to be made after the bag is ready, when the gear's
    /// tile can be looked up.
    /// </summary>
    async Task GuideToItemPopup(Func<Gear?> choose, CancellationToken token)
    {
        await GuideToPanel(MenuPanels.Character, OnTab, token, rebuildsInventory: true);
        // Also when the player was there already: the bag may still be laying out its tiles.
        await Wait.Until(() => Inventory.ready, token);
        await Guide(choose()?.uiItem, token);
        await Wait.Seconds(invokeTime, token);
    }
}
