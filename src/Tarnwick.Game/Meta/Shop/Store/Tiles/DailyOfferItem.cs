/*
 * Shows one daily offer and hands it over for gold, gems, nothing or a video. Initialize draws the
 * whole card from the data; OnClick picks the way to pay, and every successful way meets in
 * OnBought, which collects the offer and calls Initialize again for its next state. ShowPrice
 * stores the price that TryPay later charges, so Initialize has to run before a click. While
 * enabled, the tile also follows whether a video is available.
 */
namespace Tarnwick.Game;

/// <summary>The tile of one of the day's offers. The whole card is its button.</summary>
public sealed class DailyOfferItem : UiBehaviour
{
    const float CollectedAlpha = 0.7f;
    const float DoubleClickSeconds = 0.4f;

    [NotCopied]
    public DailyOfferItemData data = null!;

    /// <summary>In gold or gems, as the offer says.</summary>
    public int price;

    public UIRewardItem item = null!;
    public UiImage background = null!;
    public AvailabilityGlow freeGlow = null!;
    public UiText nameText = null!;
    public UiRect deal = null!;
    public UiText dealText = null!;

    // The foot of the card shows one of these four.
    public UiRect priceLabel = null!;
    public UiRect freeLabel = null!;
    public UiRect freeWithAdLabel = null!;
    public UiRect claimedLabel = null!;

    public UiImage currencyIcon = null!;
    public UiText priceText = null!;
    public UiRect adIcon = null!;
    public UiRect adLoadingIcon = null!;

    bool IsFree => data.priceType == ConvertablePriceType.Rewarded;
    bool CostsGold => data.priceType == ConvertablePriceType.Gold;
    /// <summary>
    /// A rewarded offer is free while collectAmount is 0 and asks for a video from 1 on.
    /// </summary>
    bool NeedsAd => IsFree && data.collectAmount > 0;

    public void Initialize(DailyOfferItemData itemData)
    {
        data = itemData;
        var reward = data.GetItem()!;
        item.Initialize(reward);
        nameText.Text = reward.GetTypeName() ?? "";

        var isOpen = !data.IsCollected();
        Widget.Alpha = isOpen ? 1 : CollectedAlpha;
        background.Sprite = StoreArt.Card(isOpen && IsFree ? Tone.Green : Tone.Violet);
        freeGlow.Show(isOpen && IsFree);
        deal.Active = isOpen && data.discount > 0;
        dealText.Text = LanguageManager.Format("ui_offer_deal", data.discount);

        // For an open rewarded offer, collectAmount 0 lights freeLabel and 1 lights
        // freeWithAdLabel; a gold or gem offer lights priceLabel. A collected one shows only
        // claimedLabel, whatever its price type.
        claimedLabel.Active = !isOpen;
        freeLabel.Active = isOpen && IsFree && !NeedsAd;
        freeWithAdLabel.Active = isOpen && NeedsAd;
        priceLabel.Active = isOpen && !IsFree;
        ShowPrice();
    }

    public void OnClick()
    {
        // The order matters: an offer that needs a video also counts as IsFree, so testing IsFree
        // first would give it away without the video.
        if (data.IsCollected())
            ToastManager.ShowToast("ui_alreadyClaimed");
        else if (NeedsAd)
            AdManager.instance.TryShowAd(RewardedType.DAILYOFFER, OnBought);
        else if (IsFree || TryPay())
            OnBought();
        else
            StorePanel.instance.GoToCategory(CostsGold ? StorePanel.Gold : StorePanel.Gems);
    }

    public void OnBought()
    {
        data.Collect();
        // A new day can take the tile away during its video; the reward still has to reach its counter.
        if (!this.Exists())
        {
            data.GetItem()!.Flow(StorePanel.instance.Owner);
            return;
        }
        item.Flow();
        Initialize(data);

        // A free offer asks for a video next, which the rest of a double click would start.
        if (NeedsAd && !data.IsCollected())
        {
            Widget.Interactable = false;
            Tween.After(DoubleClickSeconds, () => Widget.Interactable = true).For(this);
        }
    }

    public void RewardedAvailabilityChanged(bool hasAd) => (adIcon.Active, adLoadingIcon.Active) = (hasAd, !hasAd);

    protected override void OnEnable()
    {
        VeskaFramework.OnRewardedAvailabilityChanged += RewardedAvailabilityChanged;
        // The event reports changes only, so the current state is asked for once the framework is
        // ready; until then the icons stay as they were built.
        StartRoutine(async token =>
        {
            await Wait.Until(VeskaFramework.IsReady, token);
            RewardedAvailabilityChanged(VeskaFramework.HasRewardedVideo());
        });
    }

    protected override void OnDisable() => VeskaFramework.OnRewardedAvailabilityChanged -= RewardedAvailabilityChanged;

    void ShowPrice()
    {
        var worth = data.GetItemData();
        // Gold is priced at the stage stored with the day's offers, not at the player's current
        // one. Rewarded offers get a gem price too, but their priceLabel is hidden and OnClick
        // never charges it.
        price = CostsGold ? worth.GetGoldPrice(SaveLoadManager.instance.dailyOffersData.stageId) : worth.GetGemPrice();
        currencyIcon.Sprite = CostsGold ? ItemArt.Gold : ItemArt.Gem;
        priceText.Text = Captions.Times(price);
    }

    bool TryPay() =>
        CostsGold
            ? StoreTill.PayGold(ContextCategory.DailyOffer, price)
            : StoreTill.PayGems(ContextCategory.DailyOffer, price);
}
