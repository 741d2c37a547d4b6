/*
 * Plays the result of a merge-all in two stages and closes on a click. Open has to come first,
 * then OnMergeAll, which lays a tile over each consumed piece, runs the burst, waits for it and
 * then deals the new gear into the list. The tiles come from a pool, and uiItems holds them from
 * the first stage until Disappear gives them back. Clicks count only once the list has begun to
 * appear: the first may finish the animation early, and a later one closes the popup. Sequences
 * are tagged with this popup, so that ResetValues can stop them together.
 */
namespace Tarnwick.Game;

/// <summary>After a merge-all: the consumed pieces rush together and burst, and the new ones appear in a list.</summary>
public sealed class MergeAllPopup : UiBehaviour
{
    const float BurstAt = 1.3f;
    const float ListAt = 0.15f;
    /// <summary>
    /// Each tile starts 0.2 * 0.8 = 0.16 seconds after the one before it, so the fifth starts 0.64
    /// seconds into the list.
    /// </summary>
    const float TileSeconds = 0.2f;
    const float TileOverlap = 0.8f;
    const float HintSeconds = 0.5f;
    const float GreatestOvershoot = 4;

    public string uiItemPath = ItemTileLayout.Path;
    public bool isOpen;
    public UiRect mainBgCg = null!;
    public UiRect endCg = null!;
    public UiRect itemMergePos = null!;
    public UiRect initialItemsParent = null!;
    public UiRect itemsParent = null!;
    public UiScrollView scrollRect = null!;
    public UiText tapToTextLabel = null!;
    public UiDiorama shineParticle = null!;
    public UiDiorama sparkParticle = null!;

    /// <summary>The tiles of this showing: the burst's first, then those that only the result needs.</summary>
    public readonly List<UIItem> uiItems = [];
    /// <summary>
    /// The same tile objects as in uiItems, in the order of newGears. Only uiItems is used to
    /// return tiles to the pool, so a tile must never be in this list alone.
    /// </summary>
    public readonly List<UIItem> endUIItems = [];
    public List<Gear> newGears = [];
    /// <summary>
    /// True only for the burst, whereas sequencePlaying stays true until the list has finished
    /// appearing as well.
    /// </summary>
    public bool startSequencePlaying;

    Sequence? mainSequence;
    Sequence? endSequence;
    Sequence? _panelSequence;
    Tween? tapToTextTween;
    bool inputEnabled;
    bool sequencePlaying;

    /// <summary>Still unseen, but already keeping the pointer from the screen whose gear is being merged.</summary>
    public void Open() => Owner.Active = isOpen = true;

    /// <summary>
    /// Needs Open beforehand: with isOpen false the wait ends at once and no result is shown.
    /// </summary>
    public async Task OnMergeAll(List<Gear> mergedGears, List<Gear> newGears)
    {
        (sequencePlaying, startSequencePlaying) = (true, true);
        this.newGears = newGears;
        Initialize(mergedGears);
        // Closing the fuse screen takes the popup down with the burst unfinished.
        await Wait.Until(() => !startSequencePlaying || !isOpen, Lifetime);
        if (!isOpen)
            return;
        InitEndItems();
        EndAnimation();
    }

    public void OnClick()
    {
        if (!inputEnabled)
            return;
        if (!sequencePlaying)
        {
            Disappear();
            return;
        }
        // Completing runs the sequence's OnComplete, which clears sequencePlaying and starts the
        // hint. The routine must come afterwards, because it hides that hint again and holds input
        // back for half a second.
        endSequence!.Complete();
        StartRoutine(EnableInputDelayed);
    }

    /// <summary>
    /// Clearing isOpen is what tells a waiting OnMergeAll or EnableInputDelayed to stop instead of
    /// carrying on with a closed popup.
    /// </summary>
    public void Disappear()
    {
        Owner.Active = false;
        ResetValues();
        FusePanel.instance.ResetPanel();
        isOpen = false;
    }

    /// <summary>
    /// Scale and rotation are put back first, since a tile reused from the burst was left shrunk to
    /// 0 and perhaps tilted. The visuals are held back in InitializeItem and drawn only after
    /// ResetValues.
    /// </summary>
    static void Bind(UIItem tile, Gear gear, bool popUp)
    {
        tile.Scaled(1).Turned(0).InitializeItem(gear, updateVisuals: false, buttonEnabled: false);
        tile.ResetValues();
        tile.UpdateVisuals(fusing: true, popUp);
        tile.ToggleTypeIcon(false);
    }

    void Initialize(List<Gear> mergedGears)
    {
        foreach (var gear in mergedGears)
        {
            var tile = TakeTile();
            initialItemsParent.With(tile.Sized(ItemTileLayout.Size));
            // Each merged gear must still have its tile on the fuse screen, as the burst tile
            // takes its starting place from there. The position is set after the parent and the
            // size.
            tile.Owner.Position = gear.fuseUiItem!.Owner.Position;
            Bind(tile, gear, popUp: false);
            uiItems.Add(tile);
        }
        StartAnimation();
    }

    UIItem TakeTile() => PoolManager.instance.Instantiate(uiItemPath).Require<UIItem>();

