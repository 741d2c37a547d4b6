/*
 * Lays out the rewards of an opening that gave several, and offers more chests afterwards.
 * ChestPopup calls Reset and then Init, which sizes the frame and fills it with pooled tiles;
 * PlaySequence brings the tiles in and ends with PlayButtonSequence. These steps share
 * uiRewardItems, which Init adds to without clearing, so a missing Reset would mix two openings.
 * FlowItems must run before Reset, which returns the tiles to the pool and empties the list.
 */
namespace Tarnwick.Game;

/// <summary>The end of an opening: the grid of rewards, and the buttons that buy more chests.</summary>
public sealed class EndPanelHandler : UiBehaviour
{
    /// <summary>
    /// The side of a tile at scale 1, and the largest cell that FitGrid gives.
    /// </summary>
    public const float FullTileSize = 232;
    public const float GridMargin = 40;

    const string uiRewardItemPath = RewardTileLayout.ChestPath;
    const int MostColumns = 5;
    const float TileSeconds = 0.45f;
    const float TileInterval = 0.09f;
    const float ButtonSeconds = 0.5f;

    /// <summary>How much wider than the grid its frame is.</summary>
    const float FrameAllowance = 80;

    public UiScrollView scrollRect = null!;
    public UiRect chestItemsParent = null!;
    public UiRect bgRect = null!;
    public UiRect oneButtonCg = null!;
    public UiRect tenButtonCg = null!;
    public UiText oneChestText = null!;
    public UiText tenChestText = null!;
    public Sound? tileSound;

    /// <summary>The most room that the grid's frame may take.</summary>
    public Vec2 initialViewSize;
    public List<UIRewardItem> uiRewardItems = [];

    List<Item> _items = [];
    int _type;
    bool _multiple;
    Sequence? _buttonSequence;

    /// <summary>
    /// A single reward gets no frame or tiles here, but its type is still stored, since
    /// PlayButtonSequence picks the prices by it.
    /// </summary>
    public void Init(List<Item> items, int type, bool multiple)
    {
        (_items, _type, _multiple) = (items, type, multiple);
        if (!multiple)
            return;
        FitGrid(items.Count);
        foreach (var item in items)
            AddTile(item);
    }

    /// <summary>
    /// Tiles start 0.09 seconds apart, so three start at 0, 0.09 and 0.18, and the buttons follow
    /// once the last has finished. Scrolling stays off until all of it is complete. The list is
    /// reversed in place, so a second call without a new Init would leave the tiles in the opposite
    /// order.
    /// </summary>
    public Sequence PlaySequence()
    {
        var sequence = new Sequence();
        // Without tiles the sequence is empty: no buttons appear and scrolling stays off.
        if (uiRewardItems.Count == 0)
        {
            Log.Info("No chest data to show!");
            return sequence;
        }

        // Each takes the first place as it appears, so going backwards leaves them in order.
        uiRewardItems.Reverse();
        sequence.Insert(0, bgRect.FadeTo(1, TileInterval));
        for (var i = 0; i < uiRewardItems.Count; i++)
        {
            sequence.Insert(i * TileInterval, uiRewardItems[i].Appear(TileSeconds, setFirstSibling: true));
            sequence.InsertCallback(i * TileInterval, PlayTileSound);
        }
        return sequence.Append(PlayButtonSequence()).OnComplete(() => scrollRect.Vertical = true);
    }

    /// <summary>
    /// For a chest that the store doesn't sell, such as ChestPopup.DailyChest, the sequence is
    /// empty and the buttons stay as Reset left them, transparent and deaf to the pointer.
    /// Otherwise they take the pointer from the start of their fade.
    /// </summary>
    public Sequence PlayButtonSequence()
    {
        _buttonSequence?.Kill();
        var sequence = _buttonSequence = new Sequence();
        if (_type is not (ChestShopItem.Small or ChestShopItem.Mega))
            return sequence;

        oneChestText.Text = Captions.Times(ChestShopItem.GemPriceOf(_type));
        tenChestText.Text = Captions.Times(ChestPopup.PriceOfTen(_type));
        return sequence
            .AppendCallback(() => oneButtonCg.BlocksPointer = tenButtonCg.BlocksPointer = true)
            .Append(oneButtonCg.FadeTo(1, ButtonSeconds).Eased(Ease.Linear))
            .Join(tenButtonCg.FadeTo(1, ButtonSeconds).Eased(Ease.Linear))
            .AppendInterval(0.1f);
    }

    /// <summary>Every reward leaves from where its tile is.</summary>
    public void FlowItems()
    {
        foreach (var tile in uiRewardItems)
            tile.Flow();
    }

    public void Reset()
    {
        oneButtonCg.Alpha = tenButtonCg.Alpha = bgRect.Alpha = 0;
        oneButtonCg.BlocksPointer = tenButtonCg.BlocksPointer = false;
        bgRect.Active = scrollRect.Vertical = _multiple = false;
        // Back to the top, or the next grid would open where the last one was scrolled to.
        chestItemsParent.AnchoredY = 0;
        uiRewardItems.ForEach(tile => PoolManager.instance.DestroyObject(tile.Owner));
        uiRewardItems.Clear();
    }

    protected override void OnCreate() => PoolManager.instance.InitializePool(uiRewardItemPath, 1);

    /// <summary>
    /// Makes the grid about square, with five columns at most, and shrinks the cells to fit. Ten
    /// rewards give ceil(3.16) = 4 columns; 1000 / 4 / (32 + 232) is 0.947, so a cell is about
    /// 219.7. The grid is then 926.8 wide, and with its allowance the frame is cut to 1000; three
    /// rows and the margins make it 771 high. Where the height is cut to 870, the rest is reached
    /// by scrolling. The count must be above zero, as it divides.
    /// </summary>
    void FitGrid(int count)
    {
        var grid = (GridLayout)chestItemsParent.Layout!;
        var (columns, gap) = (Math.Min(Maths.CeilToInt(MathF.Sqrt(count)), MostColumns), grid.Spacing.x);
        var cell = FullTileSize * MathF.Min(initialViewSize.x / columns / (2 * gap + FullTileSize), 1);
        (grid.Columns, grid.CellSize) = (columns, new Vec2(cell, cell));
        chestItemsParent.InvalidateLayout();

        // The grid's height holds its margin; its width has none, so the frame adds room.
        var (gridWidth, gridHeight) = (Span(columns), Span(Maths.CeilToInt((float)count / columns)) + 2 * GridMargin);
        bgRect.Active = true;
        bgRect.Sized(
            MathF.Min(gridWidth + FrameAllowance, initialViewSize.x),
            MathF.Min(gridHeight, initialViewSize.y)
        );

        float Span(int cells) => cells * (cell + gap) - gap;
    }

    /// <summary>
    /// Pooled tiles come back with the state of their last use, so scale and visibility are set
    /// afresh. The tile is active in the grid from the start, with its scaler and glow switched
    /// off.
    /// </summary>
    void AddTile(Item item)
    {
        var tile = PoolManager.instance.Instantiate(uiRewardItemPath).Get<UIRewardItem>()!;
        chestItemsParent.With(tile.Scaled(1));
        tile.scaler.Active = tile.glowImage.Active = false;
        tile.Owner.Active = tile.Widget.ContainsChildren = true;
        tile.Initialize(item);
        uiRewardItems.Add(tile);
    }

    // Cutting off the last one also keeps a skip from sounding every tile at once.
    void PlayTileSound() => UISoundManager.PlaySoundOver(tileSound);
}
