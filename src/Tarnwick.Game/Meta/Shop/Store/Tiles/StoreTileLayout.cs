/*
 * Builds the widget trees of the store's tiles and ties them to their behaviours. Each tile
 * factory creates the behaviour first, so that its methods can be given to the buttons and its
 * fields filled through out parameters while the tree is put together, and adds it to the card
 * last. Card, Foot, Face, Deal and Blink hold the look that the tiles share. No offer data is set
 * here: the tiles' own Initialize methods do that afterwards and rely on the fields filled here.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The store's tiles.</summary>
public static class StoreTileLayout
{
    public static readonly Vec2 ChestSize = new(496, 700);
    public static readonly Vec2 PackSize = new(324, 500);
    public static readonly Vec2 OfferSize = new(324, 440);
    public static readonly Vec2 HintSize = new(324, 420);

    const float ButtonHeight = 108;
    /// <summary>
    /// Measured from the card's lower edge to the middle of the button, so a height of 108 covers
    /// 38 to 146.
    /// </summary>
    const float ButtonLift = 92;
    const float FootWidth = 280;

    public static ChestShopItem Chest()
    {
        var chest = new ChestShopItem();
        // Shares its handler with the gem button, since OnBuyButtonPressed tries the keys before
        // the gems. UpdateState shows only one of the two.
        var keyButton = Button(
            Tone.Gold,
            chest.OnBuyButtonPressed,
            Icon(null, 76).As(out chest.keyImage),
            Text(TextStyles.Heading).As(out chest.keyAmountText)
        );
        // The video button's 170 and the price button's 264 add up to the key button's 434. Dress
        // gives the price button that same sum when there is no video, so change the three widths
        // together.
        return Card(ChestSize, Text(TextStyles.Normal with { Size = 48 }).As(out chest.titleText))
            .As(out chest.background)
            .With(
                Rays(Colors.Gold.WithAlpha(0.75f), 400).At(0, 96).As(out chest.glow),
                Glow(Color.White.WithAlpha(0.35f), 380).At(0, 96),
                Image(null).At(0, 116).As(out chest.icon),
                Text(TextStyles.Small).Sized(440, 92).At(0, -84).As(out chest.descriptionText),
                Text(TextStyles.Small with { Color = Colors.Gold }).Sized(440, 44).At(0, -172).As(out chest.openText),
                Foot(WatchButton(chest.OnAdButtonPressed), 170, -138)
                    .With(Blink(out chest.adGlow))
                    .As(out chest.adButton),
                Foot(GemButton(chest.OnBuyButtonPressed), 264, 91).As(out chest.priceButton),
                Foot(keyButton, 434).With(Blink(out chest.keyGlow)).Widget.As(out chest.keyButtonRt)
            )
            .Add(chest);
    }

    public static CurrencyShopItem GoldPack()
    {
        var pack = new CurrencyShopItem();
        // The group lets the tile hide or lock the video and price buttons in one step. Their
        // widths, 112 and 168, add up to FootWidth, which the free button fills alone and which
        // Dress gives to a price button without a video beside it.
        return Card(PackSize, Text(TextStyles.Small).As(out pack.titleText))
            .As(out pack.background)
            .With(
                Glow(Color.White.WithAlpha(0.4f), 300).At(0, 50),
                Image(null).At(0, 56).As(out pack.icon),
                Row(8, Icon(ItemArt.Gold, 48), Text().As(out pack.amountText)).At(0, -68),
                Deal(out pack.dealText).As(out pack.deal),
                Foot(Button("ui_free", pack.OnFreeButtonPressed, Tone.Gold))
                    .With(Blink(out pack.freeGlow))
                    .As(out pack.freeButton),
                Group(
                        Foot(WatchButton(pack.OnAdButtonPressed), 112, -88)
                            .With(Blink(out pack.adGlow))
                            .As(out pack.adButton),
                        Foot(GemButton(pack.OnBuyButtonPressed), 168, 60).As(out pack.priceButton)
                    )
                    .As(out pack.nonFreeGroup)
            )
            .Add(pack);
    }

    public static DailyOfferItem DailyOffer()
    {
        var offer = new DailyOfferItem();
        // The four foot widgets lie in the same place and are all built here; Initialize leaves
        // one of them active.
        var card = Card(OfferSize, Text(TextStyles.Small).As(out offer.nameText))
            .As(out offer.background)
            .With(
                Blink(out offer.freeGlow),
                Glow(Color.White.WithAlpha(0.3f), 300).At(0, 24),
                RewardTileLayout.Create(172).At(0, 24).As(out offer.item),
                Deal(out offer.dealText).As(out offer.deal),
                Face(Tone.Green, Icon(null, 52).As(out offer.currencyIcon), Text().As(out offer.priceText))
                    .As(out offer.priceLabel),
                Face(Tone.Gold, Label("ui_free")).As(out offer.freeLabel),
                Face(
                        Tone.Blue,
                        Icon(Icons.Video, 60).As(out offer.adIcon),
                        Spinner(52).As(out offer.adLoadingIcon),
                        Label("ui_free")
                    )
                    .As(out offer.freeWithAdLabel),
                Foot(Row(8, Icon(Icons.Tick, 52), Label("ui_claimed", TextStyles.Small))).As(out offer.claimedLabel)
            );
        // The press belongs to the whole card, so a single OnClick decides by the offer's state
        // what happens.
        Pressable(card, offer.OnClick).scaleTarget = 0.96f;
        return card.Add(offer);
    }

    /// <summary>Gems are not sold; these say where they are earned.</summary>
    public static UiRect GemHint(Sprite picture, string key) =>
        Card(HintSize, Label(key, TextStyles.Small))
            .With(
                Glow(Color.White.WithAlpha(0.35f), 260).At(0, 36),
                Icon(picture, 140).At(-10, 40),
                Icon(ItemArt.Gem, 80).At(66, 0).Bobbing(6),
                Label(key + "Desc", TextStyles.Small with { Size = 28 }).Sized(280, 124).At(0, -112)
            );

    /// <summary>
    /// The title keeps to one line, 20 units from either side: 284 wide on a card of 324. The blue
    /// art is only a start for the tiles, which set their own tone when initialized; the gem hints
    /// keep it.
    /// </summary>
    static UiImage Card(Vec2 size, UiText title)
    {
        title.Wraps = false;
        var card = Image(StoreArt.Card(Tone.Blue)).Sized(size.x, size.y);
        card.ContainsChildren = true;
        return card.With(title.Sized(size.x - 40, 64).CenteredAt(Anchor.Top, 0, -46));
    }

    /// <summary>
    /// Returns the type it was given, so that the chained As can still fill a CustomButton or
    /// UiImage field.
    /// </summary>
    static T Foot<T>(T widget, float width = FootWidth, float x = 0)
        where T : IWidget => widget.Sized(width, ButtonHeight).CenteredAt(Anchor.Bottom, x, ButtonLift);

    /// <summary>Looks like a button, and leaves the press to its card.</summary>
    static UiImage Face(Tone tone, params IEnumerable<IWidget> content) =>
        Foot(Framed(Frames.Button(tone), new Insets(16, 6, 16, 20), Row(8, content)));

    /// <summary>
    /// The text is left blank here; the tiles write the price into it through priceButton.text.
    /// </summary>
    static CustomButton GemButton(Action onClick) =>
        Button(Tone.Green, onClick, Icon(ItemArt.Gem, 54), Text()).Spaced(4).Padded(new Insets(10, 6, 14, 20));

    static CustomButton WatchButton(Action onClick) => VideoButton(Tone.Blue, onClick, 64, 54);

    /// <summary>
    /// Hands out the caption and returns the whole tag, so that a tile can write the one and hide
    /// the other.
    /// </summary>
    static UiImage Deal(out UiText text) =>
        Tag(Text(TextStyles.Small with { Size = 28 }).As(out text)).CenteredAt(Anchor.TopRight, -66, -112).Turned(-8);

    /// <summary>
    /// The glow needs an image of its own, because Show switches off and fades the very widget it
    /// sits on. On the button itself it would hide the button.
    /// </summary>
    static AvailabilityGlow Blink(out AvailabilityGlow glow) =>
        glow = Image(Frames.Rounded, AvailabilityGlow.Tint)
            .Fill(new Insets(6, 6, 6, 16))
            .Hidden()
            .Add<AvailabilityGlow>();
}
