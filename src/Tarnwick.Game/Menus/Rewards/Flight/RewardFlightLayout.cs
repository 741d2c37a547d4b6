/*
 * Builds the hidden templates from which reward and feature flights are copied. Create puts a
 * VeskaFlowHandler on a canvas of its own, and Piece and Tile make the children that fill the
 * handler's template fields through out parameters. Launch later clones a template and activates
 * the clone, so the template itself stays hidden.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The flight's canvas and the pieces that it copies. The screens that own the targets hand those in.</summary>
public static class RewardFlightLayout
{
    const float IconSize = 104;
    const float FeatureSize = 140;
    const float TileSize = 132;

    public static VeskaFlowHandler Create()
    {
        // The handler has to exist first, because the out arguments below write straight into its
        // fields.
        var flow = Canvas(CanvasOrder.RewardFlight).Named("Reward flight").Add<VeskaFlowHandler>();
        flow.clip = Sound.Load("ui/land");
        flow.With(
            Tile(out flow.gearItem).As(out flow.gearPiece),
            Tile(out flow.materialItem).As(out flow.materialPiece),
            Tile(out flow.skillItem).As(out flow.skillPiece),
            Piece(ItemArt.Gold, IconSize).As(out flow.goldPiece),
            Piece(ItemArt.Gem, IconSize).As(out flow.gemPiece),
            Piece(ItemArt.Energy, IconSize).As(out flow.energyPiece),
            Piece(ItemArt.Xp, IconSize).As(out flow.xpPiece),
            Piece(ItemArt.Key(ItemKey.Silver), IconSize).As(out flow.smallKeyPiece),
            Piece(ItemArt.Key(ItemKey.Golden), IconSize).As(out flow.megaKeyPiece),
            Piece(ItemArt.ReviveToken, IconSize).As(out flow.reviveTokenPiece),
            Piece(ItemArt.GuardToken, IconSize).As(out flow.nightGuardPiece),
            Piece(ItemArt.RerollToken, IconSize).As(out flow.rerollTokenPiece),
            Piece(MenuArt.MetaChestKey, IconSize).As(out flow.metaChestPiece),
            Piece(MenuArt.DailyQuests).As(out flow.dailyQuestPiece),
            Piece(MenuArt.Upgrades).As(out flow.permanentUpgradePiece),
            Piece(MenuArt.IdleEarnings).As(out flow.idleEarningsPiece),
            Piece(MenuArt.DailyOffers).As(out flow.dailyOffersPiece),
            Piece(MenuArt.PiggyBank).As(out flow.piggyPiece),
            Piece(MenuArt.Shop).As(out flow.shopPiece),
            Piece(MenuArt.Character).As(out flow.inventoryPiece),
            Piece(Icons.Gift).As(out flow.offerPiece)
        );
        // A haul's closing tap copies hundreds of pieces at once: their first copy is not to land in that frame.
        foreach (var piece in flow.Owner.Children)
            piece.PrepareClones();
        return flow;
    }

    /// <summary>
    /// Makes a plain icon on a glow half as wide again: a size of 104 gives a glow of 156.
    /// </summary>
    static VeskaFlowPiece Piece(Sprite sprite, float size = FeatureSize)
    {
        // Created ahead of the box, so that its shadow and image are filled while the children are
        // built, before Add attaches it.
        var piece = new VeskaFlowPiece();
        return Box(
                size,
                size,
                Glow(Colors.Dim.WithAlpha(0.5f), size * 1.5f).As(out piece.shadow),
                Icon(sprite, size).As(out piece.image)
            )
            .Hidden()
            .Add(piece);
    }

    /// <summary>
    /// Makes a template whose face is a whole reward tile. The tile is handed out as well, since
    /// Dressed fills it with the item before a flight. Such a piece has no shadow, which
    /// VeskaFlowPiece allows for.
    /// </summary>
    static VeskaFlowPiece Tile(out UIRewardItem tile)
    {
        tile = RewardTileLayout.Create(TileSize, tooltip: false);
        return Box(TileSize, TileSize, tile).Hidden().Add(new VeskaFlowPiece { image = tile.iconImage });
    }
}
