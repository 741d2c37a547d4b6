namespace Tarnwick.Game;

/// <summary>After a merge-all: the consumed pieces rush together and burst, and the new ones appear in a list.</summary>
public sealed class MergeAllPopup : UiBehaviour
{
    const float BurstAt = 1.3f;
    const float ListAt = 0.15f;
    const float TileSeconds = 0.2f;
    const float TileOverlap = 0.8f;
    const float HintSeconds = 0.5f;
    const float GreatestOvershoot = 4;
    const int TilesPerFrame = 4;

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

    readonly List<UIItem> uiItems = [];
    Sequence? endSequence;
    Tween? tapToTextTween;
    bool inputEnabled;
    bool sequencePlaying;

    /// <summary>Still unseen, but already keeping the pointer from the screen whose gear is being merged.</summary>
    public void Open() => Owner.Active = isOpen = true;

    public async Task OnMergeAll(List<Gear> mergedGears, List<Gear> newGears)
    {
        sequencePlaying = true;
        await StockTiles(mergedGears.Count);
        if (!isOpen)
            return;

        foreach (var (tile, gear) in uiItems.Zip(mergedGears))
            LiftTile(tile, gear);
        var burst = StartAnimation().Finished(Lifetime);
        await StockTiles(newGears.Count);
        await burst;
        if (isOpen)
            EndAnimation(InitEndItems(newGears));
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
        endSequence!.Complete();
        StartRoutine(EnableInputDelayed);
    }

    public void Disappear()
    {
        Owner.Active = isOpen = false;
        ResetValues();
        FusePanel.instance.ResetPanel();
    }

    static void Bind(UIItem tile, Gear gear, bool popUp)
    {
        tile.Scaled(1).Turned(0).InitializeItem(gear, updateVisuals: false, buttonEnabled: false);
        tile.ResetValues();
        tile.UpdateVisuals(fusing: true, popUp);
        tile.ToggleTypeIcon(false);
    }

    /// <summary>A big merge needs more tiles than one frame has time to make.</summary>
    async Task StockTiles(int needed)
    {
        while (isOpen && uiItems.Count < needed)
        {
            uiItems.Add(PoolManager.instance.Instantiate(ItemTileLayout.Path).Require<UIItem>());
            if (uiItems.Count % TilesPerFrame == 0)
                await Wait.NextFrame(Lifetime);
        }
    }

    void LiftTile(UIItem tile, Gear gear)
    {
        var original = gear.fuseUiItem!;
        initialItemsParent.With(tile.Sized(ItemTileLayout.Size));
        tile.Owner.Position = original.Owner.Position;
        original.content.Active = false;
        Bind(tile, gear, popUp: false);
    }

    Sequence StartAnimation()
    {
        UISoundManager.PlaySound(GearArt.ChargeSound);
        var mainSequence = new Sequence().For(this).Insert(0, mainBgCg.FadeTo(1, 0.5f)).InsertCallback(BurstAt, Burst);
        foreach (var tile in uiItems)
            mainSequence.Insert(0, Rush(tile));
        return mainSequence;
    }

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
    List<UIItem> InitEndItems(List<Gear> newGears)
    {
        var endUIItems = uiItems[..newGears.Count];
        foreach (var (tile, gear) in endUIItems.Zip(newGears))
        {
            itemsParent.With(tile);
            Bind(tile, gear, popUp: true);
            tile.scaler.Scaled(1).Hidden();
        }
        scrollRect.VerticalNormalizedPosition = 1;
        return endUIItems;
    }

    void EndAnimation(List<UIItem> endUIItems) =>
        endSequence = new Sequence()
            .For(this)
            .Insert(0, endCg.FadeTo(1, 0.4f))
            .Insert(ListAt, PlayItemSequence(endUIItems))
            .InsertCallback(ListAt, () => inputEnabled = true)
            .OnComplete(() =>
            {
                (endCg.BlocksPointer, sequencePlaying) = (true, false);
                OpenTapToText();
            });

    Sequence PlayItemSequence(List<UIItem> endUIItems)
    {
        if (endUIItems.Count == 0)
            Log.Info("No chest data to show!");
        var sequence = new Sequence().OnComplete(() => scrollRect.Vertical = true);
        foreach (var (index, tile) in endUIItems.Index())
            sequence.Insert(TileSeconds * TileOverlap * index, tile.Appear(TileSeconds));
        return sequence;
    }

    /// <summary>So that the second click of a double click does not close what the first has only just shown.</summary>
    async Task EnableInputDelayed(CancellationToken token)
    {
        inputEnabled = false;
        HideTapToText();
        await Wait.Seconds(HintSeconds, token);
        if (!isOpen)
            return;
        OpenTapToText();
        inputEnabled = true;
    }

    void OpenTapToText()
    {
        tapToTextTween?.Kill();
        tapToTextTween = tapToTextLabel.FadeTo(1, HintSeconds).Eased(Ease.Linear);
    }

    void HideTapToText()
    {
        tapToTextTween?.Kill();
        tapToTextLabel.Alpha = 0;
    }

    void ResetValues()
    {
        Tweens.Kill(this);
        mainBgCg.Alpha = endCg.Alpha = 0;
        endCg.BlocksPointer = scrollRect.Vertical = inputEnabled = sequencePlaying = false;
        HideTapToText();
        foreach (var tile in uiItems)
        {
            tile.Scaled(1).Sized(ItemTileLayout.Size).ResetValues();
            PoolManager.instance.DestroyObject(tile.Owner);
        }
        uiItems.Clear();
    }
}
