namespace Tarnwick.Game;

/// <summary>The tile of the small or the mega chest, which keys, gems or a video open.</summary>
public sealed class ChestShopItem : ShopItem
{
    public const int Small = 0;
    public const int Mega = 1;

    /// <summary>The key of the text.</summary>
    public string description = "";
    public UiText descriptionText = null!;
    public UiText openText = null!;
    public UiRect glow = null!;
    public UiRect keyButtonRt = null!;
    public UiImage keyImage = null!;
    public UiText keyAmountText = null!;
    public AvailabilityGlow keyGlow = null!;

    static SaveLoadManager Records => SaveLoadManager.instance;

    RewardedAdData Videos =>
        Player.GetRewardedAdData(chestLevel == Small ? RewardedType.SMALLCHEST : RewardedType.MEGACHEST);

    public static float GemPriceOf(int chestLevel) =>
        chestLevel == Small ? Records.remoteConfigData.CommonKeyGemValue : Records.remoteConfigData.GoldKeyGemValue;

    /// <summary>Opens a chest for every key, each rolled for the stage that its key was found on.</summary>
    public static void OnChestBoughtWithKeys(int chestLevel, List<ItemKey> keys)
    {
        // A loop rather than a query over numbers, whose code would be compiled on first use, in this busy frame.
        List<int> stages = [];
        foreach (var key in keys)
            for (var chest = 0; chest < key.amount; chest++)
                stages.Add(key.stageIndex);
        var items = Roll(chestLevel, [.. stages]);
        Open(chestLevel, items, stages.Count);
        Records.trackingEventData.SendChestOpenEvent(chestLevel, "Key", items);
    }

    /// <summary>The caller has taken the gems.</summary>
    public static void OnMultipleChestBought(int type, int amount)
    {
        var items = Roll(type, [.. Enumerable.Repeat(Player.GetCurrentStageIndex(), amount)]);
        Open(type, items, amount);
        Records.trackingEventData.SendChestOpenEvent(type, "Diamond", items);
    }

    /// <param name="isFree">It can be opened for a video.</param>
    public void Initialize(bool isFree, int amount, string name, string description, int chestLevel, bool hasGlow)
    {
        (this.description, this.amount, this.chestLevel) = (description, amount, chestLevel);
        (hasAd, type) = (isFree, ShopItemType.CHEST);
        Dress(chestLevel == Small ? Tone.Blue : Tone.Violet, StoreArt.Chest(chestLevel), hasAd);
        glow.Active = hasGlow;
        keyImage.Sprite = ItemArt.Key(chestLevel);
        LanguageManager.SetText(titleText, name);
        UpdateText();
        UpdateState();
    }

    public void UpdateText() =>
        descriptionText.Text =
            chestLevel == Small
                ? LanguageManager.Format(description, Coloured(ItemRarity.Common), Coloured(ItemRarity.Uncommon))
                : LanguageManager.Format(
                    description,
                    Coloured(ItemRarity.Uncommon),
                    Coloured(ItemRarity.Rare),
                    Coloured(ItemRarity.Epic)
                );

    public override void UpdateState()
    {
        price = GemPriceOf(chestLevel);
        var keys = chestLevel == Small ? Player.silverKeys : Player.goldKeys;
        var (hasKeys, total) = (keys.Count > 0, keys.Sum(key => key.amount));

        keyButtonRt.Active = hasKeys;
        keyGlow.Show(hasKeys);
        keyAmountText.Text = LanguageManager.Format("xAmount", total);
        openText.Text = LanguageManager.GetString(
            !hasKeys ? "ui_store_openx1"
            : total > 1 ? "ui_openAll"
            : "ui_open"
        );

        priceButton.Widget.Active = !hasKeys;
        priceButton.text.Text = CalcUtils.FormatNumber(price);
        adButton.Widget.Active = hasAd && !hasKeys;
        ShowAdReady(adButton.Widget.Active && Videos.IsAvailable());
    }

    public void OnBuyButtonPressed()
    {
        var context = ContextOf(chestLevel);
        var keys = Player.TrySpendKeys(chestLevel);
        if (keys.Count > 0)
        {
            var currency = chestLevel == Small ? "SmallKey" : "MegaKey";
            Records.trackingEventData.SendCurrencyChangeEvent(context, "Spend", currency, keys.Count);
            OnChestBoughtWithKeys(chestLevel, keys);
            UpdateState();
        }
        else if (StoreTill.PayGems(context, (int)price))
        {
            Records.trackingEventData.SendChestOpenEvent(chestLevel, "Diamond", OnChestBought());
        }
        else
        {
            StorePanel.instance.GoToCategory(StorePanel.Gems);
        }
    }

    public void OnAdButtonPressed() => Videos.TryShowAd();

    /// <summary>Opens one chest that has been paid for.</summary>
    public List<Item> OnChestBought()
    {
        var items = Roll(chestLevel, [Player.GetCurrentStageIndex()]);
        // A single chest starts its opening before the rewards are granted.
        StorePanel.instance.chestPopup.Init(items, chestLevel, 1);
        Grant(chestLevel, items);
        SaveProgress(1);
        UpdateState();
        return items;
    }

    protected override void OnEnable() => PlayerData.OnKeyGained += OnKeyGained;

    protected override void OnDisable() => PlayerData.OnKeyGained -= OnKeyGained;

    /// <summary>The rewards of one chest for each entry of <paramref name="stages"/>, each counted as opened.</summary>
    static List<Item> Roll(int chestLevel, int[] stages)
    {
        List<Item> items = [];
        foreach (var stage in stages)
        {
            items.AddRange(Player.GetChestRewards(chestLevel, stage).items);
            // Counted one by one, since a small chest is rolled by how many came before it.
            if (chestLevel == Small)
                Player.totalOpenedSmallChests++;
            else
                Player.totalOpenedMegaChests++;
        }
        return items;
    }

    /// <summary>Several chests are granted first and then shown.</summary>
    static void Open(int chestLevel, List<Item> items, int chests)
    {
        Grant(chestLevel, items);
        StorePanel.instance.chestPopup.Init(items, chestLevel, chests);
        SaveProgress(chests);
    }

    static void Grant(int chestLevel, List<Item> items) => items.ForEach(item => item.Gain(ContextOf(chestLevel)));

    static void SaveProgress(int chests)
    {
        Records.dailyQuestsData.GainQuestProgressAndSave(QuestType.OpenChest, chests);
        Player.Save();
    }

    static ContextCategory ContextOf(int chestLevel) =>
        chestLevel == Small ? ContextCategory.SmallChest : ContextCategory.MegaChest;

    static string Coloured(ItemRarity rarity) =>
        Captions.Tinted(Item.GetRarityColor(rarity).ToHex(), Captions.Rarity(rarity));

    void OnKeyGained(int keyType)
    {
        if (keyType == chestLevel)
            UpdateState();
    }
}
