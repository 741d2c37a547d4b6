/*
 * Shows one black-market deal and carries out its claim. Initialize binds the card to a deal,
 * picks the button and handler by purchase type, and colours the card by the tier of its best
 * item. Each way of claiming ends in Claim, which marks and saves the deal before it grants the
 * rewards. Cards are reused, so Initialize has to set everything that a former deal may have
 * changed.
 */
namespace Tarnwick.Game;

/// <summary>One deal of the market, coloured by the best thing in it.</summary>
public sealed class BlackMarketCard : UiBehaviour
{
    const string AdPlacement = "black_market";
    /// <summary>
    /// Ranks a golden key with gear of rarity 4; the number is also an index into the popup's
    /// colours and frames.
    /// </summary>
    const int GoldKeyTier = 4;
    const float ClaimedAlpha = 0.6f;

    /// <summary>What the purchase button says for a deal that is neither free nor for a video.</summary>
    const string DirectLabel = "ui_claim";

    public UiImage cardBg = null!;
    public UiImage rewardBg = null!;
    public UiRect valueGo = null!;
    public UiText valueText = null!;
    public CustomButton adButton = null!;
    public CustomButton purchaseButton = null!;
    public UiRect buttonsCg = null!;
    public UiRect claimedGo = null!;
    public UIRewardItem[] rewardItems = [];

    BlackMarketData _blackMarketData = null!;
    BlackMarketItemData _itemData = null!;

    /// <summary>
    /// Reads the visibility that Initialize sets, so it is meaningful only after that.
    /// </summary>
    public CustomButton ShownButton => adButton.Owner.Active ? adButton : purchaseButton;

    /// <summary>
    /// Takes the higher of the best gear rarity and the key's tier: gear of rarity 2 beside a
    /// golden key gives 4. Only the last key in the list is looked at, and a list with neither
    /// gives 0.
    /// </summary>
    public static int TierOf(List<Item> shown) =>
        Math.Max(
            shown.OfType<Gear>().Select(gear => (int)gear.rarity).DefaultIfEmpty().Max(),
            shown.OfType<ItemKey>().LastOrDefault()?.subType == ItemKey.Golden ? GoldKeyTier : 0
        );

    public void Initialize(BlackMarketData data, BlackMarketItemData itemData, Color[] rewardBgColors, Sprite[] cardBgs)
    {
        (_blackMarketData, _itemData) = (data, itemData);
        Promotions.ShowPercentage(valueGo, valueText, "ui_store_dealDesc", Promotions.IfPositive(itemData.valueRatio));
        adButton.Owner.Active = itemData.purchaseType == PurchaseType.RewardedAd;
        purchaseButton.Owner.Active = !adButton.Owner.Active;
        // A pooled card may have shown a free deal before.
        purchaseButton.text.Text = LanguageManager.GetString(
            itemData.purchaseType == PurchaseType.Free ? "ui_free" : DirectLabel
        );
        // Set after the visibility above, because ShownButton depends on it. An unknown type
        // throws here, before the card is shown.
        ShownButton.onClick = itemData.purchaseType switch
        {
            PurchaseType.RewardedAd => OnClickAd,
            PurchaseType.Free => OnClickFree,
            PurchaseType.Direct => Claimed,
            _ => throw new InvalidDataException($"A deal cannot be of kind {itemData.purchaseType}."),
        };

        // The deal needs a bundle that can be found; otherwise the reward is null and this throws.
        var shown = itemData.GetRewardData()!.GetItemsToShow();
        rewardItems.Show(shown);
        // Both arrays passed in must reach as far as the highest tier.
        var tier = TierOf(shown);
        (rewardBg.Color, cardBg.Sprite) = (rewardBgColors[tier], cardBgs[tier]);
        ShowClaimed();
        Owner.Active = true;
    }

    public void OnClickFree() => Claimed();

    public void Claimed() => Claim(_itemData);

    public void OnClickAd()
    {
        // Spares the player a video for a deal that is already taken.
        if (_itemData.claimed)
            return;

        // The card may show another deal by the time the video ends.
        var deal = _itemData;
        VeskaFramework.ShowRewardedVideo(
            AdPlacement,
            watched =>
            {
                if (watched)
                    Claim(deal);
            },
            new() { ["rewarded_id"] = AdPlacement }
        );
    }

    void Claim(BlackMarketItemData deal)
    {
        // Checked again here because the deal may have been claimed while a video was playing.
        if (deal.claimed)
            return;

        // Set before anything is granted, so a repeated call for this deal ends at the check
        // above.
        deal.claimed = true;
        _blackMarketData.Save();
        // Draws the deal now on the card, which may differ from the one just claimed.
        ShowClaimed();

        // The deal's own seed and stage are used again, so these come from the same roll as the
        // items shown.
        var rewards = deal.GetRewardData()!.GetItemsToGain();
        PlayerData.Current.CollectRewards(ContextCategory.BlackMarket, rewards);
        PlayerData.Current.Save();
        Prefs.Flush();
        MainPanel.instance.rewardsPopup.Open(rewards);
    }

    void ShowClaimed()
    {
        claimedGo.Active = _itemData.claimed;
        buttonsCg.Alpha = _itemData.claimed ? ClaimedAlpha : 1;
        Array.ForEach(rewardItems, tile => tile.Check(_itemData.claimed));
    }
}
