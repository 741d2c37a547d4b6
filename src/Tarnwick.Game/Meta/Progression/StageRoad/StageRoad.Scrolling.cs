/*
 * Drives the stage road's list and swaps between real islands and their pictures. When a scroll
 * starts, Rise lifts the resting island and then shows its picture instead; OnScrolled scales the
 * pictures and blends the sea; when the list snaps, Sink hides the new stage's picture and drops
 * its island. The snapped flag lets a rise start only from rest, and isOpen keeps the scroll
 * handlers idle while the road is closed.
 */
namespace Tarnwick.Game;

// While the road moves, every island is a picture; where it rests, the real one drops into the sea.
public sealed partial class StageRoad : IRecyclingListSource
{
    /// <summary>
    /// Every cell has this size, so dividing a scroll position by it gives a place in stages: 900
    /// is 1.5, halfway between indexes 1 and 2.
    /// </summary>
    const float spacing = 600;

    /// <summary>How far sideways an island is carried by a drag of one cell.</summary>
    const float IslandDrift = 2.87f;
    const float SplashDelay = IslandMotion.Seconds / 1.3f;
    const float RiseTail = 0.01f;

    public UiRecyclingList scroller = null!;
    public StageImage stageImagePrefab = null!;

    /// <summary>The road rests on <see cref="currentStage"/>, whose island is down.</summary>
    public bool snapped;

    Sequence? riseSequence;
    Sequence? sinkSequence;

    public int GetNumberOfCells() => stageUIManager.settings.Length;

    public float GetCellViewSize(int dataIndex) => spacing;

    public UiRect GetCellView(int dataIndex)
    {
        var cell = scroller.TakeCell(stageImagePrefab);
        cell.Require<StageImage>().SetData(new ScrollerData(dataIndex));
        return cell;
    }

    /// <summary>
    /// Counts from currentStage, which stays the same while the road moves, so two quick steps of 1
    /// from stage 2 both aim at 3.
    /// </summary>
    public void Step(int stages) => scroller.SnapTo(currentStage + stages);

    protected override void OnEnable()
    {
        scroller.ScrollingChanged += OnScrollChanged;
        scroller.Scrolled += OnScrolled;
        scroller.Snapped += OnScrollSnapped;
    }

    protected override void OnDisable()
    {
        scroller.ScrollingChanged -= OnScrollChanged;
        scroller.Scrolled -= OnScrolled;
        scroller.Snapped -= OnScrollSnapped;
    }

    /// <summary>
    /// Half a cell away gives 0.8, and from one cell on it stays at 0.6.
    /// </summary>
    static float ScaleAt(float cellsFromMiddle) =>
        Maths.Lerp(1, StageImage.SideScale, Maths.Clamp01(MathF.Abs(cellsFromMiddle)));

    StageImage? Cell(int stage) => scroller.GetCellViewAt(stage)?.Get<StageImage>();

    StageObject Island(int stage) => stageUIManager.settings[Math.Clamp(stage, 0, GetNumberOfCells() - 1)].stageObject;

    void PlaceCells()
    {
        // Reloading resets the pictures to visible and small, so the current one is enlarged and
        // hidden only afterwards.
        scroller.ReloadData();
        scroller.JumpTo(currentStage);
        Cell(currentStage)?.image.Scaled(1).Visible = false;
    }

    void SlideNeighboursIn(Sequence opening, float seconds)
    {
        foreach (var side in (int[])[-1, 1])
        {
            if (Cell(currentStage + side)?.image is not { } picture)
                continue;

            picture.AnchoredX = side * picture.Width / 2;
            opening.Join(picture.SlideXTo(0, seconds).Eased(Ease.OutBack));
        }
    }

    void OnScrollChanged(bool scrolling)
    {
        if (!scrolling || !isOpen || !snapped)
            return;

        snapped = false;
        Rise();
    }

