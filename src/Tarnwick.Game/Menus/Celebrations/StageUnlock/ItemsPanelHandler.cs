namespace Tarnwick.Game;

/// <summary>The strip of a new stage's spells.</summary>
public sealed class ItemsPanelHandler : RewardStrip<ItemSkill>
{
    protected override string EmptyMessage => "No data to show!";
}

/// <summary>One spell of the strip.</summary>
public sealed class ItemHandler : RewardStripItem<ItemSkill>
{
    public UIRewardItem uiReward = null!;

    protected override UiImage Glow => uiReward.glowImage;

    protected override void Bind(ItemSkill entry) => uiReward.Initialize(entry);
}
