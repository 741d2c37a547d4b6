namespace Tarnwick.Game;

/// <summary>The board that the reward road's rewards lie on, with a drifting pattern.</summary>
public sealed class RewardRoadPanel : CustomPanel
{
    public UiPattern pattern = null!;

    protected override void OnEnable() => Activate(init: false);

    protected override void OnUpdate()
    {
        if (isActive)
            pattern.Offset = Theme.ScreenPatternOffset;
    }
}
