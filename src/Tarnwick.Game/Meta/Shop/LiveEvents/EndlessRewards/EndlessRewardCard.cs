/*
 * Shows one reward of a chain and hands it out after an ad, for free or directly, as its
 * configuration says. Initialize fills the card and locks it, and the popup calls SetClaimable to
 * unlock it. A press leads through TryAd, Claim or ClaimDirect to Grant, then to the popup's
 * Claim, which saves and moves the cards on. The popup reuses its cards, so Initialize runs again
 * on the same one with a later item.
 */
namespace Tarnwick.Game;

/// <summary>One link of a chain. It keeps the roll that it shows, and grants that.</summary>
public sealed class EndlessRewardCard : UiBehaviour
{
    public UiImage bg = null!;
    public Sprite? defaultSprite;
    public Sprite? claimableBgSprite;
    public UiRect glow = null!;
    public UiRect lockImage = null!;
    public CustomButton button = null!;
    public CustomButton rewardedButton = null!;

    /// <summary>The whole card, which does what its button does.</summary>
    public CustomButton mainButton = null!;
    public UIRewardItem[] uiRewardItems = [];

    EndlessRewardPopup _popup = null!;
    RewardData _items = null!;

    public CustomButton ShownButton => button.Owner.Active ? button : rewardedButton;

    public void Initialize(EndlessRewardItemData itemData, EndlessRewardPopup popup)
    {
        _popup = popup;
        rewardedButton.Owner.Active = itemData.purchaseType == PurchaseType.RewardedAd;
        button.Owner.Active = !rewardedButton.Owner.Active;
        // ShownButton looks at which button is active, so the two lines above have to come first.
        mainButton.onClick = ShownButton.onClick = itemData.purchaseType switch
        {
            PurchaseType.RewardedAd => TryAd,
            PurchaseType.Free => Claim,
            PurchaseType.Direct => ClaimDirect,
            _ => throw new InvalidDataException($"A card cannot be of kind {itemData.purchaseType}."),
        };
        ShowUnlocked(false);
        ToggleAllButtons(false);

        _items = itemData.GetRewards()!;
        uiRewardItems.Show(
            itemData.purchaseType == PurchaseType.Direct
                ? _items.WithBlueprintsHidden(itemData.HasBpArray())
                : _items.GetItemsToShow()
        );
    }

    /// <summary>
    /// With enableButton false the card looks unlocked but takes no press, as the popup needs while
    /// the cards are moving.
    /// </summary>
    public void SetClaimable(bool enableButton)
    {
        ShowUnlocked(true);
        ToggleAllButtons(enableButton);
    }

    public void ToggleAllButtons(bool enabled) =>
        button.Enabled = mainButton.Enabled = rewardedButton.Enabled = enabled;

    public void TryAd()
    {
        // Off while the ad runs. They come back on if no ad could be shown or it failed; otherwise
        // Claim follows.
        ToggleAllButtons(false);
        if (!AdManager.instance.TryShowAd(RewardedType.ENDLESSREWARD, Claim, onFailed: () => ToggleAllButtons(true)))
            ToggleAllButtons(true);
    }

    public void Claim()
    {
        // Comes before the popup's Claim, which saves the player data: the reward has to be in
        // that save.
        Grant();
        foreach (var tile in uiRewardItems.Where(tile => tile.Owner.Active))
            tile.Flow();
        _popup.Claim(isDirect: false);
    }

    public void ClaimDirect()
    {
        Grant();
        MainPanel.instance.rewardsPopup.Open(_items.GetItemsToGain());
        _popup.Claim(isDirect: true);
    }

    void Grant()
    {
        PlayerData.Current.CollectRewards(ContextCategory.EndlessReward, _items.GetItemsToGain());
        // A second press before the cards have moved on would grant the same items again.
        ToggleAllButtons(false);
    }

    void ShowUnlocked(bool unlocked)
    {
        (lockImage.Active, glow.Active) = (!unlocked, unlocked);
        bg.Sprite = unlocked ? claimableBgSprite : defaultSprite;
        button.SetAvailable(unlocked);
        rewardedButton.SetAvailable(unlocked);
    }
}
