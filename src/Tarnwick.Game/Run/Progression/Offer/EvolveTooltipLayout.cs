/*
 * Builds the widget tree for the evolve tooltip and hands its parts to a new EvolveTooltip, which
 * animates them. The places and scales given here are the resting state that its sequences start
 * from and rewind to, so changing them changes the animation too.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>Composes the tooltip that explains evolving.</summary>
public static class EvolveTooltipLayout
{
    /// <summary>
    /// The two spells stand at equal distances from the middle, where x is 0 and where the
    /// animation lets them meet.
    /// </summary>
    const float SpellX = 220;

    public static EvolveTooltip Create()
    {
        var tip = new EvolveTooltip();
        var stage = Box(
            900,
            470,
            Text(TextStyles.InkHeading with { Size = 44 }).Sized(880, 64).At(0, 204).As(out tip.headerText),
            Spell(out tip.mainIcon1).At(-SpellX, 70).As(out tip.topCg1),
            Spell(out tip.mainIcon2).At(SpellX, 70).As(out tip.topCg2),
            Mastery(out tip.fillStars1, out tip.evolveIcon1).At(-SpellX, -120).As(out tip.bottomCg1),
            Mastery(out tip.fillStars2, out tip.evolveIcon2).At(SpellX, -120).As(out tip.bottomCg2),
            Icon(Icons.Arrow, 84).At(-76, 70).As(out tip.leftArrow),
            Icon(Icons.Arrow, 84).At(76, 70).Turned(180).As(out tip.rightArrow),
            Evolved(tip).As(out tip.evolveCg)
        );

        tip.evolveTooltip = Tooltip(stage).At(0, 0);
        tip.evolveTooltip.useTooltipCanvas = false;
        // The marker box is a sibling of the hidden holder, not its child: Open moves it and reads
        // its place before the holder is shown.
        return Group(
                Group(Dimmer(0.55f), tip.evolveTooltip, TapCatcher(tip.OnClick).PressedBy(Keys.Escape))
                    .Hidden()
                    .As(out tip.evolveTooltipHolder),
                Box(0, 0).As(out tip.evolveTooltipInfo)
            )
            .Add(tip);
    }

    static UiImage Spell(out UiImage icon) => Tile(Colors.Panel, Image(null).As(out icon), 168);

    static UiRect Mastery(out UiImage[] fillStars, out UiImage partner)
    {
        // Stars start invisible and at double size; the first step fades each in and shrinks it to
        // 1 over its socket.
        fillStars = [.. Enumerable.Range(0, SkillLooks.MostStars).Select(_ => Icon(Icons.Star, 48).Faded(0).Scaled(2))];
        return Column(
            16,
            Row(2, fillStars.Select(star => Icon(RunArt.Picture("star-socket"), 48).With(star))),
            Row(12, Icon(Icons.Plus, 44), Icon(RunArt.Picture("hint"), 112).With(Icon(null, 88).As(out partner)))
        );
    }

    static UiRect Evolved(EvolveTooltip tip) =>
        Box(
            0,
            0,
            Rays(Colors.Gold, 400),
            Image(RunArt.Picture("card-evolve"))
                .Sized(240, 254)
                .With(
                    new HoloImage().Fill(new Insets(20, 20, 20, 34)).As(out tip.evolveBg),
                    Icon(null, 180).At(0, 7).As(out tip.evolvedSkillIcon)
                ),
            Label("evolvetooltip_evolved", TextStyles.Small with { Color = Colors.Gold })
                .At(0, -180)
                .As(out tip.evolvedText)
        );
}
