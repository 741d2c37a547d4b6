/*
 * Keeps the grid, the worn slots and the blueprint list in step with the player's data. Both the
 * bulk passes and the event handlers go through CreateUIItem and RemoveUIItem, and CreateUIItem
 * passes over an item that already has a tile or gear that is no longer owned, so overlapping work
 * does not double a tile. Load spreads its work over frames, while the handlers change tiles at
 * once until a frame has seen too many changes. Badges and hints are mostly refreshed later, by
 * raising _marksAreStale.
 */
namespace Tarnwick.Game;

// Keeping the tiles in step with the profile. Loads, sorts and flights overlap, so each looks at the profile afresh.
public sealed partial class InventoryPanel
{
    /// <summary>
    /// Serves both as the batch size of a spread-out pass and as the number of gear events that may
    /// change tiles at once in one frame.
    /// </summary>
    const int TilesPerFrame = 5;

    /// <summary>By slot, the gear whose tile stands there.</summary>
    public readonly Gear?[] gearList = new Gear?[PlayerData.SlotCount];

    /// <summary>The gear in the grid, in the grid's order.</summary>
    public readonly List<Gear> inventoryList = [];
    public readonly List<ItemMaterial> materialList = [];

    /// <summary>No tiles are waiting to be made or sorted.</summary>
    public bool ready;

    public readonly UiRect[] gearTransforms = new UiRect[PlayerData.SlotCount];
    public UiRect inventoryParentTransform = null!;
    public UiRect materialsParentTransform = null!;
    public GridLayout inventoryGrid = null!;
    public GridLayout materialGrid = null!;

    /// <summary>
    /// Gear events counted this frame by HasTimeForTile; the late update compares the count with
    /// TilesPerFrame and zeroes it.
    /// </summary>
    int _tileChanges;
    int _runningPasses;

    /// <summary>
    /// Gear enters these lists only after its tile is assigned, and RemoveUIItem takes it out of
    /// both, which is why the loops below can use uiItem without a check.
    /// </summary>
    IEnumerable<Gear> ShownGear => gearList.OfType<Gear>().Concat(inventoryList);

    /// <summary>
    /// Worn gear and gear without a tile are passed over, because a pass works from a copy of the
    /// list and the piece may have been put on or removed since.
    /// </summary>
    public void SortGear(Gear gear)
    {
        if (!gear.equipped && gear.uiItem.Exists())
            GearOrder.Place(inventoryList, gear, gear.uiItem, GearOrder.Of(Records.settingsData.sorting));
    }

    /// <summary>
    /// The popup has a tile of its own that is not among ShownGear, so it is refreshed separately.
    /// </summary>
    public void UpdateAllUpgradeBadges()
    {
        foreach (var gear in ShownGear)
            gear.uiItem!.UpdateUpgradeBadge();
        if (itemPopup.isOpen)
            itemPopupUIItem.UpdateUpgradeBadge();
    }

    public void UpdateAllEquipableNotifs()
    {
        foreach (var gear in ShownGear)
            gear.uiItem!.UpdateEquipNotif();
    }

    static bool IsOwned(Gear gear) =>
        gear.equipped ? Player.equippedGears[(int)gear.slot] == gear : Player.unequippedGears.Contains(gear);

    /// <summary>
    /// Outdated worn tiles go before the first wait, so their slots are free when CatchUp fills
    /// them. The loop may clear entries of gearList as it runs, since an array, unlike a List,
    /// allows that.
    /// </summary>
    async Task Load(CancellationToken token)
    {
        // The panel hears nothing while it is not the current one.
        foreach (var gear in gearList.OfType<Gear>().Where(gear => Player.equippedGears[(int)gear.slot] != gear))
            RemoveUIItem(gear);
        UpdateTotalStats();
        foreach (var stack in materialList)
            stack.uiItem!.UpdateMaterialAmount();

        // Both arrays are copies, as events can change the lists between frames. The Where below
        // runs lazily, so an item that has gained a tile in the meantime is skipped when its turn
        // comes.
        Item[] items = [.. Player.equippedGears.OfType<Gear>(), .. Player.unequippedGears, .. Player.materials];
        Item[] stale = [.. inventoryList.Except(Player.unequippedGears)];
        await SpreadOverFrames(stale.Concat(items.Where(item => !item.uiItem.Exists())), CatchUp, token);
        UpdateMarks();
        UpdateTotalStats();
        // A screen that lies over the panel has the scrolling now.
        if (scrollUiRect == mainScroll)
            RepositionScroll();
        // Whoever waits for the panel goes on to read the tiles' places.
        inventoryParentTransform.RebuildLayout();
    }

    Task SortAllItems(CancellationToken token) => SpreadOverFrames(inventoryList.ToArray(), SortGear, token);

