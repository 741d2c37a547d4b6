/*
 * Runs the store panel: it stocks the tiles, keeps their states current and scrolls to a category
 * on request. OnCreate fills the categories that StoreLayout made, and Activate refreshes the
 * tiles and listens to gem changes until Deactivate. Scrolling takes two steps that share
 * startingPos: GotoRT works out the target and GoToStartingPos slides there and clears it. The
 * completed-video methods here hand out chests and gold.
 */
namespace Tarnwick.Game;

/// <summary>The first menu panel: daily offers, chests and gold, with the popups that belong to them.</summary>
public sealed partial class StorePanel : CustomPanel
{
    // The ids that GoToCategory takes.
    public const int Gems = 0;
    /// <summary>
    /// Each id is a position in GoToCategory's array, so the two must change together.
    /// </summary>
    public const int Gold = 1;
    public const int Chests = 2;
    public const int Daily = 3;

    const float TitleRestsAt = 200;
    const float ScrollSeconds = 0.25f;

    public static StorePanel instance = null!;

    /// <summary>Makes the next visit start at the daily offers.</summary>
    public static bool dailyOfferJustUnlocked;

    public UiPattern pattern = null!;
    public StoreCategory gemCategory = null!;
    public StoreCategory goldCategory = null!;
    public StoreCategory chestsCategory = null!;
    public StoreCategory dailyCategory = null!;
    public ChestPopup chestPopup = null!;
    public MiniShopPopup miniShop = null!;

    public ChestShopItem smallChestShopItem = null!;
    public ChestShopItem megaChestShopItem = null!;
    public List<CurrencyShopItem> goldShopItems = [];

    /// <summary>False while it scrolls to a category.</summary>
    public bool ready = true;

    /// <summary>
    /// The target of the next scroll; zero, its resting value, means the top.
    /// </summary>
    Vec2 startingPos;
    Tween? startingPosTween;

    static PlayerData Player => PlayerData.Current;
    static SaveLoadManager Records => SaveLoadManager.instance;

    [Designed("The small chest's tile, which the key tutorial points at.")]
    public ChestShopItem GetSmallChestItem() => smallChestShopItem;

    public override void Activate(bool init)
    {
        base.Activate(init);
        UpdateTileStates();
        smallChestShopItem.UpdateText();
        megaChestShopItem.UpdateText();
        goldShopItems.ForEach(pack => pack.UpdateTexts());
        dailyItems.ForEach(offer => offer.Initialize(offer.data));

        // Dropping the handlers first keeps a repeated Activate from subscribing twice.
        StopWatchingGems();
        PlayerData.OnGemGained += OnGemsChanged;
        PlayerData.OnGemSpent += OnGemsChanged;

        // Newly unlocked offers come before the chests. On the initial activation, keys alone do
        // not move the panel.
        if (dailyOfferJustUnlocked)
            GoToCategory(Daily);
        else if (!init && Player.HasKeys())
            GoToCategory(Chests);
        dailyOfferJustUnlocked = false;
    }

    public override void Deactivate()
    {
        base.Deactivate();
        StopWatchingGems();
    }

    /// <summary>An unknown id scrolls to the top.</summary>
    public void GoToCategory(int categoryId)
    {
        StoreCategory[] byId = [gemCategory, goldCategory, chestsCategory, dailyCategory];
        // ElementAtOrDefault gives null for an id outside 0 to 3, negative ones included, and
        // startingPos then stays at zero.
        if (byId.ElementAtOrDefault(categoryId) is { } category)
            GotoRT(category);
        GoToStartingPos();
    }

    public void OnGoldPressed() => Visit(Gold);

    public void OnDiamondPressed() => Visit(Gems);

    public void OnSmallChestAdCompleted()
    {
        // The quest gains its progress before the chest is opened.
        Records.dailyQuestsData.GainQuestProgressAndSave(QuestType.SmallChestRewarded, 1);
        OpenRewardedChest(smallChestShopItem);
    }

    public void OnMegaChestAdCompleted() => OpenRewardedChest(megaChestShopItem);

    public void OnGoldAdCompleted()
    {
        goldShopItems[0].OnBought(ContextCategory.RewardedAd);
        // The mini shop's packs share the free claims, so they are redrawn as well. This does
        // nothing until the mini shop has been opened once.
        miniShop.Refresh();
    }

