/*
 * Sells a gold pack for a free claim, a video or gems. InitializeGoldPack reads the settings and
 * passes them to Initialize, which fills the fields before it draws the texts and the state from
 * them. The free and the price button end in OnBought on success, which grants the gold, saves and
 * redraws; the video button only asks for the video. The free button and the group with the other
 * two buttons take turns, so a ready free claim hides both.
 */
namespace Tarnwick.Game;

/// <summary>Where a gold pack is on show.</summary>
public enum HostMenu
{
    SHOP,
    PERMANENT_UPGRADES,
}

/// <summary>A pack of gold for gems. The smallest can also be had free, and then for a video.</summary>
public sealed class CurrencyShopItem : ShopItem
{
    public const int GoldPackCount = 3;

    const float DoubleClickSeconds = 0.4f;

    public string nameId = "";
    public bool isMostPopular;
    public HostMenu hostMenu;
    public UiRect deal = null!;
    public UiText dealText = null!;
    public UiText amountText = null!;
    public CustomButton freeButton = null!;
    public AvailabilityGlow freeGlow = null!;
    public UiRect nonFreeGroup = null!;

    static RewardedAdData FreeClaims => Player.GetRewardedAdData(RewardedType.GOLD_FREE);
    static RewardedAdData Videos => Player.GetRewardedAdData(RewardedType.GOLD);

    /// <summary>Sets it up as one of the packs that the settings describe, smallest first.</summary>
    public void InitializeGoldPack(int index, HostMenu host)
    {
        var settings = VeskaFramework.Settings;
        // An index other than 0 or 1 gets the third pack's numbers, while the name key below still
        // uses the index as given, so callers should stay within 0 to GoldPackCount - 1.
        var (gems, extra) = index switch
        {
            0 => (settings.StoreGold1GemPrice, settings.StoreGold1DealAmount),
            1 => (settings.StoreGold2GemPrice, settings.StoreGold2DealAmount),
            _ => (settings.StoreGold3GemPrice, settings.StoreGold3DealAmount),
        };
        Initialize(
            hasAd: index == 0 && settings.GoldRewardedMaxAttempt > 0,
            isFree: index == 0 && settings.GoldFreeMaxAttempt > 0,
            mostPopular: false,
            extra,
            $"ui_store_goldPack{index}",
            gems,
            index,
            host
        );
    }

    public void Initialize(
        bool hasAd,
        bool isFree,
        bool mostPopular,
        int dealAmount,
        string name,
        float price,
        int iconIndex,
        HostMenu hostMenu
    )
    {
        (this.hasAd, this.isFree, this.dealAmount, this.price) = (hasAd, isFree, dealAmount, price);
        (type, isMostPopular, nameId, this.hostMenu) = (ShopItemType.GOLD, mostPopular, name, hostMenu);
        // A gift takes picture 0 and the others index + 1, so the smallest pack shows picture 1
        // once both of its attempt limits are 0.
        var isGift = hasAd || isFree;
        Dress(isGift ? Tone.Green : Tone.Gold, StoreArt.GoldPack(isGift ? 0 : iconIndex + 1), keepsAdButton: isGift);
        priceButton.text.Text = CalcUtils.FormatNumber(price);
        UpdateTexts();
        UpdateState();
    }

    /// <summary>
    /// Prices the gems at the player's stage, plus 1 because the converter counts stages from 1,
    /// then adds the deal. A base of 1000.5 gold with a deal of 20 gives 1200.6, cut to 1200.
    /// </summary>
    public int GetAmount()
    {
        var gold = MetaConverter.ConvertGemToGold(price, Player.GetCurrentStageIndex() + 1);
        return EconomyMath.Trunc(gold + gold * dealAmount / 100);
    }

    public void UpdateTexts()
    {
        titleText.Text = LanguageManager.GetString(nameId);
        deal.Active = dealAmount > 0 || isMostPopular;
        dealText.Text = LanguageManager.Format(
            dealAmount > 0 ? "ui_store_dealDesc" : "ui_store_mostPopular",
            dealAmount
        );
    }

    public override void UpdateState()
    {
        var isFreeReady = isFree && FreeClaims.IsAvailable();
        (freeButton.Widget.Active, nonFreeGroup.Active) = (isFreeReady, !isFreeReady);
        freeGlow.Show(isFreeReady);
        if (!isFreeReady && hasAd)
            ShowAdReady(Videos.IsAvailable());
        amountText.Text = CalcUtils.FormatNumber(GetAmount());
    }

    public void OnBuyButtonPressed()
    {
        // The free claim is tried first, so a press that lands here while one is ready costs no
        // gems.
        if (isFree && FreeClaims.TryFree())
            OnBought(ContextCategory.ShopFree);
        else if (StoreTill.PayGems(ContextCategory.Shop, (int)price))
        {
            OnBought(ContextCategory.Shop);
            HoldOffDoubleClick();
        }
        else if (hostMenu == HostMenu.PERMANENT_UPGRADES)
            ToastManager.ShowToast("ui_toast_Gems");
        else
            StorePanel.instance.GoToCategory(StorePanel.Gems);
    }

    public void OnFreeButtonPressed()
    {
        // The price button takes the free one's place.
        HoldOffDoubleClick();
        if (FreeClaims.TryFree())
            OnBought(ContextCategory.ShopFree);
        else
            UpdateState();
    }

    public void OnAdButtonPressed() => Videos.TryShowAd();

    /// <summary>So that the rest of a double click neither buys a second time nor spends gems on what was free.</summary>
    void HoldOffDoubleClick()
    {
        // Locks the video and the price button together, as both sit in this group.
        nonFreeGroup.Interactable = false;
        Tween.After(DoubleClickSeconds, () => nonFreeGroup.Interactable = true).For(this);
    }

    public void OnBought(ContextCategory category)
    {
        // Read once, so that the sum granted and the sum shown flying to the counter are the same.
        var gold = GetAmount();
        Player.GainGold(category, gold);
        VeskaFlowHandler.instance.SpawnVeskaFlow(gold, icon, ItemType.Gold, null);
        Player.Save();
        UpdateState();
    }
}
