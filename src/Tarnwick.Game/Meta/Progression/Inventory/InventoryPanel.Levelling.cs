/*
 * Raises the level of the selected piece for gold and blueprints, and salvages levels again.
 * BuyLevels checks, buys, saves and updates the buttons, while OnGearUpgraded and OnGearSalvaged
 * show the result and both end in OnLevelChanged. After an upgrade the new numbers appear part way
 * through the animation, through ShowNewLevel. Salvaging takes two presses: OnSalvageButtonPressed
 * fills a second popup with the yields, and SalvageSelectedItem carries it out. The detail window
 * shares selectedItem and upgradeSequence with this code.
 */
namespace Tarnwick.Game;

// Buying levels for the selected piece, and salvaging them again.
public sealed partial class InventoryPanel
{
    const string EnoughColor = "#86F684";
    const string ShortColor = "#BEB4FF";
    const float BumpScale = 1.2f;
    const float BumpSeconds = 0.15f;
    /// <summary>
    /// The tile's bump takes 0.15 seconds up and 0.15 down, so the numbers change at 0.3, just as
    /// it ends.
    /// </summary>
    const float NumbersChangeAt = 2 * BumpSeconds;
    const float FillSeconds = 0.3f;
    const float ShineSeconds = 0.65f;

    static readonly (Vec2 From, float ToX) StatShine = (new(-210, 160), 515);
    static readonly (Vec2 From, float ToX) TileShine = (new(-216, 160), 305);

    public CustomButton levelUpButton = null!;
    public CustomButton levelAllButton = null!;
    public UiText requiredGoldText = null!;
    public UiText requiredMatText = null!;
    public UiImage requiredMatItem = null!;
    public UiRect popupShine1 = null!;
    public UiRect popupShine2 = null!;

    public CustomButton salvageButton = null!;

    /// <summary>Draws attention to the levels locked up in a piece that is not worth wearing.</summary>
    public CustomButton animatedSalvageButton = null!;
    public CustomPopup salvagePopup = null!;
    public CustomButton confirmSalvageButton = null!;
    public UIItem salvagePopMainItem = null!;
    public UIItem salvagePopResultGear = null!;
    public UIItem salvagePopResultGold = null!;
    public UIItem salvagePopResultMaterial = null!;

    /// <summary>
    /// Null until the first upgrade. A new upgrade, or opening a piece, completes the previous
    /// sequence, so two never run at once.
    /// </summary>
    Sequence? upgradeSequence;

    public void UpdatePopupRequiredTexts(Gear gear)
    {
        requiredGoldText.Text = Requirement(
            gear.CanLevelUpGoldCheck(),
            CalcUtils.FormatNumber(Player.gold),
            CalcUtils.FormatNumber(gear.GetGoldAmountToLevelUp())
        );
        requiredMatText.Text = Requirement(
            gear.CanLevelUpBlueprintCheck(),
            Player.materials[(int)gear.slot].amount,
            gear.GetBlueprintCountToLevelUp()
        );
    }

    public void UpdateItemPopupButtons()
    {
        // Both buttons share one condition, because buying all levels needs at least one to be
        // affordable.
        levelUpButton.SetAvailable(selectedItem.CanLevelUp());
        levelAllButton.SetAvailable(selectedItem.CanLevelUp());
    }

    /// <summary>Tells the player what is missing, if anything is.</summary>
    public bool CanLevelUp()
    {
        // The order decides which message appears, and only one does: a piece at its maximum level
        // reports that even if gold is short too.
        var refusal =
            !selectedItem.CanLevelUpMaxLevelCheck() ? "ui_toast_Level"
            : !selectedItem.CanLevelUpGoldCheck() ? "ui_toast_Gold"
            : !selectedItem.CanLevelUpBlueprintCheck() ? "ui_toast_Blueprint"
            : null;
        if (refusal is not null)
            ToastManager.ShowToast(refusal);
        return refusal is null;
    }

    public void LevelUpSelectedItem() => BuyLevels(selectedItem.LevelUp);

    public void LevelUpAllSelectedItem() => BuyLevels(selectedItem.LevelUpAll);

    public void OnSalvageButtonPressed()
    {
        var gear = selectedItem;
        // A piece at level 1 has no bought levels to give back.
        if (gear.level == 1)
            return;

        ShowBare(salvagePopMainItem, gear);
        ShowBare(salvagePopResultGear, gear.GetSalvagedGear());
        ShowYield(salvagePopResultGold, new Currency(ItemType.Gold, gear.GetSalvageGoldYield()));
        ShowYield(salvagePopResultMaterial, Blueprints(gear, gear.GetSalvageBlueprintYield()));
        // Only the windows change here. The salvage happens on a later press and works on
        // selectedItem, so the selection must stay the same until then.
        CloseItemPopup();
        salvagePopup.Open();
    }