    /// <summary>
    /// With 12 items it waits after the 5th and the 10th, so the work takes three frames.
    /// </summary>
    async Task SpreadOverFrames<T>(IEnumerable<T> items, Action<T> handle, CancellationToken token)
    {
        ready = false;
        _runningPasses++;
        var handled = 0;
        foreach (var item in items)
        {
            handle(item);
            if (++handled % TilesPerFrame == 0)
                await Wait.NextFrame(token);
        }
        // When two passes overlap, the first to finish brings the count from 2 to 1 and ready
        // stays false; the second brings it to 0.
        ready = --_runningPasses == 0;
    }

    /// <summary>
    /// A piece that left the grid because it was put on loses its grid tile here and gets a new one
    /// in its slot; one that is gone altogether is stopped by the ownership check in CreateUIItem.
    /// </summary>
    void CatchUp(Item item)
    {
        if (item is Gear gear && inventoryList.Contains(gear) && !Player.unequippedGears.Contains(gear))
            RemoveUIItem(gear);
        CreateUIItem(item);
    }

    void CreateUIItem(Item item)
    {
        if (item.uiItem.Exists() || (item is Gear piece && !IsOwned(piece)))
            return;

        var tile = item.uiItem = ItemTileLayout.Create();
        tile.InitializeItem(item);
        switch (item)
        {
            case ItemMaterial stack:
                materialsParentTransform.With(tile);
                materialList.Add(stack);
                break;
            case Gear { equipped: true } gear:
                gearTransforms[(int)gear.slot].With(tile);
                gearList[(int)gear.slot] = gear;
                break;
            case Gear gear:
                inventoryParentTransform.With(tile);
                // SortGear ignores gear without a tile, so uiItem must be assigned before this
                // call.
                SortGear(gear);
                break;
        }
    }

    /// <summary>
    /// The slot is emptied only if this piece still stands in it, as another may have taken its
    /// place.
    /// </summary>
    void RemoveUIItem(Gear gear)
    {
        if (gearList[(int)gear.slot] == gear)
            gearList[(int)gear.slot] = null;
        inventoryList.Remove(gear);
        gear.uiItem?.Owner.Destroy();
        gear.uiItem = null;
    }

    void OnItemEquipped(Gear gear)
    {
        ScrollToTop();
        // A piece still flying from its slot is not in the grid; when it lands, its equipped flag
        // decides where the tile goes.
        if (inventoryList.Contains(gear))
            Fly(gear, gearTransforms[(int)gear.slot].Position, fade: false);
        _marksAreStale = true;
    }

    void OnItemUnequipped(Gear gear)
    {
        ScrollToTop();
        if (gearList[(int)gear.slot] == gear)
            Fly(gear, inventoryParentTransform.Position, fade: true);
        else
            Land(gear);
        _marksAreStale = true;
    }

    void Fly(Gear gear, Vec3 destination, bool fade)
    {
        // The flying copy is taken from the tile, so this must come before the tile is destroyed.
        var copy = gear.uiItem!.MoveAnimation(destination, fade);
        RemoveUIItem(gear);
        copy.tw!.OnComplete(() =>
        {
            copy.Owner.Destroy();
            if (gear.equipped)
            {
                HapticManager.PlayHapticPreset(HapticPreset.SoftImpact);
                UISoundManager.PlaySound(GearArt.EquipSound);
            }
            Land(gear);
        });
    }

    /// <summary>
    /// The totals of a piece put on or taken off change here, when it arrives, and not when its
    /// event is raised.
    /// </summary>
    void Land(Gear gear)
    {
        CreateUIItem(gear);
        UpdateTotalStats();
        _marksAreStale = true;
    }

    void ScrollToTop()
    {
        StopScroll();
        scrollUiRect.AnchoredPosition = Vec2.Zero;
    }

    /// <summary>The rest of a flood, as after a merge-all, is left to a load at the end of the frame.</summary>
    bool HasTimeForTile() => ++_tileChanges <= TilesPerFrame;

    void OnItemAdded(Gear gear)
    {
        if (HasTimeForTile())
            CreateUIItem(gear);
        if (gear.equipped)
            UpdateTotalStats();
        _marksAreStale = true;
    }

    void OnItemRemoved(Gear gear)
    {
        if (gear.equipped)
            UpdateTotalStats();
        // Removing a worn piece does not use up the frame's allowance, since the test stops at the
        // first true operand.
        if (gear.equipped || HasTimeForTile())
            RemoveUIItem(gear);
        _marksAreStale = true;
    }

    void OnMaterialGained(ItemMaterial material, int amount) => OnMaterialChanged(material);

    void OnMaterialSpent(ItemMaterial material, int amount) => OnMaterialChanged(material);

    void OnMaterialChanged(ItemMaterial material)
    {
        if (material.uiItem.Exists())
            material.uiItem.UpdateMaterialAmount();
        _marksAreStale = true;
    }

    void OnGoldGained(int amount) => _marksAreStale = true;
}
