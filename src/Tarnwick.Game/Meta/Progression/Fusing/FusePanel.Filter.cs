/*
 * Narrows the fuse grid to one slot, decides whether merging all is on offer, and runs the
 * drop-down menu for it. ActivateFilter clears the old result and any picks, waits until the grid
 * is built, and then lets ApplyFilter show or hide the tiles. Opening, and each rebuild by
 * ResetPanel, come through ActivateFilter too. The menu's animation is separate and shares only
 * filterOpen and filterTween.
 */
namespace Tarnwick.Game;

// Narrowing the grid to one slot.
public sealed partial class FusePanel
{
    public const int AllSlots = -1;

    const float FilterMenuSeconds = 0.2f;

    public CustomButton filterToggle = null!;
    public UiRect filterMenu = null!;
    public UiRect upArrow = null!;
    public UiRect downArrow = null!;

    // In both, the entry for all slots comes first.
    public FilterButton[] filterButtons = [];
    public UiRect[] filterIcons = [];

    readonly List<Gear> filteredGears = [];
    int activeFilterIndex = AllSlots;
    bool filterOpen;
    Tween? filterTween;
    Routine? _filtering;

    /// <summary>
    /// ApplyFilter collects only unlocked pieces, and with nothing picked a piece is unlocked when
    /// its kind has at least three, so three entries are enough.
    /// </summary>
    bool CanMergeAll => filteredGears.Count >= PiecesPerFuse;

    public void ActivateFilter(int index)
    {
        filteredGears.Clear();
        ScrollToTop();
        // Picks lock the tiles that don't match them, so they are dropped and the locks worked out
        // anew before ApplyFilter reads isLocked.
        if (checkedGear.Count > 0)
        {
            DropPicks();
            ReorderGear();
        }
        DisableButtons();
        // Stops a filter that is still waiting, so that only the latest choice is applied.
        _filtering?.Stop();
        _filtering = StartRoutine(async token =>
        {
            // The tiles are added over several frames, and filtering sooner would miss those still
            // to come.
            await Wait.Until(() => ready, token);
            ApplyFilter(index);
        });
    }

    public void OnFilterPressed()
    {
        if (filterOpen)
            CloseFilter();
        else
            OpenFilter();
    }

    public void OnBlankPress() => CloseFilter();

    void ApplyFilter(int index)
    {
        activeFilterIndex = index;
        // Adds to filteredGears without clearing it, so the list must come in empty, as
        // ActivateFilter leaves it.
        foreach (var gear in inventoryList)
        {
            var tile = gear.fuseUiItem!;
            tile.Owner.Active = index == AllSlots || (int)gear.slot == index;
            if (tile.Owner.Active && !tile.isLocked)
                filteredGears.Add(gear);
        }
        foreach (var (button, icon) in filterButtons.Zip(filterIcons))
            button.SetActive(icon.Active = button.index == index);
        mergeAllButton.SetAvailable(CanMergeAll);
    }

    void OpenFilter()
    {
        SetFilterOpen(true);
        // Reopened while still shrinking, the menu is active and grows from its present size; only
        // a hidden one starts from 0.
        if (!filterMenu.Active)
            filterMenu.Scaled(0).Active = true;
        filterTween = filterMenu.ScaleTo(1, FilterMenuSeconds).Eased(Ease.OutBack);
    }

    void CloseFilter()
    {
        if (!filterOpen)
            return;
        SetFilterOpen(false);
        filterTween = filterMenu
            .ScaleTo(0, FilterMenuSeconds)
            .Eased(Ease.InBack)
            .OnComplete(() => filterMenu.Active = false);
    }

    void SetFilterOpen(bool open)
    {
        (filterOpen, upArrow.Active, downArrow.Active) = (open, !open, open);
        // Ends the running tween before the caller starts its own, so that two never scale the
        // menu at once.
        filterTween?.Kill();
    }
}
