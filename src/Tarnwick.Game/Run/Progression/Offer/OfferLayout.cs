/*
 * Builds the canvas of the level-up offer and wires its widgets into the fields of one
 * OfferedSkills, which fills and animates them. The cards are made first, then the screen around
 * them, with the tutorial and the evolve tooltip as further layers. Widgets that the animations
 * fade or move are starting points here, not fixed values.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>Composes the level-up offer.</summary>
public static class OfferLayout
{
    const float CardHeight = 316;
    const float CardPitch = 344;
    /// <summary>
    /// Cards stand at 404, 60 and -284, with a gap of 344 - 316 = 28 between them. A card at index
    /// 3 would stand at -628 and run into the reroll buttons at -546.
    /// </summary>
    const float FirstCardY = 404;

    public static UiCanvas Create()
    {
        var offer = new OfferedSkills();
        // Has to be filled before the screen is composed, because the content group spreads this
        // list into its children.
        offer.offeredSkillUis =
        [
            .. Enumerable
                .Range(0, SkillDraw.Cards)
                .Select(i => SkillCardLayout.Create(CardHeight).At(0, FirstCardY - i * CardPitch)),
        ];

        var screen = Group(
            Dimmer().With(Pattern(0.03f), Glow(Colors.Violet.WithAlpha(0.55f), 1300).At(0, 720)).As(out offer.blocker),
            Group([Header(offer), .. offer.offeredSkillUis, Reroll(offer)]).As(out offer.content),
            Tutorial(offer).Hidden().As(out offer.tutorial),
            RunArt.Confetti().At(0, 740).As(out offer.particle),
            EvolveTooltipLayout.Create().As(out offer.evolveTooltip),
            new UiRect { CatchesPointer = true }
                .Fill()
                .As(out offer.inputBlocker)
        );
        // One rect serves as both holder and mainGroup: the first name is used to switch it on,
        // the second to fade it out.
        var canvas = Canvas(HudLayout.OfferOrder, screen.Hidden().As(out offer.holder).As(out offer.mainGroup));
        canvas.Named("Level-up offer").Add(offer);
        return canvas;
    }

    static UiRect Header(OfferedSkills offer) =>
        Group(
                Rays(Colors.Gold.WithAlpha(0.22f), 820).At(0, 760),
                Ribbon(Label("ui_levelUp", TextStyles.Banner)).Sized(920, 176).At(0, 760),
                Text(TextStyles.Normal with { Color = Colors.Lavender })
                    .Sized(900, 60)
                    .At(0, 626)
                    .As(out offer.reachedLevelText),
                Column(
                        22,
                        PauseLayout.SkillBar(isActiveBar: true).As(out offer.activeSkillBar),
                        PauseLayout.SkillBar(isActiveBar: false).As(out offer.passiveSkillBar)
                    )
                    .Scaled(0.86f)
                    .At(0, -786)
            )
            .As(out offer.upperGroup);

    /// <summary>
    /// Both buttons fill the same box, one over the other, and are handed over separately so that
    /// one can show without the other.
    /// </summary>
    static UiRect Reroll(OfferedSkills offer) =>
        Box(
                460,
                132,
                AdButton("ui_reroll", offer.RerollAd).Sized(460, 132).Widget.As(out offer.adButton),
                Button(
                        Tone.Blue,
                        offer.RerollToken,
                        Icon(ItemArt.RerollToken, 84),
                        Label("ui_reroll", TextStyles.Heading)
                    )
                    .Sized(460, 132)
                    .Widget.As(out offer.tokenButton)
            )
            .At(0, -546)
            .As(out offer.rerollHolder);

    /// <summary>
    /// The lesson has a card of its own, outside offeredSkillUis, at 404 - 344 = 60, the place of
    /// the second ordinary card.
    /// </summary>
    static UiRect Tutorial(OfferedSkills offer) =>
        Group(
            Dimmer(1).With(Pattern(0.03f), Glow(Colors.Violet.WithAlpha(0.55f), 1300)),
            Ribbon(Label("ui_levelUp", TextStyles.Banner)).Sized(920, 176).At(0, 560),
            Label("tutorial_pickSkill", TextStyles.Heading).Sized(900, 150).At(0, 330),
            SkillCardLayout.Create(CardHeight).At(0, FirstCardY - CardPitch).As(out offer.tutorialSkill),
            PointingHand().At(260, 0).As(out offer.handGraphic)
        );
}
