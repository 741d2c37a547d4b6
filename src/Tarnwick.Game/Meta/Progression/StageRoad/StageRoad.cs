namespace Tarnwick.Game;

/// <summary>Browses every stage and the spells it brings. It is only a viewer: the stage to play never changes.</summary>
public sealed partial class StageRoad : UiBehaviour
{
    public const float SceneryScale = 1.1f;
    public const float SceneryDrop = -100;
    public const float OffScreenY = -300;

    const float SlideSeconds = 0.4f;
    const float SideTravel = 270;

    public StageUIManager stageUIManager = null!;
    public UiRect content = null!;
    public UiRect backContainerRt = null!;

    // The parts of the menu that make way.
    public UiRect bottomRt = null!;
    public UiRect leftRt = null!;
    public UiRect rightRt = null!;
    public UiRect navMenuRt = null!;
    public UiRect bgScalerTransform = null!;
    public UiRect ribbonCg = null!;
    public UiRect progressBar = null!;

    /// <summary>The block with the stage's spells.</summary>
    public UiRect midCg = null!;
    public UiText skillUnlockText = null!;
    public RewardShelf spells = null!;
    public UiRect arrowsCg = null!;
    public CustomButton leftArrow = null!;
    public CustomButton rightArrow = null!;

    /// <summary>The stage in the middle of the road.</summary>
    public int currentStage;
    public bool isOpen;

    Sequence? openCloseSeq;
    float _leftHome;
    float _rightHome;

    static PlayerData Player => PlayerData.Current;

    public void Open()
    {
        // A popup that came up between the press and its release would be locked in with the rest of the menu.
        if (isOpen || CustomPopup.count > 0)
            return;

        openCloseSeq?.Kill(complete: true);
        sinkSequence?.Kill(complete: true);
        NavMenuController.instance!.LockInput();
        (isOpen, snapped, currentStage) = (true, false, Player.GetCurrentStageIndex());
        scroller.Widget.Interactable = arrowsCg.Interactable = midCg.BlocksPointer = false;
        arrowsCg.Alpha = 0;
        content.Active = arrowsCg.Active = scroller.Owner.Active = true;
        ShowStageDetails();

        openCloseSeq = SlideMenu(away: true).OnComplete(FinishOpening);
        foreach (var tile in spells.Shown)
            openCloseSeq.Join(tile.Scaled(1.1f).Owner.ScaleTo(1, SlideSeconds));
        PlaceCells();
        SlideNeighboursIn(openCloseSeq, SlideSeconds + 0.1f);
    }

    public void OnBack()
    {
        if (!isOpen)
            return;

        riseSequence?.Kill();
        Cell(currentStage)?.lockRt.AnchoredPosition = new Vec2(0, StageImage.RaisedLockY);
        if (!snapped || currentStage != Player.GetCurrentStageIndex())
        {
            currentStage = Player.GetCurrentStageIndex();
            stageUIManager.UpdateChapter(currentStage, updateSea: true);
            PlaceCells();
            Sink(leaving: true);
        }
        Close();
    }

    /// <summary>The road only shows the stages: the one to play stays the profile's.</summary>
    [Designed("The road's select control, which has no effect: the road only shows the stages.")]
    public void OnSelect() { }

    protected override void OnCreate()
    {
        (_leftHome, _rightHome) = (leftRt.AnchoredX, rightRt.AnchoredX);
        scroller.Source = this;
    }

    void FinishOpening()
    {
        scroller.Widget.Interactable = arrowsCg.Interactable = midCg.BlocksPointer = snapped = true;
        OnScrolled(scroller.ScrollPosition);
    }

    void Close()
    {
        isOpen = midCg.BlocksPointer = scroller.Owner.Active = scroller.Widget.Interactable = false;
        openCloseSeq?.Kill(complete: true);
        openCloseSeq = SlideMenu(away: false)
            .OnComplete(() =>
            {
                content.Active = arrowsCg.Active = false;
                NavMenuController.instance!.UnlockInput();
            });
    }

    Sequence SlideMenu(bool away)
    {
        UISoundManager.PlaySound(Sound.Load("ui/whoosh"));
        var (road, menu) = away ? (1, 0) : (0, 1);
        return new Sequence()
            .For(this)
            .Join(bottomRt.SlideYTo(road * OffScreenY, SlideSeconds))
            .Join(navMenuRt.SlideYTo(road * OffScreenY, SlideSeconds))
            .Join(leftRt.SlideXTo(_leftHome - road * SideTravel, SlideSeconds))
            .Join(rightRt.SlideXTo(_rightHome + road * SideTravel, SlideSeconds))
            .Join(Fade(menu, SlideSeconds, bottomRt, leftRt, rightRt, progressBar))
            .Join(backContainerRt.SlideYTo(menu * OffScreenY, SlideSeconds))
            .Join(bgScalerTransform.ScaleTo(away ? SceneryScale : 1, SlideSeconds))
            .Join(bgScalerTransform.SlideYTo(road * SceneryDrop, SlideSeconds))
            // The road and its pictures stand at full strength: only the spells and the arrows fade.
            .Join(Fade(road, SlideSeconds, midCg, arrowsCg));
    }

    static Sequence Fade(float alpha, float seconds, params UiRect[] groups) =>
        groups.Aggregate(new Sequence(), (fade, group) => fade.Join(group.FadeTo(alpha, seconds)));

    void ShowStageDetails()
    {
        UpdateSpells();
        skillUnlockText.Text = LanguageManager.GetString(
            currentStage == 0 ? "ui_availableSkills"
            : Player.IsStageUnlocked(currentStage) ? "ui_unlockedSkills"
            : "ui_skillUnlocks"
        );
        UpdateArrows();
    }

    void UpdateSpells()
    {
        var skills = Player.GetStageSkills(currentStage);
        spells.Show(skills);
        // With none, the block stays with its heading over an empty panel.
        spells.Owner.Active = skills.Count > 0;
    }

    void UpdateArrows()
    {
        leftArrow.Owner.Active = currentStage > 0;
        rightArrow.Owner.Active = currentStage < GetNumberOfCells() - 1;
    }
}
