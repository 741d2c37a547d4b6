namespace Tarnwick.Game;

/// <param name="CurrentStage">Counted from 1.</param>
/// <param name="RewardItemDatas">What the stage before it paid; not shown.</param>
public sealed record StageUnlockPopupData(
    int CurrentStage,
    List<ItemSkill> SkillItemDatas,
    List<Item> RewardItemDatas,
    Sprite ChapterImage
);

/// <summary>Announces a new stage with the spells that it brings, each of which explains itself when pressed.</summary>
public sealed class StageUnlockPopup : SequencedPopup<StageUnlockPopupData, StageUnlockPopupWrapper>, IPressHandler
{
    const float TooltipDrop = 90;

    public CustomTooltip skillTooltip = null!;
    public UiText skillNameText = null!;
    public UiText skillDescText = null!;

    public override void Appear()
    {
        skillTooltip.Close();
        base.Appear();
    }

    public override void Disappear()
    {
        skillTooltip.Close();
        base.Disappear();
    }

    public void OnBlankPress()
    {
        skillTooltip.Close();
        OnClosingPress();
    }

    /// <summary>
    /// Gives Enter something to press, as on the other celebrations. A click here is a blank press as well, which then
    /// finds the popup closing and does nothing more.
    /// </summary>
    public void OnPointerDown(PointerEvent pointer) => OnBlankPress();

    public void OnSkillPressed(int i)
    {
        var tile = _activeWrapper!.skillItemsPanelHandler.Items[i].Owner;
        ShowSkillTooltip(tile.Position + new Vec3(0, -TooltipDrop, 0), _popupData.SkillItemDatas[i]);
    }

    protected override void OnEnable() => NavMenuController.instance?.OnBlankPress += OnBlankPress;

    protected override void OnDisable() => NavMenuController.instance?.OnBlankPress -= OnBlankPress;

    public void ShowSkillTooltip(Vec3 position, ItemSkill skill)
    {
        (skillNameText.Text, skillDescText.Text) = (skill.GetName() ?? "", skill.GetDescription());
        skillTooltip.contentRt.RebuildLayout();
        skillTooltip.rt.Position = position;
        skillTooltip.Open();
    }
}
