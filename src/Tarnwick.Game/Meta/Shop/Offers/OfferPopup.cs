/*
 * Presents an offer, grants its rewards on a claim and leaves an icon behind when it closes.
 * Initialize has to come before Open, which destroys the popup if it has no data or the offer is
 * no longer live. Otherwise Open records the show in the offer's data and works out the rewards
 * that Claim will grant. Claiming and the close button both end in Close, and OnClosed then
 * destroys the object.
 */
namespace Tarnwick.Game;

/// <summary>One showing of an offer. It is made from the offer's template, and destroyed once it has closed.</summary>
public sealed class OfferPopup : CustomPopup
{
    public UiImage bgImage = null!;
    public UiImage emblemImage = null!;
    public UiText titleText = null!;
    public UiText offerText = null!;
    public UiRect discountObj = null!;
    public UiText discountText = null!;
    public UiRect valueObject = null!;
    public UiText valueText = null!;
    public SteadyTimer countdownPanelObj = null!;
    public UIRewardItem[] rewards = [];
    public CustomButton claimButton = null!;
    public CustomButton closeButton = null!;

    OfferData? data;
    Sprite? iconSprite;
    RemoteRewardData remoteRewardData = null!;
    RewardData rewardData = null!;

    public void Initialize(OfferData offerData, RemoteRewardData reward, Sprite? bgSprite, Sprite? iconSprite)
    {
        (data, remoteRewardData, this.iconSprite) = (offerData, reward, iconSprite);
        (claimButton.onClick, closeButton.onClick) = (Claim, OnCloseButtonPressed);
        bgImage.Sprite = bgSprite;
        // Without an icon sprite the emblem keeps the one it already has.
        emblemImage.Sprite = iconSprite ?? emblemImage.Sprite;
        titleText.Text = Promotions.Wording(data.Title, data.TitleIsKey);
        offerText.Active = !string.IsNullOrEmpty(data.SubTitle);
        if (offerText.Active)
            offerText.Text = Promotions.Wording(data.SubTitle, data.SubTitleIsKey);
        Promotions.ShowPercentage(
            discountObj,
            discountText,
            "ui_offer_deal",
            Promotions.IfPositive(data.DiscountPercentage)
        );
        Promotions.ShowPercentage(
            valueObject,
            valueText,
            "ui_offer_value",
            Promotions.IfPositive(data.ExtraValuePercentage)
        );
        countdownPanelObj.Owner.Active = data.HasCountdown();
    }

    public override void Open()
    {
        // It may have run out while it waited for its turn.
        if (data == null || data.IsOnCooldown() || !data.SeasonalCanShow())
        {
            Owner.Destroy();
            return;
        }

        // The first show stores the stage, so the roll has to come after it.
        data.OnShown();
        // Not random, and tied to the stored stage, so reopening the offer leads to the same
        // stage's rewards even if the player has advanced.
        rewardData = remoteRewardData.GetRewardData(data.GetStage(), isRandom: false);
        rewards.Show(rewardData.WithBlueprintsHidden(namesSlots: remoteRewardData.blueprintArray != null));
        UISoundManager.PlaySound(Sound.Load("offers/arrive"));
        base.Open();
    }

    public override void Close()
    {
        // Tested before the base class closes the popup, so that closing one that is not open adds
        // no icon.
        if (isOpen)
            OfferPopupManager.instance.CreateIcon(data!, flow: true, iconSprite);
        base.Close();
    }

    public void OnCloseButtonPressed() => Close();

    protected override void OnClosed() => Owner.Destroy();

    protected override void OnUpdate()
    {
        // Only the display is updated: at zero the popup stays open until the player claims or
        // closes it.
        if (isOpen && data!.HasCountdown())
            countdownPanelObj.Show(data.GetRemainingDurationSeconds());
    }

    void Claim()
    {
        // Keeps a second press from granting again. Time running out is not enough to stop a
        // claim, since IsTaken also asks for a purchase.
        if (!data!.IsTaken())
        {
            // The items are gained before OnBought, because that saves the player data and they
            // have to be in it.
            rewardData.items.ForEach(item => item.Gain(ContextCategory.OfferPopup));
            MainPanel.instance.rewardsPopup.Open(rewardData.items);
            data.OnBought();
        }

        Close();
    }
}
