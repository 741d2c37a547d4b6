/*
 * Handles the choice of three pieces and the preview of their result. A click goes through
 * OnGearClicked, which either takes a piece back or sends a copy of it flying to its slot. When
 * the copy lands, ReorderGear works out anew which tiles are open, and ShowPicks redraws the
 * slots, the result and the merge button. checkedGear is the state behind all of this, and further
 * clicks are ignored while a copy is in flight.
 */
namespace Tarnwick.Game;

// Choosing the three pieces. Whatever can be picked next is unlocked and stands first in the grid.
public sealed partial class FusePanel
{
    const int PiecesPerFuse = GearMerge.PiecesPerFuse;

    /// <summary>In the order in which they were picked.</summary>
    public readonly List<Gear> checkedGear = [];

    public readonly UIItem[] fuseItems = new UIItem[PiecesPerFuse];
    public UIItem fuseResultItem = null!;
    public UiText resultText = null!;

    Dictionary<(ItemRarity, ItemSlot, int), int> fusableItemDict = [];
    /// <summary>
    /// Not cleared on landing: the copy is destroyed, and inputBlocked asks whether it still
    /// exists.
    /// </summary>
    UIItem? _flyingPick;

    bool inputBlocked => _flyingPick.Exists();

    public void OnGearClicked(Gear gear)
    {
        if (inputBlocked)
            return;
        CloseFilter();
        // Remove both tests and takes back: it returns true only for a piece that was already
        // picked.
        if (checkedGear.Remove(gear))
            ReorderGear();
        else if (CanPick(gear))
            Pick(gear);
    }

    /// <summary>
    /// The first pick needs three or more of its kind in the inventory, later ones must fuse with
    /// the first, and after three nothing more can be picked. It reads fusableItemDict, so the
    /// counts must be current.
    /// </summary>
    bool CanPick(Gear gear) =>
        gear.rarity != ItemRarity.Artifact
        && checkedGear.Count switch
        {
            0 => fusableItemDict.GetValueOrDefault(gear.FuseKind) >= PiecesPerFuse,
            < PiecesPerFuse => Player.CanFuseWith(checkedGear[0], gear),
            _ => false,
        };

    void Pick(Gear gear)
    {
        // The slot is the count before the piece is added: 0, 1 or 2. CanPick has ruled out a
        // fourth, which would run past fuseItems.
        var copy = _flyingPick = gear.fuseUiItem!.MoveAnimation(fuseItems[checkedGear.Count].Owner.Position);
        checkedGear.Add(gear);
        copy.tw!.OnComplete(() =>
        {
            copy.Owner.Destroy();
            UISoundManager.PlaySound(GearArt.EquipSound);
            ReorderGear();
        });
    }

    void DropPicks()
    {
        // A copy may still be on its way, for instance when the panel closes, and would otherwise
        // be left over.
        _flyingPick?.Owner.Destroy();
        checkedGear.Clear();
    }

    void ReorderGear()
    {
        // Counted first, since CanPick reads it for every tile below.
        fusableItemDict = inventoryList.CountBy(gear => gear.FuseKind).ToDictionary();
        var front = 0;
        foreach (var gear in inventoryList)
        {
            var (tile, isPicked) = (gear.fuseUiItem!, checkedGear.Contains(gear));
            // Picked pieces stay open so that they can be taken back, even when three are picked
            // and CanPick refuses everything.
            var isOpen = isPicked || CanPick(gear);
            tile.ToggleCheckmark(isPicked);
            tile.ToggleLock(!isOpen);
            tile.ToggleTypeIcon(isOpen && gear.equipped);
            tile.Widget.Interactable = isOpen;
            // Open tiles take places 0, 1, 2 and so on in list order, pushing the locked ones
            // back: A, B, C, D with B and D open becomes B, D, A, C.
            if (isOpen)
                tile.Owner.SiblingIndex = front++;
        }
        ShowPicks();
        ScrollToTop();
        (ready, screenCg.Alpha, loadingObj.Active) = (true, 1, false);
    }

    void ShowPicks()
    {
        for (var i = 0; i < fuseItems.Length; i++)
            Show(fuseItems[i], checkedGear.ElementAtOrDefault(i), popUp: false);

        // The result comes from the pick with the highest level: of levels 3, 7 and 5, the piece
        // at 7 makes the fused gear. With fewer than three it is null, which hides the tile,
        // disables merging and shows the hint.
        var result = checkedGear.Count == PiecesPerFuse ? checkedGear.MaxBy(gear => gear.level)!.GetFusedGear() : null;
        Show(fuseResultItem, result, popUp: true);
        mergeButton.SetAvailable(result is not null);
        resultText.Text = result?.GetName() ?? LanguageManager.GetString("ui_fuse_hint");
        resultText.Color = result?.GetColor() ?? Colors.Lavender;
    }

    static void Show(UIItem tile, Gear? gear, bool popUp)
    {
        // Slots without a pick get null from ElementAtOrDefault and are hidden.
        tile.Owner.Active = gear is not null;
        if (gear is null)
            return;
        tile.InitializeItem(gear, updateVisuals: false);
        tile.UpdateVisuals(fusing: true, popUp);
    }
}
