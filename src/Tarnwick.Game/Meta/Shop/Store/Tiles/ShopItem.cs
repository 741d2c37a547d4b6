namespace Tarnwick.Game;

public enum ShopItemType
{
    GEM,
    GOLD,
    MATERIAL,
    GEAR,
    CHEST,
}

/// <summary>What chests and gold packs share: a picture, a price in gems and perhaps a video in its place.</summary>
public abstract class ShopItem : UiBehaviour
{
    const float SpentAlpha = 0.65f;
    const float PulseScale = 1.08f;

    public bool hasAd;
    public bool isFree;
    public ShopItemType type;

    /// <summary>In gems.</summary>
    public float price;
    public int amount;
    public int chestLevel;

    /// <summary>Extra gold, in percent.</summary>
    public int dealAmount;

    public UiImage background = null!;
    public UiImage icon = null!;
    public UiText titleText = null!;
    public CustomButton priceButton = null!;
    public CustomButton adButton = null!;
    public AvailabilityGlow adGlow = null!;

    protected static PlayerData Player => PlayerData.Current;

    public abstract void UpdateState();

    /// <param name="keepsAdButton">Otherwise the price button takes the whole foot.</param>
    protected void Dress(Tone tone, Sprite picture, bool keepsAdButton)
    {
        (background.Sprite, icon.Sprite) = (StoreArt.Card(tone), picture);
        icon.SetNativeSize();
        adButton.Widget.Active = keepsAdButton;
        if (!keepsAdButton)
            priceButton.Widget.Wide(priceButton.Widget.Width + adButton.Widget.Width).AnchoredX = 0;

        new Sequence()
            .AppendInterval(Rng.Effects.Range(0.5f, 1f))
            .Append(icon.ScaleTo(PulseScale, 1).Eased(Ease.InOutQuad))
            .Append(icon.ScaleTo(1, 1).Eased(Ease.InOutQuad))
            .Looped(Tween.Forever);
    }

    /// <summary>A spent button only dims: pressing it says when the next video is due.</summary>
    protected void ShowAdReady(bool isReady)
    {
        adButton.Widget.Alpha = isReady ? 1 : SpentAlpha;
        adGlow.Show(isReady);
    }
}
