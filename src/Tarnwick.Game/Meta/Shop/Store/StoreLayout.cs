/*
 * Builds the store panel's widgets and hands them to StorePanel through its public fields. Create
 * stacks four titled sections on one scrolling column, then adds the energy, mini shop and chest
 * popups to the menu. It fills only the gem section; StorePanel stocks chests, gold and daily
 * offers itself and lays the sections out. LinkHeader separately points the header's counters at
 * the panel.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The store panel, the energy popup and the mini shop.</summary>
public static class StoreLayout
{
    const float HeaderRoom = NavMenuLayout.HeaderHeight + 40;
    const float MenuBarRoom = NavMenuLayout.BarHeight + 60;
    /// <summary>
    /// Applied both to the row of packs and to the height kept for it, which must agree.
    /// </summary>
    const float MiniShopScale = 0.86f;

    public static StorePanel Create(MenuParts menu)
    {
        var shelves = Column(10).Wide(Screen.Width).Padded(new Insets(Top: HeaderRoom, Bottom: MenuBarRoom));
        var store = MenuPanel<StorePanel>(shelves);

        // The drift is zero because StorePanel sets the pattern's offset itself on each update
        // while it is active.
        var sky = Image(Frames.Night).Fill().With(Pattern().As(out store.pattern));
        (sky.Stretched, store.pattern.Drift) = (true, Vec2.Zero);
        store.With(sky);
        // Index 0 puts the sky behind the shelves, which were there before it.
        sky.SiblingIndex = 0;

        // The countdown belongs to the title's column, so toggling the daily category hides and
        // shows both together.
        var dailyTitle = Column(
            4,
            Title("ui_store_dailyShop", Tone.Red),
            Countdown(Text(TextStyles.Small).As(out store.dailyOfferTimerText))
        );
        // The order of these calls is the order down the screen. It differs from the ids of
        // GoToCategory, which start with the gems.
        store.dailyCategory = Category(shelves, dailyTitle, StoreTileLayout.OfferSize);
        store.chestsCategory = Category(shelves, Title("ui_store_chests", Tone.Violet), StoreTileLayout.ChestSize);
        store.goldCategory = Category(shelves, Title("ui_store_gold", Tone.Gold), StoreTileLayout.PackSize);
        store.gemCategory = Category(shelves, Title("ui_store_earnGems", Tone.Blue), StoreTileLayout.HintSize);
        // These tiles get their places only when StorePanel.OnCreate rearranges the category.
        store.gemCategory.AddItem(StoreTileLayout.GemHint(Icons.Trophy, "ui_store_gemsFromBosses"));
        store.gemCategory.AddItem(StoreTileLayout.GemHint(Icons.Star, "ui_store_gemsFromLevels"));
        store.gemCategory.AddItem(StoreTileLayout.GemHint(Icons.Calendar, "ui_store_gemsFromDays"));

        store.energyPopup = menu.Add(Energy(store));
        store.miniShop = menu.Add(MiniShop());
        // One chest popup serves both the store and the navigation menu.
        store.chestPopup = menu.Nav.chestPopup = menu.Add(ChestPopupLayout.Create());
        return store;
    }

    /// <summary>Each counter of the header leads to where more can be had.</summary>
    public static void LinkHeader(NavMenuController nav)
    {
        // The instance is looked up at the press, not now, so the links can be made before
        // StorePanel.OnCreate has set it.
        nav.goldButton.onClick = () => StorePanel.instance.OnGoldPressed();
        nav.gemButton.onClick = () => StorePanel.instance.OnDiamondPressed();
        nav.energyButton.onClick = () => StorePanel.instance.OpenEnergyPopup();
    }

    static UiImage Title(string key, Tone tone) => Ribbon(Label(key, TextStyles.Heading), tone).Sized(720, 134);

    /// <summary>
    /// The section starts with no height; StoreCategory.Rearrange sets it from the rows. With
    /// refresh on, a later change of width lays it out again, but only after a first Rearrange.
    /// </summary>
    static StoreCategory Category(UiRect shelves, UiRect title, Vec2 tile)
    {
        var section = Box(Screen.Width, 0);
        shelves.With(title, section);
        return section.Add(
            new StoreCategory
            {
                titleRt = title,
                rt = section,
                itemWidth = tile.x,
                itemHeight = tile.y,
                topPadding = 10,
                refresh = true,
            }
        );
    }

    static EnergyPopup Energy(StorePanel store)
    {
        // Above the other popups, since the night guard opens it from its own.
        var popup = Popup<EnergyPopup>(CanvasOrder.Popups + 10);
        var watch = AdButton("ui_free", () => store.OnBuyEnergyPressed(ad: true));
        var buy = PriceButton(ItemArt.Gem, () => store.OnBuyEnergyPressed(ad: false));
        (store.remainingBuyEnergyAdButton, store.buyEnergyGemButton, store.buyEnergyGemText) = (watch, buy, buy.text);

        UiRect bolt = Icon(ItemArt.Energy, 190);
        // The large bolt comes last, so it is drawn over the two tilted ones.
        var bolts = Box(
            300,
            190,
            Icon(ItemArt.Energy, 140).At(-78, -14).Turned(16),
            Icon(ItemArt.Energy, 140).At(78, -14).Turned(-16),
            Icon(ItemArt.Energy, 190).At(0, 0)
        );
        // The order must match StorePanel's AdOffer (0) and GemOffer (1), which index this array
        // to find where the energy flies from.
        store.energyTransforms = [bolt, bolts];

        Dialog(
            popup,
            "ui_energy",
            Row(20, Paragraph("ui_store_nextEnergy"), SteadyTimer.Create().As(out popup.countdown)),
            Row(
                28,
                EnergyOffer(bolt, watch, out store.energyWithAdText, out store.remainingBuyEnergyAdText),
                EnergyOffer(bolts, buy, out store.energyWithGemText, out store.remainingBuyEnergyGemText)
            )
        );
        return popup.BlockingSwipes();
    }

    /// <summary>
    /// The caller keeps the button, while the amount and the remaining tries go out as labels for
    /// StorePanel.UpdateEnergyTexts to fill.
    /// </summary>
    static UiImage EnergyOffer(UiRect picture, CustomButton button, out UiText amount, out UiText remaining) =>
        Card(
                Box(300, 220, Glow(Colors.Lightning.WithAlpha(0.5f), 340), picture.At(0, 0).Bobbing(6)),
                Text(TextStyles.Title).As(out amount),
                button.Sized(340, 128),
                Text(TextStyles.Muted).As(out remaining)
            )
            .Spaced(16)
            .Wide(410);

    static MiniShopPopup MiniShop()
    {
        var popup = Popup<MiniShopPopup>(CanvasOrder.Popups + 10);
        // The packs and the header stay blank until MiniShopPopup.OpenGold first initializes them.
        // The list is built once, so the row below holds the same tiles that the popup refreshes.
        popup.shopItems =
        [
            .. Enumerable.Range(0, CurrencyShopItem.GoldPackCount).Select(_ => StoreTileLayout.GoldPack()),
        ];
        var packs = Row(20, popup.shopItems).At(0, 0).Scaled(MiniShopScale);
        popup.cg.With(
            Window(
                Ribbon(Text(TextStyles.Title).As(out popup.headerText)),
                popup.Close,
                Box(850, StoreTileLayout.PackSize.y * MiniShopScale, packs)
            )
        );
        return popup.BlockingSwipes();
    }
}
