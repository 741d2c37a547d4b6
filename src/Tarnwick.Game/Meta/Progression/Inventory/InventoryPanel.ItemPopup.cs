/*
 * Shows one piece of gear in the detail window and equips or unequips it. OpenItemPopup settles a
 * running upgrade animation, stores the piece in selectedItem and redraws each section from it.
 * The levelling half of the class acts on that same field and calls ShowStats and ShowComparison
 * again after a purchase, so both work from the gear they are given. ChangeIfWorn gets its
 * comparison by briefly putting the piece into the player's slot.
 */
namespace Tarnwick.Game;

// One piece in detail: what it gives, what it would change, and equipping it.
public sealed partial class InventoryPanel
{
    /// <summary>One for each rarity above Common.</summary>
    public const int AttributeCount = (int)ItemRarity.Artifact;

    const float LockedAttributeAlpha = 0.3f;

    public Gear selectedItem = null!;

    public CustomPopup itemPopup = null!;
    public UIItem itemPopupUIItem = null!;
    public UiText itemPopupNameText = null!;
    public UiText itemPopupRarityText = null!;
    public UiImage itemPopupRarityTitleImage = null!;
    public Sprite[] rarityTitleBgs = [];
    public UiRect popupAtkGo = null!;
    public UiRect popupHpGo = null!;
    public UiText popupMainStatText = null!;
    public UiText popupnextLevelStatText = null!;
    public UiText popupLevelText = null!;
    public FillBarImage popupLevelFill = null!;
    public UiRect popupDiffTooltip = null!;
    public UiText popupNegativeTooltipText = null!;
    public UiText popupPlusTooltipText = null!;
    public CustomButton equipButton = null!;
    public UiText equipUnequipText = null!;

    public readonly UiRect[] rarityCgs = new UiRect[AttributeCount];
    public readonly UiText[] attributeTexts = new UiText[AttributeCount];
    public readonly UiRect[] attributeLockIcons = new UiRect[AttributeCount];
    public readonly UiRect[] attributeCheckIcons = new UiRect[AttributeCount];

    public void OpenItemPopup(Gear gear)
    {
        // Its late callback would write the last piece's numbers over this one's.
        upgradeSequence?.Kill(complete: true);
        // Completing the sequence can run ShowNewLevel, which starts a fill tween, so this has to
        // come after the kill. In the other order the bar would keep moving towards the last
        // piece's level.
        popupLevelFill.KillTweens();
        selectedItem = gear;

        ShowIdentity(gear);
        ShowStats(gear);
        popupLevelFill.FillAmount = LevelShare(gear);
        ShowComparison(gear);
        ShowAttributes(gear);
        LanguageManager.SetText(equipUnequipText, gear.equipped ? "ui_inventory_unequip" : "ui_inventory_equip");
        // Offered only for a piece that is not worn, has levels to give back and is not the best
        // choice. The plain salvage button below needs no more than a level above 1.
        animatedSalvageButton.Owner.Active = !gear.equipped && gear.level > 1 && !gear.IsBestGearOption();
        salvageButton.SetAvailable(gear.level > 1);
        // Materials are indexed by slot, so a piece is levelled with the blueprints of its own
        // slot.
        var blueprints = Player.materials[(int)gear.slot];
        (requiredMatItem.Sprite, requiredMatItem.Color) = (blueprints.GetSprite(), blueprints.GetColor());
        UpdatePopupRequiredTexts(gear);
        UpdateItemPopupButtons();
        itemPopup.Open();
    }

    public void CloseItemPopup() => itemPopup.Close();

    public void EquipUnequipSelectedItem()
    {
        if (selectedItem.equipped)
            selectedItem.Unequip();
        else
            selectedItem.Equip();
        Player.Save();
        CloseItemPopup();
    }

    /// <summary>
    /// Level 1 counts as an empty bar, although its share is above zero; level 5 of 20 gives 0.25.
    /// The cast keeps the division from being done in whole numbers.
    /// </summary>
    static float LevelShare(Gear gear) => gear.level == 1 ? 0 : (float)gear.level / gear.GetMaxLevel();

    /// <summary>By what share wearing the piece would change the total of its main stat.</summary>
    static float ChangeIfWorn(Gear gear)
    {
        // A reference into the player's own array, so assigning to it really changes what is worn.
        // The current total and the worn piece must both be read before the swap, and the worn
        // piece put back before returning. An attack total of 1000 that becomes 1100 gives 0.1.
        ref var slot = ref Player.equippedGears[(int)gear.slot];
        var (now, worn) = (Player.GetTotalApAndHp(), slot);
        slot = gear;
        var then = Player.GetTotalApAndHp();
        slot = worn;
        return (gear.HasAttackPower() ? then.x / now.x : then.y / now.y) - 1;
    }

    void ShowIdentity(Gear gear)
    {
        // The visuals are left out here because the next call draws them in their popup form.
        itemPopupUIItem.InitializeItem(gear, updateVisuals: false, buttonEnabled: false);
        itemPopupUIItem.UpdateVisuals(fusing: false, popUp: true);
        itemPopupRarityTitleImage.Sprite = rarityTitleBgs[(int)gear.rarity];
        itemPopupRarityText.Text = Captions.Rarity(gear.rarity);
        (itemPopupNameText.Text, itemPopupNameText.Color) = (gear.GetName(), Item.GetRarityColor(gear.rarity));
        (popupAtkGo.Active, popupHpGo.Active) = (gear.HasAttackPower(), !gear.HasAttackPower());
    }

    void ShowStats(Gear gear)
    {
        var stat = gear.GetMainStatValue();
        popupMainStatText.Text = Rounded(stat);
        // At the maximum there is no next level to ask for, so the text stays blank.
        popupnextLevelStatText.Text = gear.CanLevelUpMaxLevelCheck()
            ? "+" + Rounded(gear.GetMainStatForNextLevel() - stat)
            : "";
        popupLevelText.Text = LanguageManager.Format("ui_level_maxLevel", gear.level, gear.GetMaxLevel());
    }

    void ShowComparison(Gear gear)
    {
        popupDiffTooltip.Active = !gear.equipped;
        // A worn piece would only be compared with itself.
        if (gear.equipped)
            return;

        var change = ChangeIfWorn(gear);
        var percent = EconomyMath.Trunc(change * 100);
        (popupNegativeTooltipText.Active, popupPlusTooltipText.Active) = (change < 0, change >= 0);
        popupNegativeTooltipText.Text = Captions.Percent(percent);
        popupPlusTooltipText.Text = Captions.Percent(CalcUtils.FormatNumber(percent));
    }

    void ShowAttributes(Gear gear)
    {
        for (var row = 0; row < AttributeCount; row++)
        {
            // Row 0 needs rarity 1, row 1 needs rarity 2 and so on, so a piece of rarity 2 has its
            // first two rows open and the rest locked. GetAttributeString counts from 1, hence the
            // row + 1.
            var isLocked = (int)gear.rarity <= row;
            attributeTexts[row].Text = gear.GetAttributeString(row + 1);
            rarityCgs[row].Alpha = isLocked ? LockedAttributeAlpha : 1;
            (attributeLockIcons[row].Active, attributeCheckIcons[row].Active) = (isLocked, !isLocked);
        }
    }
}
