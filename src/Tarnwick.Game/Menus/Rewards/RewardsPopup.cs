/*
 * Plays out a batch of granted items: Open fills a grid with hidden pooled tiles, waits for
 * visualOpen, then pops the tiles in one after another. One tap handler serves both stages, told
 * apart by sequencePlaying: while the tiles play it finishes them at once, afterwards it closes
 * the popup. Opening and closing both go through FlowTiles, which sends off the tiles still held
 * and hands them back to the pool.
 */
namespace Tarnwick.Game;

/// <summary>Shows what has just been granted, one tile after another, and on a tap flies it all to its counters.</summary>
public sealed class RewardsPopup : CustomPopup
{
    const float TileScale = 0.77f;
    const float TileSeconds = 0.2f;
    const float TileStagger = 0.6f;
    const float PopScale = 1.4f;
    const float LabelSeconds = 0.5f;
    const float RearmSeconds = 0.5f;

    public UiRect itemsParent = null!;
    public UiText tapToTextLabel = null!;
    public readonly List<UIRewardItem> uiRewardItems = [];

    Sequence? mainSequence;
    Tween? tapToTextTween;
    Routine? _waiting;
    bool inputEnabled;
    bool sequencePlaying;

    /// <summary>The items have to have been granted already.</summary>
    public void Open(List<Item> items)
    {
        FlowTiles();
        RewardsPopupLayout.FitGrid(itemsParent, items.Count);
        uiRewardItems.AddRange(items.Select(HiddenTile));
        // Lowered before the routine starts, or a flag left over from the last opening would end
        // its wait at once.
        visualOpen = false;
        Open();
        _waiting = StartRoutine(async token =>
        {
            await Wait.Until(() => visualOpen, token);
            PlaySequence(TileSeconds);
        });
    }

    public void OnClick()
    {
        if (!inputEnabled)
            return;
        if (!sequencePlaying)
        {
            Close();
            return;
        }
        // Completion leaves sequencePlaying false, so once input is back the next tap closes.
        mainSequence?.Complete();
        _waiting = StartRoutine(EnableInputAfterDelay);
    }

    public override void Close()
    {
        FlowTiles();
        base.Close();
    }

    UIRewardItem HiddenTile(Item item)
    {
        var tile = PoolManager
            .instance.Instantiate(RewardTileLayout.Path, Vec3.Zero, itemsParent)
            .Require<UIRewardItem>();
        // A pooled tile may come back scaled or hidden. The resting scale goes on the scaler,
        // where PlaySequence reads it.
        tile.Scaled(1).Owner.Active = true;
        tile.scaler.Scaled(TileScale).Active = tile.glowImage.Active = false;
        tile.Initialize(item);
        return tile;
    }

    void PlaySequence(float tileSeconds)
    {
        inputEnabled = sequencePlaying = true;
        UISoundManager.PlaySuccessSound();
        mainSequence = new Sequence().For(this);
        // Tile n starts at 0.12 * n seconds and takes 0.2, so neighbours overlap. Each shrinks
        // from 1.4 * 0.77 = 1.078 to 0.77.
        foreach (var (index, tile) in uiRewardItems.Index())
            mainSequence.Insert(
                TileStagger * tileSeconds * index,
                tile.AppearGlow(tileSeconds, PopScale * tile.scaler.LocalScale.x)
            );
        mainSequence.OnComplete(() =>
        {
            sequencePlaying = false;
            ShowLabel();
        });
    }

    // The tap that hurries the tiles is often the first of several, which must not close the popup unseen.
    async Task EnableInputAfterDelay(CancellationToken token)
    {
        DisableInput();
        await Wait.Seconds(RearmSeconds, token);
        ShowLabel();
        inputEnabled = true;
    }

    void ShowLabel() => tapToTextTween = tapToTextLabel.FadeTo(1, LabelSeconds).Eased(Ease.Linear);

    void DisableInput()
    {
        inputEnabled = sequencePlaying = false;
        tapToTextTween?.Kill();
        tapToTextLabel.Alpha = 0;
    }

    void FlowTiles()
    {
        // The routine and the sequence stop first, so that neither animates a tile already back in
        // the pool.
        _waiting?.Stop();
        mainSequence?.Kill();
        DisableInput();
        foreach (var tile in uiRewardItems)
        {
            tile.Flow();
            PoolManager.instance.DestroyObject(tile.Owner);
        }
        uiRewardItems.Clear();
    }
}
