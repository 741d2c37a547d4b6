namespace Tarnwick.Game;

/// <summary>Reopens a live offer, and counts down to its end.</summary>
public sealed class OfferIcon : PromotionIcon
{
    OfferData? offer;

    public void Initialize(OfferData offer)
    {
        this.offer = offer;
        holder.Active = false;
        label.Text = Promotions.Wording(offer.Title, offer.TitleIsKey);
        if (offer.IconId is { } iconId)
            StartRoutine(async _ => UpdateSprite(await AssetBundleService.GetSprite(iconId) ?? iconImage.Sprite));
    }

    public void OnPressed()
    {
        if (!RequireConnection() || offer == null || !OfferPopupManager.instance.CanShow(offer))
            return;

        offer.OnButtonPressed();
        OfferPopupManager.instance.ShowOffer(offer);
    }

    protected override void OnUpdate()
    {
        if (!IsOnStartPanel || offer == null)
            return;

        // Any offer on cooldown loses its icon: one without a clock could otherwise be claimed again and again.
        if (offer.IsOnCooldown())
            Owner.Destroy();
        else if (offer.HasCountdown())
            ShowTimeLeft(offer.GetRemainingDurationSeconds());
        else
            ShowLimited();
    }
}
