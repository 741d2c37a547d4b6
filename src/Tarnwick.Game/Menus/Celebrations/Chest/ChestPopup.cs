namespace Tarnwick.Game;

/// <summary>Shows one or more chests being opened. Its caller has granted the rewards; it never does.</summary>
public sealed partial class ChestPopup : UiBehaviour
{
    /// <summary>The type of chest that follows the store's two. It cannot be bought.</summary>
    public const int DailyChest = 2;

    const int BulkCount = 10;
    const float InputPauseSeconds = 0.3f;

    public UiPattern backgroundPatternImage = null!;
    public ChestPanelHandler chestPanelHandler = null!;
    public EndPanelHandler endPanelHandler = null!;
    public UiButton actionButton = null!;
    public UiRect keyAmountContainer = null!;
    public UiText keyAmountText = null!;

    List<Item> _items = [];
    int _type;
    int _keyAmount;
    bool _isPlaying;
    bool _isInputEnabled;
    bool _isSequenceEnded;
    Tween? keyAmountTween;
    Tween? _inputPause;
    Routine? _appearance;

    public static float PriceOfTen(int type) =>
        (1 - VeskaFramework.Settings.TenGemChestDiscount / 100) * ChestShopItem.GemPriceOf(type) * BulkCount;

    /// <param name="type">One of the store's chests, or <see cref="DailyChest"/>.</param>
    /// <param name="keyAmount">How many chests these rewards came from.</param>
    public void Init(List<Item> items, int type, int keyAmount)
    {
        // An opening that is still on show gives way, and its rewards go to their counters.
        if (_isPlaying)
            Disappear(flow: true);

        (_items, _type, _keyAmount) = (items, type, keyAmount);
        Reset();
        if (items is [var only])
            rewardItemName.Text = only.GetName() ?? "";
        chestPanelHandler.Init(type);
        endPanelHandler.Init(items, type, items.Count > 1);

        CustomPopup.IncreaseCount();
        _isPlaying = Owner.Active = true;
        _appearance = StartRoutine(Appear);
    }

    public bool IsDone() => !_isPlaying;

    public void OnActionButtonPressed()
    {
        if (!_isInputEnabled)
            return;
        if (_isSequenceEnded)
            Disappear(flow: true);
        else if (chestSequence is null)
            PlaySequences();
        else
            Skip();
    }

    public void BoughtChestOne() => Buy((int)ChestShopItem.GemPriceOf(_type), 1);

    public void BoughtChestTen() => Buy((int)PriceOfTen(_type), BulkCount);

    /// <param name="flow">The rewards fly to their counters.</param>
    public void Disappear(bool flow)
    {
        if (!_isPlaying)
            return;
        CustomPopup.DecreaseCount();
        if (flow && _items.Count > 1)
            endPanelHandler.FlowItems();
        else if (flow && _items is [_])
            rewardItem.Flow();
        _isPlaying = Owner.Active = false;
        Reset();

        // The closing tap must not go on to press whatever lies behind.
        var menu = NavMenuController.instance!;
        menu.LockInput();
        Tween.After(InputPauseSeconds, menu.UnlockInput).For(menu);
    }

    protected override void OnUpdate() => backgroundPatternImage.Offset = Theme.ScreenPatternOffset;

    async Task Appear(CancellationToken token)
    {
        await Wait.EndOfFrame(token);
        chestPanelHandler.SetChestVisualActive(true);
        chestPanelHandler.OpenTapToOpenText();
        chestPanelHandler.PlayFallAnimation();
        _isInputEnabled = true;
        if (_keyAmount <= 1)
            return;
        keyAmountText.Text = Captions.Times(_keyAmount);
        keyAmountTween = keyAmountContainer.FadeTo(1, 2).Delayed(1);
    }

    void Skip()
    {
        chestSequence!.Complete();
        _isInputEnabled = false;
        _inputPause = Tween.After(InputPauseSeconds, () => _isInputEnabled = true).For(this);
    }

    void Buy(int cost, int amount)
    {
        var paid = StoreTill.PayGems(ContextCategory.Shop, cost);
        Disappear(flow: !paid);
        if (paid)
            ChestShopItem.OnMultipleChestBought(_type, amount);
        else
            StorePanel.instance.GoToCategory(StorePanel.Gems);
    }

    void Reset()
    {
        _appearance?.Stop();
        chestSequence?.Kill();
        keyAmountTween?.Kill();
        _inputPause?.Kill();
        (chestSequence, keyAmountContainer.Alpha) = (null, 0);
        _isInputEnabled = _isSequenceEnded = rewardItemName.Active = rewardItem.Owner.Active = false;
        endPanelHandler.Reset();
        chestPanelHandler.Reset();
        actionButton.Owner.SiblingIndex = Owner.Children.Count - 1;
        LetKeysAnswer(false);
    }
}