    void OnScrolled(float scrollPosition)
    {
        // Nothing moves with the road until it has finished opening.
        if (!isOpen || !scroller.Widget.Interactable)
            return;

        var place = scrollPosition / spacing;
        if (riseSequence is { IsPlaying: true })
        {
            // The island keeps to its cell until the picture takes over.
            var (stage, offset) = (Island(currentStage), currentStage - place);
            // Dragged half a cell onwards, offset is -0.5: the island goes to x -1.435 and shrinks
            // to 0.8, like its picture.
            stage.Owner.LocalPosition = stage.Owner.LocalPosition with { x = offset * IslandDrift };
            stage.islandObject.LocalScale = Vec3.One * ScaleAt(offset);
        }

        var behind = Math.Clamp((int)MathF.Floor(place), 0, GetNumberOfCells() - 1);
        var blend = Math.Clamp(place - behind, 0.1f, 0.9f);
        // At the last stage Island clamps the second index, so the last sea blends with itself.
        stageUIManager.seaMaterial = SeaLook.Lerp(Island(behind).seaMaterial, Island(behind + 1).seaMaterial, blend);

        for (var stage = behind - 1; stage <= behind + 2; stage++)
            Cell(stage)?.image.Scaled(ScaleAt(stage - place));
    }

    void OnScrollSnapped(int dataIndex)
    {
        if (!isOpen)
            return;

        // Runs before currentStage changes, because a rise still playing belongs to the stage
        // being left.
        OnScrolled(scroller.ScrollPosition);
        currentStage = dataIndex;
        foreach (var tile in spells.Shown)
            tile.Scaled(1);
        Sink();
        snapped = true;
    }

    void Rise()
    {
        // Kept in a local, because currentStage may have changed by the time the sequence
        // completes.
        var stage = currentStage;
        midCg.BlocksPointer = false;
        riseSequence?.Kill();
        sinkSequence?.Kill();
        riseSequence = Accompany(IslandMotion.Rise(Island(stage)), StageImage.RaisedLockY, detailsAlpha: 0)
            .AppendInterval(RiseTail)
            .OnComplete(() =>
            {
                Cell(stage)?.image.Visible = true;
                Island(stage).islandObject.Active = false;
                IslandMotion.Settle(Island(stage));
            });
    }

    /// <param name="leaving">The road is closing, and fades its spells and arrows out itself.</param>
    void Sink(bool leaving = false)
    {
        // The rise is completed, not just dropped, so that its picture is shown and its island
        // settled before this stage's picture is hidden. After a drag that returns to the same
        // stage, the reverse order would leave the picture over the island.
        riseSequence?.Kill(complete: true);
        sinkSequence?.Kill();
        Cell(currentStage)?.image.Visible = false;
        // Switches the island back on after the rise hid it. The sea is left alone here, since
        // OnScrolled or OnBack has set it.
        stageUIManager.UpdateChapter(currentStage);
        ShowStageDetails();

        var stage = Island(currentStage);
        sinkSequence = Accompany(IslandMotion.Sink(stage), StageImage.SunkLockY, detailsAlpha: 1, titleOnly: leaving)
            .InsertCallback(SplashDelay, () => Splash(stage))
            .OnComplete(() =>
            {
                stageUIManager.CurrentStage.PauseAnimations(false);
                midCg.BlocksPointer = true;
            });
    }

    /// <summary>Adds the stage's lock, title, spells and arrows to a move of its island.</summary>
    Sequence Accompany(Sequence move, float lockY, float detailsAlpha, bool titleOnly = false)
    {
        if (Cell(currentStage) is { } cell)
            move.Join(cell.lockRt.SlideYTo(lockY, IslandMotion.Seconds).Heaved());
        UiRect[] details = titleOnly ? [ribbonCg] : [ribbonCg, midCg, arrowsCg];
        return move.Join(Fade(detailsAlpha, IslandMotion.Seconds, details)).For(this);
    }

    void Splash(StageObject stage)
    {
        stageUIManager.splashPs.StartColor = stage.splashEffectColor;
        stageUIManager.splashPs.Play();
        UISoundManager.PlaySound(Sound.Load("ui/splash"));
    }
}