    void StartAnimation()
    {
        mainSequence?.Kill();
        UISoundManager.PlaySound(GearArt.ChargeSound);
        // The sequence ends with its longest part. The shake in Rush lasts 1.6 seconds, so with
        // tiles the list follows 0.3 seconds after the burst at 1.3.
        mainSequence = new Sequence()
            .For(this)
            .Insert(0, mainBgCg.FadeTo(1, 0.5f))
            .InsertCallback(BurstAt, Burst)
            .OnComplete(() => startSequencePlaying = false);
        foreach (var tile in uiItems)
            mainSequence.Insert(0, Rush(tile));
    }

    /// <summary>
    /// The move (0.5 + 0.6) and the swelling (0.75 + 0.35) both end at 1.1. The tile then shrinks
    /// and fades for 0.2 seconds and is gone at 1.3, just when Burst fires. The random overshoot
    /// makes each tile draw back by a different amount before it dives.
    /// </summary>
    Sequence Rush(UIItem tile)
    {
        var body = tile.Widget;
        var overshoot = Rng.Effects.Range(Easing.DefaultOvershoot, GreatestOvershoot);
        return new Sequence()
            .Insert(0, body.ShakeRotation(1.6f, new Vec3(0, 0, 5), vibrato: 15, fadeOut: false).Eased(Ease.InOutSine))
            .Insert(0.5f, body.MoveTo(itemMergePos.Position, 0.6f).Eased(Ease.InBack, overshoot))
            .Insert(0.75f, tile.outerGlow.FadeTo(1, 0.35f).OnStart(() => tile.outerGlow.Active = true))
            .Insert(0.75f, body.ScaleTo(2, 0.35f).Eased(Ease.InExpo))
            .Insert(1.1f, body.ScaleTo(0, 0.2f).Eased(Ease.InQuart))
            .InsertCallback(1.1f, () => tile.content.Active = false)
            .Insert(1.1f, body.FadeTo(0, 0.2f).Eased(Ease.InQuart));
    }

    void Burst()
    {
        UISoundManager.PlaySound(GearArt.FuseSound);
        shineParticle.Play();
        sparkParticle.Play();
    }

    /// <summary>The tiles of the burst are used again for the result.</summary>
    void InitEndItems()
    {
        endUIItems.Clear();
        foreach (var (index, gear) in newGears.Index())
        {
            // With 2 burst tiles and 5 new pieces, indexes 0 and 1 reuse tiles and 2 to 4 take
            // fresh ones. With more burst tiles than new pieces, the spare ones stay shrunk away
            // until ResetValues.
            if (uiItems.Count < index + 1)
                uiItems.Add(TakeTile());
            var tile = uiItems[index];
            itemsParent.With(tile);
            tile.Owner.Active = true;
            Bind(tile, gear, popUp: true);
            tile.scaler.Scaled(1).Hidden();
            endUIItems.Add(tile);
        }
        // Scrolling stays off until every tile is in, but a short list must already rest in the middle.
        scrollRect.Vertical = true;
        scrollRect.VerticalNormalizedPosition = 1;
        scrollRect.Settle();
        scrollRect.Vertical = false;
    }

    void EndAnimation()
    {
        endSequence?.Kill();
        endSequence = new Sequence().For(this).Insert(0, endCg.FadeTo(1, 0.4f));
        // When there is no tile sequence to insert, the fade alone decides when the animation
        // ends.
        if (PlayItemSequence(TileSeconds) is { } tiles)
            endSequence.Insert(ListAt, tiles);
        endSequence
            .InsertCallback(ListAt, () => inputEnabled = true)
            .OnComplete(() =>
            {
                (endCg.BlocksPointer, sequencePlaying) = (true, false);
                OpenTapToText();
            });
    }

    Sequence? PlayItemSequence(float duration)
    {
        if (endUIItems.Count == 0)
        {
            Log.Info("No chest data to show!");
            return _panelSequence;
        }
        _panelSequence?.Kill();
        _panelSequence = new Sequence().OnComplete(() => scrollRect.Vertical = true);
        foreach (var (index, tile) in endUIItems.Index())
            _panelSequence.Insert(duration * TileOverlap * index, tile.Appear(duration));
        return _panelSequence;
    }

    /// <summary>So that the second click of a double click does not close what the first has only just shown.</summary>
    async Task EnableInputDelayed(CancellationToken token)
    {
        inputEnabled = false;
        HideTapToText();
        await Wait.Seconds(HintSeconds, token);
        // Clicks are off during the wait, but Disappear can also be called from outside.
        if (!isOpen)
            return;
        OpenTapToText();
        inputEnabled = true;
    }

    void OpenTapToText(float duration = HintSeconds, float target = 1)
    {
        tapToTextTween?.Kill();
        tapToTextTween = tapToTextLabel.FadeTo(target, duration).Eased(Ease.Linear);
    }

    void HideTapToText()
    {
        tapToTextTween?.Kill();
        tapToTextLabel.Alpha = 0;
    }

    void ResetValues()
    {
        // Tweens stop before the tiles go back, or they would go on moving tiles that the pool may
        // already have handed out again.
        Tweens.Kill(this);
        mainBgCg.Alpha = endCg.Alpha = 0;
        endCg.BlocksPointer = scrollRect.Vertical = inputEnabled = sequencePlaying = false;
        // The hint's tween is not tagged with this popup, so the kill above misses it and it is
        // stopped here.
        HideTapToText();
        foreach (var tile in uiItems)
        {
            tile.Scaled(1).Sized(ItemTileLayout.Size).ResetValues();
            PoolManager.instance.DestroyObject(tile.Owner);
        }
        // Without this the next reset would return the same tiles to the pool a second time.
        uiItems.Clear();
    }
}
