namespace Tarnwick.Game;

public sealed record LevelUpPopupData(int CurrentLevel, List<RewardItemData> RewardItemDatas);

/// <summary>Celebrates a new account level. Its rewards have been granted, and the menu flies them afterwards.</summary>
public sealed class LevelUpPopup : SequencedPopup<LevelUpPopupData, LevelUpPopupWrapper>, IPressHandler
{
    /// <summary>Where the rewards' flights start.</summary>
    public UiRect flowTransform = null!;

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!pointer.Dragged)
            OnPointerClick();
    }

    public void OnPointerClick() => OnClosingPress();
}
