/*
 * Sells energy in two ways, for a watched video or for gems, each with a budget of its own.
 * OnBuyEnergyPressed starts either one: gems are paid and granted at once, while a video is
 * granted later through OnEnergyRewardedComplete. Both end in GrantEnergy, which saves the player,
 * redraws the offers and closes the popup once the flying energy has landed.
 */
namespace Tarnwick.Game;

// The two offers of the energy popup.
public sealed partial class StorePanel
{
    /// <summary>
    /// Indexes into energyTransforms, in the order StoreLayout fills it.
    /// </summary>
    const int AdOffer = 0;
    const int GemOffer = 1;
    const float DoubleClickSeconds = 0.4f;

    public CustomPopup energyPopup = null!;
    public UiText remainingBuyEnergyAdText = null!;
    public UiText remainingBuyEnergyGemText = null!;
    public UiText buyEnergyGemText = null!;
    public UiText energyWithGemText = null!;
    public UiText energyWithAdText = null!;
    public CustomButton remainingBuyEnergyAdButton = null!;
    public CustomButton buyEnergyGemButton = null!;

    /// <summary>Where the energy flies from: the video's offer, then the gems'.</summary>
    public UiRect[] energyTransforms = [];

    static RemoteConfigData Config => Records.remoteConfigData;
    static RewardedAdData EnergyVideos => Player.GetRewardedAdData(RewardedType.ENERGY);
    /// <summary>
    /// The gem offer counts its purchases with the same kind of budget as the videos.
    /// </summary>
    static RewardedAdData EnergyPacks => Player.GetRewardedAdData(RewardedType.ENERGY_GEM);

    public void OpenEnergyPopup()
    {
        if (!MainPanel.instance.lockNavigation)
            ShowEnergyPopup();
    }

    /// <summary>
    /// Opens even while navigation is locked, unlike OpenEnergyPopup. The texts are brought up to
    /// date first.
    /// </summary>
    public void ShowEnergyPopup()
    {
        UpdateEnergyTexts();
        energyPopup.Open();
    }

    public void CloseEnergyPopup() => energyPopup.Close();

    public void OnBuyEnergyPressed(bool ad)
    {
        if (ad)
        {
            EnergyVideos.TryShowAd();
        }
        else if (EnergyPacks.CanSpend() && StoreTill.PayGems(ContextCategory.Shop, Config.GetEnergyPopupGemCost()))
        {
            GrantEnergy(ContextCategory.Shop, Config.energyPopupEnergyWithGemAmount, GemOffer, EnergyPacks);

            // The rest of a double click would buy a second pack.
            var button = buyEnergyGemButton.Widget;
            button.Interactable = false;
            // A second click 0.2 seconds after the first is ignored; one after 0.4 seconds can buy
            // again.
            Tween.After(DoubleClickSeconds, () => button.Interactable = true).For(this);
        }
    }

    public void OnEnergyRewardedComplete()
    {
        UpdateEnergyTexts();
        GrantEnergy(ContextCategory.RewardedAd, Config.energyPopupEnergyWithAdAmount, AdOffer);
    }

    /// <param name="packs">The budget that the purchase draws on; the video's has been drawn on already.</param>
    void GrantEnergy(ContextCategory category, int amount, int offer, RewardedAdData? packs = null)
    {
        Player.GainEnergy(category, amount, overflow: true);
        // Spent before Save, so the energy and the used attempt are stored together, and before
        // the texts are redrawn.
        packs?.SpendAttempt();
        VeskaFlowHandler.instance.SpawnVeskaFlow(amount, energyTransforms[offer], ItemType.Energy, null);
        UISoundManager.PlaySuccessSound();
        Player.Save();
        UpdateEnergyTexts();
        StartRoutine(async token =>
        {
            // The popup stays open until then because the energy flies out of its pictures.
            await VeskaFlowHandler.instance.UntilLanded(token);
            CloseEnergyPopup();
        });
    }

    void UpdateEnergyTexts()
    {
        // Availability first: asking is what refills a budget.
        remainingBuyEnergyAdButton.SetAvailable(EnergyVideos.IsAvailable());
        buyEnergyGemButton.SetAvailable(EnergyPacks.IsAvailable());
        remainingBuyEnergyAdText.Text = EnergyVideos.GetString();
        remainingBuyEnergyGemText.Text = EnergyPacks.GetString();
        energyWithAdText.Text = LanguageManager.Format("xAmount", Config.energyPopupEnergyWithAdAmount);
        energyWithGemText.Text = LanguageManager.Format("xAmount", Config.energyPopupEnergyWithGemAmount);
        buyEnergyGemText.Text = LanguageManager.Format("xAmount", Config.GetEnergyPopupGemCost());
    }
}
