/*
 * Reveals the finished piece at the end of a fuse. Init fills in the texts and puts each part in
 * its starting state with the whole hidden, and PlaySequence then builds one sequence that
 * FusePopup starts at its own moment. That sequence pops the tile in, lands it with sound and
 * particles, plays the stat lines, and stamps on the rarity gift and the closing hint.
 */
namespace Tarnwick.Game;

/// <summary>Reveals the piece that a fuse made: its tile, its name, what got better and the gift of its new rarity.</summary>
public sealed class EndProductHandler : UiBehaviour
{
    const float LandsAt = 0.55f;
    const float FirstDetailAt = 1.5f;
    const float LineSeconds = 0.25f;

    public UIItem uiItem = null!;
    public UiRect endProductVisualTransform = null!;
    public UiImage endProductGlow = null!;
    public UiImage rays = null!;
    public UiRect headerCanvasGroup = null!;
    public UiText endProductLevelLabel = null!;
    public UiText endProductNameLabel = null!;
    public UiText tapToContinueLabel = null!;
    public UiDiorama shineParticle = null!;
    public UiDiorama sparkParticle = null!;
    public EndProductDetailsHandler[] detailsHandlers = [];

    public UiRect rarityBonus = null!;
    public UiRect rarityDesc = null!;
    public UiText rarityBonusText = null!;
    public UiText rarityDescText = null!;
    public UiImage rarityImage = null!;

    /// <summary>
    /// FusePopup reads this before it calls Init here, and the three pieces dive to it.
    /// </summary>
    public Vec3 GetMergePosition() => uiItem.Owner.Position;

    public void Init(EndProductData data)
    {
        var gear = data.Gear;
        Owner.Active = false;
        uiItem.InitializeItem(gear, updateVisuals: false, buttonEnabled: false);
        uiItem.UpdateVisuals(fusing: true, popUp: true);
        // The level has a label of its own in the header, so it is switched off on the tile, after
        // UpdateVisuals.
        uiItem.levelText.Active = false;
        endProductLevelLabel.Text = LanguageManager.Format("ui_level", gear.level);
        endProductNameLabel.Text = gear.GetName();
        rays.Color = gear.GetColor().WithAlpha(0.45f);
        ShowRarityGift(gear);

        endProductGlow.Alpha = 1;
        endProductVisualTransform.Scaled(0);
        headerCanvasGroup.Alpha = tapToContinueLabel.Alpha = rarityBonus.Alpha = rarityDesc.Alpha = 0;
        // A line without a matching entry gets null and hides itself; entries beyond the number of
        // lines are not shown.
        foreach (var (index, line) in detailsHandlers.Index())
            line.Init(data.EndProductDetails.ElementAtOrDefault(index));
    }

    /// <summary>
    /// Init must have run, since only the lines it left active are played. With two lines they
    /// start at 1.5 and 2.5, and the second ends at 3.3. The two stamps take it to 3.8 and the hint
    /// to 4.3.
    /// </summary>
    public Tween PlaySequence()
    {
        var sequence = new Sequence()
            .InsertCallback(0, Show)
            .Insert(0, endProductVisualTransform.ScaleTo(1.5f, 0.2f).Eased(Ease.OutExpo))
            .Insert(0, endProductGlow.FadeTo(0, 0.1f).Eased(Ease.Linear))
            .Insert(0.2f, headerCanvasGroup.Scaled(1.1f).ScaleTo(1, 0.3f).Eased(Ease.Linear))
            .Insert(0.4f, headerCanvasGroup.FadeTo(1, 1).Eased(Ease.Linear))
            .Insert(0.4f, endProductVisualTransform.ScaleTo(1, 0.15f).Eased(Ease.OutExpo))
            .InsertCallback(LandsAt, Land)
            .Insert(LandsAt, Tween.Value(1f, 0f, 0.3f, alpha => endProductGlow.Alpha = alpha).Eased(Ease.Linear));
        // Filtering before numbering keeps the lines one second apart, with no gap for a hidden
        // one.
        foreach (var (index, line) in detailsHandlers.Where(line => line.Owner.Active).Index())
            sequence.Insert(FirstDetailAt + index, line.PlaySequence());
        return sequence
            .Append(Stamp(rarityBonusText, rarityBonus))
            .Append(Stamp(rarityDescText, rarityDesc))
            .Append(tapToContinueLabel.FadeTo(1, 0.5f).Eased(Ease.Linear));
    }

    static Sequence Stamp(UiRect text, UiRect group) =>
        new Sequence()
            .Join(text.Scaled(1.1f).ScaleTo(1, LineSeconds).Eased(Ease.OutSine))
            .Join(group.FadeTo(1, LineSeconds).Eased(Ease.Linear));

    void Show()
    {
        Owner.Active = true;
        // The texts were changed while the object was inactive, so the layout is worked out again
        // once it shows.
        Widget.RebuildLayout();
    }

    void ShowRarityGift(Gear gear)
    {
        // A Common piece has no gift, so both parts are hidden and their contents left as they
        // were.
        rarityBonus.Active = rarityDesc.Active = gear.rarity != ItemRarity.Common;
        if (!rarityBonus.Active)
            return;
        rarityBonusText.Color = Item.GetRarityColor(gear.rarity);
        rarityImage.Sprite = GearArt.RarityGem(gear.rarity);
        rarityDescText.Text = gear.GetAttributeString((int)gear.rarity);
    }

    void Land()
    {
        HapticManager.PlayHapticPreset(HapticPreset.HeavyImpact);
        UISoundManager.PlaySound(GearArt.FuseSound);
        shineParticle.Play();
        sparkParticle.Play();
    }
}
