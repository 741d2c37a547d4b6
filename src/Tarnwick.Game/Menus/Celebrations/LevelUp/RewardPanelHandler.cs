/*
 * Turns a level's rewards into tiles of a strip. RewardItemData.Of reads what is drawn from an
 * Item, so the strip needs no Item itself, and RewardItemHandler.Bind puts one such entry into the
 * widgets that LevelUpLayout made.
 */
namespace Tarnwick.Game;

/// <summary>One reward, as the strip draws it.</summary>
public sealed record RewardItemData(
    Sprite? RewardItemBackgroundImage,
    Sprite? RewardItemImage,
    int RewardItemAmount,
    float Scale
)
{
    public static RewardItemData Of(Item item) =>
        new(item.GetBackgroundSprite(), item.GetSprite(), item.GetAmount(), item.GetScale());
}

/// <summary>The strip of a level's rewards.</summary>
public sealed class RewardPanelHandler : RewardStrip<RewardItemData>
{
    protected override string EmptyMessage => "No reward data to show!";
}

/// <summary>One reward of the strip.</summary>
public sealed class RewardItemHandler : RewardStripItem<RewardItemData>
{
    public UiImage rewardBackgroundImage = null!;
    public UiImage rewardItemImage = null!;
    public UiImage rewardItemGlow = null!;
    public UiText rewardItemAmountLabel = null!;

    protected override UiImage Glow => rewardItemGlow;

    protected override void Bind(RewardItemData entry)
    {
        (rewardBackgroundImage.Sprite, rewardItemImage.Sprite) = (
            entry.RewardItemBackgroundImage,
            entry.RewardItemImage
        );
        // The native size is that of the sprite, so the sprite has to be set before this.
        rewardItemImage.Scaled(entry.Scale).SetNativeSize();
        // A single item shows no number; amounts from 2 up do.
        rewardItemAmountLabel.Text = entry.RewardItemAmount < 2 ? "" : CalcUtils.FormatNumber(entry.RewardItemAmount);
    }
}
