/*
 * Builds reward tiles of any size and registers two of them as pool templates, a normal one and a
 * larger chest. Create fills the fields of the tile and of its grey-out helper while it nests the
 * widgets, then adds a tooltip on request. What should appear and scale with the tile goes inside
 * the scaler; the particles and the tooltip stay outside it.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>Reward tiles. They follow whatever size a grid or <c>Sized</c> gives them.</summary>
public static class RewardTileLayout
{
    public const string Path = "UI/UIRewardItem";
    public const string ChestPath = "UI/UIRewardItem_Chest";
    public const float Size = 176;

    const float ChestSize = 280;
    const float TooltipWidth = 520;
    const float CardMargin = 8;

    public static void DefineTemplates()
    {
        Template.Define(Path, () => Create().Owner);
        Template.Define(ChestPath, () => Create(ChestSize, tooltip: false).Owner);
    }

    /// <param name="tooltip">Without one the tile takes no presses, so it can lie on a button.</param>
    public static UIRewardItem Create(float size = Size, bool tooltip = true) => Create<UIRewardItem>(size, tooltip);

    /// <summary>
    /// Generic so that subclasses of UIRewardItem get the same tree. Without a tooltip, button and
    /// tooltip stay null, which the tile's methods allow for.
    /// </summary>
    public static T Create<T>(float size = Size, bool tooltip = true)
        where T : UIRewardItem, new()
    {
        var tile = Box(size, size).Add(new T());
        var helper = tile.Owner.Add<UIRewardItemHelper>();
        // The text grows with the tile within limits: 176 gives 38.72, while a chest's 280 would
        // give 61.6 and is held to 56.
        var amountStyle = TextStyles.Normal with { Size = Math.Clamp(size * 0.22f, 28, 56) };
        // One world unit is half a tile, so an effect keeps its proportion to the tile at any
        // size. The shine is added before the scaler and the sparks after it, to lie behind and in
        // front.
        tile.With(
            new UiDiorama { UnitsPerWorld = size / 2 }.As(out tile.shineParticle),
            Group(
                    Image(Sprite.Load("ItemBgSprites/itemBg0")).Fill().As(out tile.bgImage),
                    Image(null).CenteredAt(Part(0.14f, 0.16f, 0.86f, 0.88f)).As(out tile.iconImage),
                    Text(amountStyle)
                        .CenteredAt(Part(0.06f, 0.04f, 0.91f, 0.34f))
                        .Aligned(Anchor.Right)
                        .As(out tile.amountText),
                    Image(Silhouette, Colors.Dim.WithAlpha(0.4f)).Fill().Hidden().As(out helper.faderGO),
                    Image(Icons.Tick).CenteredAt(Part(0.2f, 0.2f, 0.8f, 0.8f)).Hidden().As(out tile.checkGo),
                    Image(Silhouette).Fill().Hidden().As(out tile.glowImage)
                )
                .As(out tile.scaler),
            new UiDiorama { UnitsPerWorld = size / 2 }.As(out tile.sparkParticle)
        );
        tile.amountText!.Wraps = false;
        // The background comes first because the helper reads the current grey from the first
        // image.
        helper.images = [tile.bgImage, tile.iconImage];
        if (tooltip)
            AddTooltip(tile);
        return tile;
    }

    /// <summary>Puts the tile on a card that its screen switches between a plain and a yellow look.</summary>
    public static void AddCard(UIRewardItem tile)
    {
        (tile.cardBgDefault, tile.cardBgYellow) = (Frames.Slot, Frames.BarFill(Tone.Gold));
        // Negative insets push the card 8 beyond each edge, so a tile of 176 gets a card of 192.
        tile.cardBgImage = Image(tile.cardBgDefault).Fill(Insets.Symmetric(-CardMargin, -CardMargin));
        tile.scaler.With(tile.cardBgImage);
        // With has put the card last, where it would cover the picture; index 0 moves it behind.
        tile.cardBgImage.SiblingIndex = 0;
    }

    /// <summary>The shape of a tile in plain white, for flashes and shades.</summary>
    internal static Sprite Silhouette => Sprite.Load("ItemBgSprites/silhouette");

    /// <summary>
    /// Fractions of the parent, measured from the bottom left, so the parts follow the tile when a
    /// grid resizes it.
    /// </summary>
    static Anchor Part(float left, float bottom, float right, float top) => new((left, bottom), (right, top));

    static void AddTooltip(UIRewardItem tile)
    {
        tile.button = Pressable(tile.Widget, onClick: null);
        (tile.button.hasScaleAnimation, tile.button.hasClickOutEvent) = (false, true);
        // The pivot sits inside the scaler to follow the tile's top edge as it scales; OpenTooltip
        // moves the tooltip to it.
        tile.scaler.With(Box(0, 0).CenteredAt(Anchor.Top, 0, -12).As(out tile.tooltipPivot));
        tile.With(
            Tooltip(
                    Text(TextStyles.InkHeading with { Size = 42 }).As(out tile.tooltipTitle),
                    Text(TextStyles.InkBody).As(out tile.tooltipDesc)
                )
                .As(out tile.tooltip)
        );
        tile.tooltipTitle.MaxWidth = tile.tooltipDesc.MaxWidth = TooltipWidth;
    }
}
