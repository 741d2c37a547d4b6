/*
 * Controls the character panel while it is open: it listens to the player's data, opens the popups
 * and hands the scrolling to the fuse screen and back. Activate subscribes and then starts Load,
 * which catches up on what changed while the panel was closed and unsubscribed. Event handlers
 * change tiles or raise _marksAreStale, and OnLateUpdate gathers what is left into one Load and
 * one refresh per frame. The tiles and their lists are handled in the other half of the class.
 */
namespace Tarnwick.Game;

/// <summary>The character panel: the hero with his six slots, the gear that he is not wearing, and the blueprints.</summary>
public sealed partial class InventoryPanel : CustomPanel
{
    const int BlueprintsWithRandomItem = 10;

    public static InventoryPanel instance = null!;

    public UiRect mainScroll = null!;
    public UiRect fuseScroll = null!;
    public UiDiorama characterRendererObject = null!;
    public UiText totalApText = null!;
    public UiText totalHpText = null!;
    public UiText sortText = null!;
    public CustomButton sortButton = null!;
    public UiRect emptyHint = null!;
    public UiRect materialsTitle = null!;
    public FusePanel fusePanel = null!;

    /// <summary>Opens the fuse screen; hidden until the player can be taught what that is.</summary>
    public CustomButton mergeButton = null!;
    public UiRect fuseNotificationGo = null!;
    public UiPattern pattern = null!;

    // One merge or level-all raises hundreds of events, and each refresh visits every tile.
    bool _marksAreStale;

    static PlayerData Player => PlayerData.Current;
    static SaveLoadManager Records => SaveLoadManager.instance;

    public override void Activate(bool init)
    {
        base.Activate(init);
        GearGrid.Centre(inventoryGrid, inventoryParentTransform.Width);
        GearGrid.Centre(materialGrid, inventoryParentTransform.Width);
        characterRendererObject.Active = true;
        characterRendererObject.Subject?.Get<MotionPlayer>()?.SetBool("Idle", true);
        // Taking the handlers off first keeps a second Activate without a Deactivate between from
        // attaching each of them twice.
        Unsubscribe();
        Subscribe();
        UpdateMergeButton();
        // Load comes after Subscribe, so changes made while it waits between frames are heard as
        // well.
        StartRoutine(Load);
    }

    public override void Deactivate()
    {
        base.Deactivate();
        characterRendererObject.Active = false;
        Unsubscribe();
    }

    public void OnGearClicked(Gear gear)
    {
        // After a big merge, the tiles of what was consumed take a moment to go.
        if (!IsOwned(gear))
            return;

        StopScroll();
        OpenItemPopup(gear);
    }

    /// <summary>
    /// No tile is touched here; the equip events that the panel listens to move them.
    /// </summary>
    public void OnSlotPressed(int slotIndex)
    {
        Player.AutoEquipGear(slotIndex);
        Player.Save();
    }

    /// <summary>
    /// The setting must change before the pass starts. SortGear reads it anew for each piece, so
    /// after two quick presses both overlapping passes use the latest order.
    /// </summary>
    public void OnSortingPressed()
    {
        Records.settingsData.ToggleSorting();
        StartRoutine(SortAllItems);
        UpdateSortText();
    }

    /// <summary>
    /// While scrollUiRect is the fuse screen's, a Load that finishes leaves the scroll position
    /// alone.
    /// </summary>
    public void OpenFusePanel()
    {
        StopScroll();
        (scrollUiRect, lockNavigation) = (fuseScroll, true);
        fusePanel.Open();
        fusePanel.Initialize();
        Records.trackingEventData.SendScreenEnterEvent("fuse");
    }

    /// <summary>
    /// The scrolling is not handed back here but in OnFusePanelClosed.
    /// </summary>
    public void CloseFusePanel()
    {
        fusePanel.Close();
        Records.trackingEventData.SendScreenEnterEvent("character");
    }

    /// <summary>Takes the scrolling and the swipes back, whoever closed the fuse screen.</summary>
    public void OnFusePanelClosed()
    {
        StopScroll();
        (scrollUiRect, lockNavigation, lockScroll) = (mainScroll, false, false);
        UpdateTotalStats();
    }

