/*
 * Fills a scrolling list with a pooled card for each deal whose bundle is found. Open goes through
 * Initialize, which asks the market data for its deals, and shows the popup only if that
 * succeeded. While it is open, Refresh writes the countdown and asks the market about new stock,
 * and a restock leads to ReInit. Close hands the cards back to the pool.
 */
namespace Tarnwick.Game;

/// <summary>Lists the current deals, and replaces them when their time is up.</summary>
public sealed class BlackMarketPopup : LiveEventPopup
{
    public const string cardPath = "UI/BlackMarketCard";
    const int staticCardCount = 5;
    const float StaticBottomInset = 30;
    const float ScrollingBottomInset = 70;

    /// <summary>By card tier.</summary>
    public Color[] rewardBgColors = [];
    public Sprite[] cardBgs = [];
    public UiRect layoutGroup = null!;
    public UiScrollView scrollRect = null!;
    public UiRect faderGo = null!;
    public UiText timeText = null!;

    public readonly List<BlackMarketCard> cards = [];

    /// <summary>There are cards to show; until then the countdown and the restocking wait.</summary>
    bool initialized;

    protected override bool IsEventOpen => Market.IsAvailable();

    static BlackMarketData Market => SaveLoadManager.instance.blackMarketData;

    StackLayout List => (StackLayout)layoutGroup.Layout!;

    public override void Open()
    {
        Initialize();
        if (initialized)
            base.Open();
    }

    public override void Close()
    {
        initialized = false;
        ReturnCards();
        base.Close();
    }

    public void Initialize(int customReset = 0)
    {
        // Cleared first, so that the early return below leaves Refresh idle and keeps Open from
        // showing an empty popup.
        initialized = false;
        // Also when the debug page restocks an open market.
        ReturnCards();
        Market.TryInitialize(customReset);
        if (Market.GetAvailableItemCount() == 0)
            return;

        foreach (var deal in Market.offers?.Where(deal => deal.GetBundle() != null) ?? [])
        {
            var card = PoolManager.instance.Instantiate(cardPath, Vec3.Zero, layoutGroup).Require<BlackMarketCard>();
            card.Scaled(1).Initialize(Market, deal, rewardBgColors, cardBgs);
            cards.Add(card);
        }
        UpdateRects();
        initialized = true;
    }

    protected override void Refresh()
    {
        if (!initialized)
            return;

        var time = LanguageManager.GetShortRemainingTimeString(Math.Max(0, Market.GetSecondsToReset()));
        timeText.Text = LanguageManager.Format("ui_refreshIn", time);
        if (Market.TryInitialize())
            ReInit();
    }

    public void ReInit()
    {
        ReturnCards();
        Initialize();
    }

    void ReturnCards()
    {
        cards.ForEach(card => PoolManager.instance.DestroyObject(card.Owner));
        cards.Clear();
    }

    void UpdateRects()
    {
        var scrolls = scrollRect.Vertical = faderGo.Active = cards.Count > staticCardCount;
        // The inset has to be set before the two heights, because GetCalcHeight reads the padding
        // back from the layout.
        layoutGroup.Padded(List.Padding with { Bottom = scrolls ? ScrollingBottomInset : StaticBottomInset });
        layoutGroup.Tall(GetCalcHeight(cards.Count)).AnchoredY = 0;
        // The view stops growing at five cards while the content keeps its full height: of 7
        // cards, 2 are reached by scrolling.
        scrollRect.Tall(GetCalcHeight(Math.Min(cards.Count, staticCardCount)));
    }

    /// <summary>
    /// Needs at least one card, whose height stands for all of them. Three cards give three
    /// heights, two spacings and the padding once.
    /// </summary>
    float GetCalcHeight(int count) =>
        cards[0].Widget.Height * count + List.Spacing * (count - 1) + List.Padding.Total.y;
}
