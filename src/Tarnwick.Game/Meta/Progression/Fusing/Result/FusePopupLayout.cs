/*
 * Builds the hidden fuse popup: a background, three pieces set around a centre, and the product in
 * that centre with its texts below and above. Each helper makes its handler first and writes the
 * widgets into its fields, so that FusePopup and the handlers only have to animate them.
 * Background and Burst are shared with the merge-all popup.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The stage on which three pieces become one.</summary>
public static class FusePopupLayout
{
    const float ProductHeight = 230;
    const float ProductScale = 1.6f;
    const float RestingRadius = 270;
    const float DrawnBackRadius = 430;
    const float LineWidth = 860;

    /// <summary>Around the product, in the order of the sockets that they come from.</summary>
    static readonly Vec2[] Directions = [new(-0.87f, -0.5f), new(0, 1), new(0.87f, -0.5f)];

    public static FusePopup Create()
    {
        var popup = Canvas(CanvasOrder.Celebrations)
            .Named("Fuse popup")
            .Hidden()
            .PressedBy(Keys.Enter)
            .Add<FusePopup>();
        // The handlers must be in their array before the tree below takes them as children.
        popup.fuseItemHandlers = [.. Directions.Select(Piece)];
        return popup
            .With(Background().As(out popup.backgroundCanvasGroup))
            .With(popup.fuseItemHandlers)
            .With(Product().As(out popup.endProductHandler));
    }

    /// <summary>
    /// Starts at alpha 0, and each popup fades it in when it is shown.
    /// </summary>
    internal static UiRect Background() =>
        Group(Backdrop(), Dimmer(0.55f), Glow(Colors.Violet.WithAlpha(0.35f), 1500).At(0, 120)).Faded(0);

    internal static UiRect Burst(out UiDiorama shine, out UiDiorama sparks) =>
        Box(0, 0, new UiDiorama("ui/fuse-shine").As(out shine), new UiDiorama("ui/fuse-sparks").As(out sparks));

    static FuseItemHandler Piece(Vec2 direction)
    {
        // The waypoint is a child of the piece, so it holds only the extra distance. 430 - 270 =
        // 160 further out gives 430 from the centre in all.
        var (rest, drawBack) = (direction * RestingRadius, direction * (DrawnBackRadius - RestingRadius));
        var piece = Box(0, 0)
            .At(rest.x, rest.y + ProductHeight)
            .Add(new FuseItemHandler { moveCurve = Curve.Even(0, 0.1f, 0.35f, 0.7f, 0.93f, 1) });
        // The handler moves content and shakes fuseVisual inside it, so the two movements do not
        // overwrite each other. The flash comes after the tile to lie over it.
        piece.fuseVisual = Box(0, 0, Tile(out piece.uiItem), Flash(out piece.fuseGlowImage));
        return piece.With(
            Box(0, 0).At(drawBack.x, drawBack.y).As(out piece.firstWaypoint),
            Box(0, 0, piece.fuseVisual).As(out piece.content)
        );
    }

    static UIItem Tile(out UIItem tile) => tile = ItemTileLayout.Create(pressable: false);

    static UiImage Flash(out UiImage flash) =>
        flash = Image(RewardTileLayout.Silhouette)
            .Sized(ItemTileLayout.Size)
            .With(Glow(Color.White.WithAlpha(0.8f), 420));

    static EndProductHandler Product()
    {
        // Two lines are made, so at most two stats of a fuse are shown.
        var product = Group().Add(new EndProductHandler { detailsHandlers = [Detail(), Detail()] });
        // The 1.6 sits on an inner box because the handler animates the scale of the outer one and
        // ends it at 1. The rays stay outside that box and keep their own size.
        product.endProductVisualTransform = Box(
            0,
            0,
            Rays(Color.White, 900).As(out product.rays),
            Box(0, 0, Tile(out product.uiItem), Flash(out product.endProductGlow)).Scaled(ProductScale)
        );
        return product.With(
            product.endProductVisualTransform.At(0, ProductHeight),
            Burst(out product.shineParticle, out product.sparkParticle).At(0, ProductHeight),
            Column(
                    20,
                    Ribbon("ui_fuse_success"),
                    Text(TextStyles.Title).Sized(960, 90).As(out product.endProductNameLabel),
                    Text(TextStyles.Golden).As(out product.endProductLevelLabel)
                )
                .At(0, 640)
                .As(out product.headerCanvasGroup),
            Column(16, product.detailsHandlers).At(0, -130),
            Label("ui_fuse_rarityBonus", TextStyles.Heading)
                .At(0, -350)
                .As(out product.rarityBonusText)
                .As(out product.rarityBonus),
            Gift(product).At(0, -490),
            TapPrompt().As(out product.tapToContinueLabel)
        );
    }

    static UiRect Gift(EndProductHandler product) =>
        product.rarityDesc = Image(Frames.Parchment)
            .Sized(LineWidth, 170)
            .With(
                Icon(null, 104).At(Anchor.Left, 32, 6).As(out product.rarityImage),
                Text(TextStyles.InkBody with { Size = 40 })
                    .Fill(new Insets(160, 16, 32, 30))
                    .Aligned(Anchor.Left)
                    .As(out product.rarityDescText)
            );

    /// <summary>
    /// The numbers are placed from the middle of the 860 wide line. The old value spans about 445
    /// to 595, the arrow 604 to 664 and the new value 674 to 834, so widening one means moving the
    /// others.
    /// </summary>
    static EndProductDetailsHandler Detail()
    {
        var line = Image(Frames.Card).Sized(LineWidth, 124).Add<EndProductDetailsHandler>();
        return line.With(
            Text().Sized(390, 70).Aligned(Anchor.Left).At(Anchor.Left, 40, 6).As(out line.detailNameLabel),
            Text(TextStyles.Heading).Sized(150, 70).At(90, 6).As(out line.detailFromLabel),
            Icon(Icons.Arrow, 60).At(204, 6),
            Text(TextStyles.Heading with { Color = Colors.Green }).Sized(160, 70).At(324, 6).As(out line.detailToLabel)
        );
    }
}
