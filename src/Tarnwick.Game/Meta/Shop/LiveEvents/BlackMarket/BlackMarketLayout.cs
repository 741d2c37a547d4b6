/*
 * Builds the black market's side button, its popup and the cards for its deals. AddTo joins the
 * button to the popup, and Create gives the popup its list area and the frames and colours that
 * cards are initialized with. Card only lays out widgets and stores them in a BlackMarketCard; its
 * content and click handlers come later from that class's Initialize.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The dealer in his alley, over a list of deals.</summary>
public static class BlackMarketLayout
{
    /// <summary>
    /// Shared by the cards and the scroll area, which therefore starts out exactly one card tall.
    /// </summary>
    const float CardHeight = 188;
    const int TileCount = 4;

    static Sprite Dealer => PromotionLayout.Art("icons/dealer");

    public static void AddTo(MenuParts menu)
    {
        // The button starts hidden, and BlackMarketIcon.Check shows it once the market is open and
        // has deals.
        var icon = menu.Main.blackMarketIcon = menu.AddSideButton(
            SideButtonLayout.Create<BlackMarketIcon>(Dealer, "ui_blackMarket_short").Hidden()
        );
        (icon.blackMarketPopup, icon.button.onClick) = (menu.Add(Create()), icon.Open);
    }

    /// <summary>
    /// Neither button has a handler yet, so a card does nothing until it is initialized.
    /// </summary>
    public static BlackMarketCard Card()
    {
        var card = new BlackMarketCard();
        // The ad and purchase buttons lie in one box at the same size, as only one is shown for a
        // deal. The box is kept as buttonsCg, so fading it for a claimed deal dims whichever is
        // visible.
        return Image(Frames.Card)
            .Sized(PromotionLayout.InnerWidth, CardHeight)
            .As(out card.cardBg)
            .With(
                Image(Frames.Rounded)
                    .Sized(560, 144)
                    .At(Anchor.Left, 20, 6)
                    .As(out card.rewardBg)
                    .With(PromotionLayout.Tiles(out card.rewardItems, TileCount, 128, spacing: 8)),
                Box(
                        244,
                        120,
                        AdButton("ui_free", onClick: null).Sized(244, 120).As(out card.adButton),
                        Button(Tone.Green, onClick: null, Text(TextStyles.Heading with { Size = 46 }))
                            .Sized(244, 120)
                            .As(out card.purchaseButton)
                    )
                    .At(Anchor.Right, -20, 4)
                    .As(out card.buttonsCg),
                Tag("ui_claimed", Colors.Panel).CenteredAt(Anchor.Right, -142, 8).Turned(8).As(out card.claimedGo),
                Tag(Text(TextStyles.Small).As(out card.valueText))
                    .At(Anchor.TopRight, -270, 8)
                    .Turned(-5)
                    .As(out card.valueGo)
            )
            .Add(card);
    }

    static BlackMarketPopup Create()
    {
        var popup = Popup<BlackMarketPopup>();
        // The position is the tier that BlackMarketCard.TierOf returns, so the order must be kept:
        // index 4, where a golden key lands, is gold. A higher rarity would need another entry
        // here.
        Tone[] tiers = [Tone.Dark, Tone.Green, Tone.Blue, Tone.Violet, Tone.Gold, Tone.Red];
        // Tier 0 takes the plain card frame and the other five take button frames, which makes six
        // sprites for six tiers.
        popup.cardBgs = [Frames.Card, .. tiers[1..].Select(Frames.Button)];
        // Each tier's colour lies 12% of the way from the night colour to that of its rarity, with
        // the index cast to ItemRarity. It has one entry for each tone, so both arrays stay the
        // same length.
        popup.rewardBgColors =
        [
            .. tiers
                .Index()
                .Select(tier => Color.Lerp(Colors.Night, Item.GetRarityColor((ItemRarity)tier.Index), 0.12f)),
        ];
        // The list column starts empty and is handed over as layoutGroup, along with the scroll
        // area and the fade pinned to its bottom edge.
        popup.cg.With(
            Window(
                    Ribbon("ui_blackMarket", Tone.Violet),
                    popup.Close,
                    PromotionLayout
                        .Banner(PromotionLayout.Art("banners/alley"), Image(Dealer), 300)
                        .With(Countdown(Text(TextStyles.Small).As(out popup.timeText)).CenteredAt(Anchor.Bottom)),
                    Scroll(
                            Axis.Vertical,
                            Column(12)
                                .Wide(PromotionLayout.InnerWidth)
                                .Padded(new Insets(Top: 14))
                                .As(out popup.layoutGroup)
                        )
                        .Sized(PromotionLayout.InnerWidth, CardHeight)
                        .As(out popup.scrollRect)
                        .With(
                            new UiImage(Frames.Fade) { Color = Color.Hex("#271e4a"), Stretched = true }
                                .Tall(90)
                                .At(Anchor.BottomEdge)
                                .As(out popup.faderGo)
                        )
                )
                .Padded(new Insets(52, 104, 52, 36))
        );
        return popup;
    }
}