    /// <summary>For development: a common piece and some blueprints for it.</summary>
    [Designed("A development action that a control may be bound to: a random new gear and its blueprints.")]
    public void GetRandomItem()
    {
        var gear = new Gear { slot = Item.RandomSlot(), archetypeIndex = Rng.Range(0, 2) };
        Player.AddGear(gear);
        Player.GainMaterial(gear.slot, BlueprintsWithRandomItem);
        Player.Save();
    }

    public void UpdateTotalStats()
    {
        // Attack comes in x and health in y.
        var totals = Player.GetTotalApAndHp();
        (totalApText.Text, totalHpText.Text) = (Rounded(totals.x), Rounded(totals.y));
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart() => UpdateSortText();

    protected override void OnUpdate()
    {
        if (isActive)
            pattern.Offset = Theme.ScreenPatternOffset;
    }

    protected override void OnLateUpdate()
    {
        // If 8 pieces arrive in one frame, the first 5 get tiles from their events and the count
        // reaches 8, so this Load makes the other 3. Exactly 5 need no Load.
        if (_tileChanges > TilesPerFrame)
            StartRoutine(Load);
        _tileChanges = 0;
        if (_marksAreStale)
            UpdateMarks();
        // The tutorial can fall due while the player is already here.
        if (isActive && !mergeButton.Owner.Active)
            UpdateMergeButton();
    }

    /// <summary>
    /// MathF.Round takes halves to the even number, so 12.5 is formatted as 12 and 13.5 as 14.
    /// </summary>
    static string Rounded(float stat) => CalcUtils.FormatNumber(MathF.Round(stat));

    /// <summary>
    /// Any one of the three conditions shows the button. Once it is shown, the late update stops
    /// asking, so it is not hidden again before the next Activate.
    /// </summary>
    void UpdateMergeButton() =>
        mergeButton.Owner.Active =
            Records.tutorialData.showGearFuseTutorial
            || Records.tutorialData.gearFuseTutorialDone
            || VeskaFramework.Settings.SkipTutorial;

    void UpdateSortText()
    {
        // A stored setting outside the list of labels yields null, and the text then stays as it
        // was.
        if (GearOrder.LabelKeys.ElementAtOrDefault(Records.settingsData.sorting) is { } key)
            LanguageManager.SetText(sortText, key);
    }

    /// <summary>
    /// Clearing the flag here also covers the direct call from Load, which spares the next late
    /// update a second refresh.
    /// </summary>
    void UpdateMarks()
    {
        _marksAreStale = false;
        fuseNotificationGo.Active = Player.CanFuseItems();
        emptyHint.Active = Player.unequippedGears.Count == 0;
        // Stacks with an amount of zero can have tiles, so the title depends on the amounts and
        // not on the length of the list.
        materialsTitle.Active = materialList.Exists(stack => stack.amount > 0);
        UpdateAllUpgradeBadges();
        UpdateAllEquipableNotifs();
    }

    /// <summary>
    /// These events are static and hold on to the panel until each handler is removed, so a line
    /// added here needs its partner in Unsubscribe; otherwise the closed panel would go on
    /// reacting.
    /// </summary>
    void Subscribe()
    {
        PlayerData.OnItemEquipped += OnItemEquipped;
        PlayerData.OnItemUnequipped += OnItemUnequipped;
        PlayerData.OnGearAdded += OnItemAdded;
        PlayerData.OnGearRemoved += OnItemRemoved;
        PlayerData.OnGearUpgraded += OnGearUpgraded;
        PlayerData.OnGearSalvaged += OnGearSalvaged;
        PlayerData.OnMaterialGained += OnMaterialGained;
        PlayerData.OnMaterialSpent += OnMaterialSpent;
        PlayerData.OnGoldGained += OnGoldGained;
    }

    /// <summary>
    /// Removing a handler that is not attached does nothing, which lets Activate call this on a
    /// first opening.
    /// </summary>
    void Unsubscribe()
    {
        PlayerData.OnItemEquipped -= OnItemEquipped;
        PlayerData.OnItemUnequipped -= OnItemUnequipped;
        PlayerData.OnGearAdded -= OnItemAdded;
        PlayerData.OnGearRemoved -= OnItemRemoved;
        PlayerData.OnGearUpgraded -= OnGearUpgraded;
        PlayerData.OnGearSalvaged -= OnGearSalvaged;
        PlayerData.OnMaterialGained -= OnMaterialGained;
        PlayerData.OnMaterialSpent -= OnMaterialSpent;
        PlayerData.OnGoldGained -= OnGoldGained;
    }
}