    /// <summary>
    /// Relies on the category fields that StoreLayout.Create assigns, so it must run after them.
    /// The daily category stays hidden until ShowDailyOffers has something to show.
    /// </summary>
    protected override void OnCreate()
    {
        instance = this;
        dailyCategory.Toggle(false);
        gemCategory.Rearrange();
        StockChests();
        StockGold();
        InitializeDailyOffers();
        // Building the chest's reward tile takes most of a frame, and the first opening has enough to do.
        PoolManager.instance.InitializePool(RewardTileLayout.ChestPath, 1);
    }

    protected override void OnUpdate()
    {
        if (!isActive)
            return;
        pattern.Offset = Theme.ScreenPatternOffset;
        UpdateDailyOffers();
    }

    static void OpenRewardedChest(ChestShopItem chest) =>
        Records.trackingEventData.SendChestOpenEvent(chest.chestLevel, "Rewarded", chest.OnChestBought());

    void StockChests()
    {
        var settings = VeskaFramework.Settings;
        smallChestShopItem = AddChest(
            ChestShopItem.Small,
            "ui_store_smallChest",
            settings.SmallChestRewardedMaxAttempt
        );
        megaChestShopItem = AddChest(ChestShopItem.Mega, "ui_store_megaChest", settings.MegaChestRewardedMaxAttempt);
        chestsCategory.Rearrange();
    }

    ChestShopItem AddChest(int level, string name, int videos)
    {
        var chest = StoreTileLayout.Chest();
        chest.Initialize(
            isFree: videos > 0,
            amount: 1,
            name,
            name + "Desc",
            level,
            hasGlow: level == ChestShopItem.Mega
        );
        chestsCategory.AddItem(chest);
        return chest;
    }

    void StockGold()
    {
        // The index picks the pack, and pack 0 is the one that OnGoldAdCompleted hands out. One
        // Rearrange after the loop places them all.
        for (var i = 0; i < CurrencyShopItem.GoldPackCount; i++)
        {
            var pack = StoreTileLayout.GoldPack();
            pack.InitializeGoldPack(i, HostMenu.SHOP);
            goldCategory.AddItem(pack);
            goldShopItems.Add(pack);
        }
        goldCategory.Rearrange();
    }

    /// <summary>
    /// The amount is ignored, since the tiles work out their states anew.
    /// </summary>
    void OnGemsChanged(int amount) => UpdateTileStates();

    void UpdateTileStates()
    {
        smallChestShopItem.UpdateState();
        megaChestShopItem.UpdateState();
        goldShopItems.ForEach(pack => pack.UpdateState());
    }

    void StopWatchingGems()
    {
        PlayerData.OnGemGained -= OnGemsChanged;
        PlayerData.OnGemSpent -= OnGemsChanged;
    }

    void Visit(int categoryId)
    {
        if (MainPanel.instance.lockNavigation)
            return;
        if (!isActive)
            NavMenuController.instance!.ChangePanel(MenuPanels.Store);
        // Comes after the change of panel, so it replaces a scroll that Activate has already
        // begun.
        GoToCategory(categoryId);
    }

    void GotoRT(StoreCategory category)
    {
        // Positions are read below, so the layout must be current first.
        scrollUiRect.RebuildLayout();
        var titleY = category.titleRt.Active ? category.titleRt.BoundsIn(scrollUiRect).Max.y : 0;
        var end = scrollUiRect.Height - rectTransform.Height;
        // The title comes to rest 200 below the top edge. With the title at -900, content 3000
        // high and a panel of 1900, the end is 1100 and the target min(1100, 700) = 700. A hidden
        // title counts as 0, giving -200, which GoToStartingPos raises to 0, the top.
        startingPos = new Vec2(scrollUiRect.AnchoredX, MathF.Min(end, -TitleRestsAt - titleY));
    }

    void GoToStartingPos()
    {
        // The old tween and any scrolling by hand are stopped first, or they would pull against
        // the new slide.
        startingPosTween?.Kill();
        StopScroll();
        ready = false;
        startingPosTween = scrollUiRect
            .SlideTo(new Vec2(startingPos.x, MathF.Max(startingPos.y, 0)), ScrollSeconds)
            .OnComplete(() => ready = true);
        // Cleared for the next call, so that an unknown id scrolls to the top and not to the last
        // category; the tween has already been given its target.
        startingPos = Vec2.Zero;
    }
}
