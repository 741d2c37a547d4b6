namespace Tarnwick.Game;

/// <summary>The screen where three matching pieces become one of the next rarity, by hand or all at once.</summary>
public sealed partial class FusePanel : CustomPopup
{
    const int TilesPerFrame = 10;
    const float ScrollBackSeconds = 0.1f;

    public static FusePanel instance = null!;

    /// <summary>The grid is built.</summary>
    public bool ready;

    public UiRect loadingObj = null!;

    /// <summary>The whole screen but its backdrop and the spinner, which is all that shows while the grid is built.</summary>
    public UiRect screenCg = null!;
    public UiRect scrollRt = null!;
    public UiRect gridRt = null!;
    public GridLayout grid = null!;
    public UiRect bottomContainerRt = null!;
    public CustomButton backButton = null!;
    public CustomButton mergeButton = null!;
    public CustomButton mergeAllButton = null!;
    public FusePopup fuseAnimPopup = null!;
    public MergeAllPopup mergeAllPopup = null!;
    public UiPattern pattern = null!;

    readonly List<Gear> inventoryList = [];
    Routine? _build;
    Tween? scrollTween;

    [Designed("The popup that holds the fuse screen.")]
    public CustomPopup popup => this;

    /// <summary>Until the player has tapped it away, even when it was hurried.</summary>
    public bool IsShowingResult => fuseAnimPopup.IsOpen() || mergeAllPopup.isOpen;

    static PlayerData Player => PlayerData.Current;
    static InventoryPanel Inventory => InventoryPanel.instance;

    /// <summary>Everything the player owns, what is worn first.</summary>
    [Designed("All the player's gear in the grid's order, the equipped first.")]
    public List<Gear> GetInventoryList() => inventoryList;

    public override void Open()
    {
        base.Open();
        ActivateFilter(AllSlots);
    }

    public void Initialize()
    {
        GearGrid.Centre(grid, gridRt.Width);
        Rebuild();
    }

    /// <summary>A tutorial can close it at any moment, so whatever plays over it goes too.</summary>
    public override void Close()
    {
        if (!isOpen)
            return;
        base.Close();
        fuseAnimPopup.Disappear();
        mergeAllPopup.Disappear();
        CloseFilter();
        DropPicks();
        _build?.Stop();
        _filtering?.Stop();
        Inventory.OnFusePanelClosed();
    }

    public void ResetPanel()
    {
        Inventory.lockScroll = false;
        if (!isOpen)
            return;
        Rebuild();
        ActivateFilter(activeFilterIndex);
    }

    public void OnMergePressed()
    {
        CloseFilter();
        Player.FuseGear(checkedGear);
    }

    /// <summary>The filter decides whether there is anything to merge, but the merge covers every slot.</summary>
    public void OnMergeAllPressed()
    {
        CloseFilter();
        if (!CanMergeAll || mergeAllPopup.isOpen)
            return;
        DropPicks();
        ResetScroll();
        mergeAllPopup.Open();
        Player.MergeAll(inventoryList);
    }

    public void ResetScroll()
    {
        Inventory.StopScroll();
        Inventory.lockScroll = true;
        scrollTween = scrollRt.SlideYTo(0, ScrollBackSeconds);
    }

    public List<Gear> GetVisibleGears(List<Gear> gears) =>
        gears.FindAll(gear =>
            gear.fuseUiItem is { Owner: { Active: true } tile } && tile.Position.y > bottomContainerRt.Height
        );

    protected override void OnCreate() => instance = this;

    protected override void OnUpdate() => pattern.Offset = Theme.ScreenPatternOffset;

    // Also while it is closed: a merge that was under way must still be saved.
    protected override void OnEnable()
    {
        PlayerData.OnGearFused += OnGearFused;
        PlayerData.OnMergeAll += OnMergeAll;
    }

    protected override void OnStart() => NavMenuController.instance?.OnBlankPress += OnBlankPress;

    protected override void OnDisable()
    {
        PlayerData.OnGearFused -= OnGearFused;
        PlayerData.OnMergeAll -= OnMergeAll;
    }

    static void Report(params IEnumerable<Gear> fused) =>
        SaveLoadManager.instance.trackingEventData.SendEquipmentFuseEvents(fused);

    void Rebuild()
    {
        DropPicks();
        DisableButtons();
        filteredGears.Clear();
        _build?.Stop();
        _build = StartRoutine(InitializeItems);
    }

    async Task InitializeItems(CancellationToken token)
    {
        (ready, loadingObj.Active, screenCg.Alpha) = (false, true, 0);
        ShowPicks();
        ScrollToTop();
        inventoryList.Clear();
        gridRt.DestroyChildren();

        Gear[] owned = [.. Player.equippedGears.OfType<Gear>(), .. Player.unequippedGears];
        foreach (var gear in owned)
        {
            AddTile(gear);
            if (inventoryList.Count % TilesPerFrame == 0)
                await Wait.NextFrame(token);
        }
        ready = true;
        ReorderGear();
    }

    void AddTile(Gear gear)
    {
        var tile = gear.fuseUiItem = ItemTileLayout.Create();
        tile.InitializeItem(gear, updateVisuals: false);
        tile.UpdateVisuals(fusing: true);
        tile.ToggleLock(true);
        (tile.isFuse, tile.Widget.Interactable) = (true, false);
        gridRt.With(tile);
        SortGear(gear);
    }

    /// <summary>What is worn first, then as the inventory sorts by rarity; the player's own order plays no part.</summary>
    void SortGear(Gear gear) => GearOrder.Place(inventoryList, gear, gear.fuseUiItem!, GearOrder.EquippedFirst);

    // The picks and the preview stay under the popup, which takes every press until the grid is rebuilt.
    void OnGearFused(Gear gear, FusePopupData fusePopupData)
    {
        Player.Save();
        if (isOpen)
        {
            foreach (var (piece, slot) in fusePopupData.ItemsToFuse.Zip(fuseItems))
                piece.InitialPosition = slot.Owner.Position;
            Inventory.lockScroll = true;
            fuseAnimPopup.Init(fusePopupData);
            fuseAnimPopup.Appear();
            fuseAnimPopup.OnDisappear += OnFusePopupDisappear;
        }
        Report(gear);
    }

    void OnFusePopupDisappear()
    {
        VeskaFramework.ReadyToShowRating(true);
        ResetPanel();
    }

    void OnMergeAll(List<Gear> mergedGears, List<Gear> newGears)
    {
        Player.Save();
        Report(newGears);
        StartRoutine(async token =>
        {
            await Wait.Until(() => scrollTween is not { IsPlaying: true }, token);
            if (mergeAllPopup.isOpen)
                await mergeAllPopup.OnMergeAll(GetVisibleGears(mergedGears), newGears);
            else
                ResetPanel();
        });
    }

    void ScrollToTop()
    {
        Inventory.StopScroll();
        scrollRt.AnchoredPosition = Vec2.Zero;
    }

    void DisableButtons()
    {
        mergeButton.Disable();
        mergeAllButton.Disable();
    }
}