    public void SalvageSelectedItem()
    {
        // Tested again because this runs on its own press, after the preview.
        if (selectedItem.level == 1)
            return;
        selectedItem.Salvage();
        Player.Save();
        UISoundManager.PlaySound(GearArt.SalvageSound);
        CloseItemPopup();
    }

    /// <summary>
    /// Only the held amount is tinted: 120 held of 200 needed shows 120 in ShortColor, then a plain
    /// /200.
    /// </summary>
    static string Requirement(bool isMet, object held, object needed) =>
        $"{Captions.Tinted(isMet ? EnoughColor : ShortColor, $"{held}")}/{needed}";

    static ItemMaterial Blueprints(Gear gear, int amount) => new() { slot = gear.slot, amount = amount };

    /// <summary>
    /// Draws just the background and the level, because the full visuals are switched off in
    /// InitializeItem.
    /// </summary>
    static void ShowBare(UIItem tile, Gear gear)
    {
        tile.InitializeItem(gear, updateVisuals: false, buttonEnabled: false);
        tile.UpdateGearBackground();
        tile.UpdateLevelText();
    }

    static void ShowYield(UIItem tile, Item yield)
    {
        tile.InitializeItem(yield, updateVisuals: false, buttonEnabled: false);
        tile.backgroundImage.Sprite = yield.GetBackgroundSprite();
        tile.UpdateAmount(yield.GetAmount());
    }

    /// <summary>
    /// Grows the widget to 1.2 and back to 1, which takes 0.3 seconds in all.
    /// </summary>
    static Sequence Bump(UiRect widget) =>
        new Sequence().Append(widget.ScaleTo(BumpScale, BumpSeconds)).Append(widget.ScaleTo(1, BumpSeconds));

    static Tween Sweep(UiRect shine, (Vec2 From, float ToX) path)
    {
        // An earlier sweep leaves the shine at its far end, so it is put back first. This happens
        // as the sequence is built, not when the sweep starts; after that only x moves and y stays
        // at 160.
        shine.AnchoredPosition = path.From;
        return shine.SlideXTo(path.ToX, ShineSeconds);
    }

    /// <summary>
    /// The purchase arrives as a method already bound to the selected piece, so one check and one
    /// save serve both the single level and the buy-all button.
    /// </summary>
    void BuyLevels(Action buy)
    {
        if (!CanLevelUp())
            return;
        buy();
        Player.Save();
        UpdateItemPopupButtons();
    }

    void OnGearUpgraded(Gear gear)
    {
        HapticManager.PlayHapticPreset(HapticPreset.SoftImpact);
        UISoundManager.PlaySound(GearArt.LevelUpSound);
        // Completed rather than just stopped, so that no widget is left at a scale between 1 and
        // 1.2 when the next bump starts.
        upgradeSequence?.Kill(complete: true);
        upgradeSequence = new Sequence()
            .For(this)
            .Insert(0, Bump(itemPopupUIItem))
            .Insert(NumbersChangeAt, Bump(popupMainStatText))
            .Insert(NumbersChangeAt, Bump(popupLevelText))
            .Insert(NumbersChangeAt, Sweep(popupShine1, StatShine))
            .Insert(NumbersChangeAt, Sweep(popupShine2, TileShine))
            .InsertCallback(NumbersChangeAt, () => ShowNewLevel(gear));
        // Runs at once and not at 0.3 seconds, so the grid and the totals do not wait for the
        // animation.
        OnLevelChanged(gear);
    }

    void ShowNewLevel(Gear gear)
    {
        // Another piece may have been selected since the sequence was started, and its numbers
        // must not be overwritten.
        if (gear != selectedItem)
            return;
        UpdatePopupRequiredTexts(gear);
        // The button is unavailable at level 1, and a piece that has just gained a level is above
        // that.
        salvageButton.Enable();
        ShowStats(gear);
        ShowComparison(gear);
        // Stops a fill still running from the last upgrade, so that two tweens do not pull the bar
        // to different shares.
        popupLevelFill.KillTweens();
        popupLevelFill.TweenFillAmount(LevelShare(gear), FillSeconds);
        itemPopupUIItem.UpdateLevelText();
    }

    void OnGearSalvaged(Gear gear, int goldYield, int matYield)
    {
        new Currency(ItemType.Gold, goldYield).Flow(salvagePopResultGold.Owner);
        Blueprints(gear, matYield).Flow(salvagePopResultMaterial.Owner);
        OnLevelChanged(gear);
    }

    void OnLevelChanged(Gear gear)
    {
        // A piece may have no live tile; its place in the order and the totals are still brought
        // up to date.
        if (gear.uiItem.Exists())
            gear.uiItem.UpdateLevelText();
        SortGear(gear);
        // Only worn gear counts towards the totals, so other pieces leave them as they are.
        if (gear.equipped)
            UpdateTotalStats();
        // The marks are only flagged here, not worked out again on the spot.
        _marksAreStale = true;
    }
}
