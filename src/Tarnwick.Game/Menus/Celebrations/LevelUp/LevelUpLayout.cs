/*
 * Builds the level-up popup and the factory for its wrapper, which the popup receives as
 * popupTemplate. The wrapper holds two separate parts: levelUpVisual, with the crest, light and
 * texts, and the strip of rewards. Widgets are stored in the fields of the wrapper, figure and
 * tile handlers as they are built, for those to animate and fill.
 */
using static Tarnwick.Game.CelebrationLayout;
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The celebration of a new account level.</summary>
public static class LevelUpLayout
{
    const float StripY = -380;

    public static LevelUpPopup Create()
    {
        var popup = Shell(new LevelUpPopup { popupTemplate = Wrapper });
        // An empty box that only marks a point. It belongs to the popup and not to a wrapper.
        return popup.With(Box(0, 0).As(out popup.flowTransform));
    }

    static LevelUpPopupWrapper Wrapper()
    {
        var wrapper = new LevelUpPopupWrapper();
        // AppearAsync slides this box from 160 up to 400 as a whole. The strip is outside it, and
        // so stays at StripY.
        wrapper.levelUpVisual = Box(
                0,
                0,
                Glow(Colors.Violet.WithAlpha(0.55f), 1100),
                Light().As(out wrapper.light),
                Figure(Text(TextStyles.Banner with { Size = 190 }).Sized(270, 240).As(out wrapper.currentLevelLabel))
                    .As(out wrapper.animatedFigure),
                Text(TextStyles.Heading).Sized(960, 80).At(0, -420).As(out wrapper.levelUpLabel),
                Shine().As(out wrapper.shineParticle),
                Sparks().As(out wrapper.sparkParticle)
            )
            .At(0, 160);
        return Showing(
                wrapper,
                wrapper.levelUpVisual,
                Strip<RewardPanelHandler, RewardItemData>(new(), "ui_rewards", _ => Reward())
                    .At(0, StripY)
                    .As(out wrapper.rewardPanelHandler)
            )
            .Add(wrapper);
    }

    static LevelUpFigure Figure(UiText level)
    {
        var figure = new LevelUpFigure { wings = [Wing(), Wing()] };
        // The mirroring sits on a box around the wing, because LevelUpFigure scales the wing
        // itself from 0 to 1 and would overwrite a negative scale. Turns are mirrored too, so both
        // wings take the same angles.
        var mirror = Box(0, 0, figure.wings[1]);
        mirror.LocalScale = new Vec3(-1, 1, 1);
        return Box(
                0,
                0,
                figure.wings[0],
                mirror,
                Image(Art("crest")).At(0, 40).With(level.At(0, -36)).As(out figure.crest),
                Ribbon("ui_levelUp").At(0, -270).As(out figure.ribbon)
            )
            .Add(figure);
    }

    /// <summary>
    /// The pivot is near the wing's inner lower corner, so that it turns and grows from the
    /// shoulder.
    /// </summary>
    static UiRect Wing() => Image(Art("wing")).Pivoted(Anchor.Point(0.06f, 0.25f)).At(140, -50);

    static RewardItemHandler Reward()
    {
        var handler = new RewardItemHandler();
        handler.contentTransform = Group(
            Image(null).Fill().As(out handler.rewardBackgroundImage),
            Image(null).At(0, 6).As(out handler.rewardItemImage),
            Text().Sized(150, 56).At(0, -56).Aligned(Anchor.Right).As(out handler.rewardItemAmountLabel),
            Image(RewardTileLayout.Silhouette).Fill().Hidden().As(out handler.rewardItemGlow)
        );
        // The outer box keeps the tile's size in the row, whatever scale its content has.
        return Box(TileSize, TileSize, handler.contentTransform).Add(handler);
    }
}
