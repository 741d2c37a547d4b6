/*
 * Builds the widget tree of the lucky chest and hands its parts to the fields of SlotMachineUI,
 * SlotReel and SlotReward through As(out ...). Create is the entry and the other methods each
 * build one part. The positions, scales and alphas set here are the start values that the
 * sequences of SlotMachineUI animate from and rewind to, so a change here moves both ends of that
 * cycle.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>Composes the lucky chest as it is just before it opens.</summary>
public static class SlotMachineLayout
{
    const float ReelWidth = 172;
    const float ReelHeight = 420;
    const float ReelPitch = 180;
    const float PictureSize = 152;
    const int PrizeIndex = 18;
    /// <summary>
    /// Chosen so that the picture at PrizeIndex lies exactly SlotReel.Travel from the strip's
    /// origin.
    /// </summary>
    const float PicturePitch = SlotReel.Travel / PrizeIndex;
    const float GlowDegreesPerSecond = -100;

    public static SlotMachineUI Create()
    {
        var machine = new SlotMachineUI();
        // Centres the row: four reels stand at -270, -90, 90 and 270, with 8 between neighbours.
        machine.slots =
        [
            .. Enumerable.Range(0, LuckyChestRoll.Slots).Select(i => Reel().At((i - 1.5f) * ReelPitch, 0)),
        ];
        // The reels are children of neither the cabinet nor the payline, so ShowInfoScreen can
        // fade both of those and leave the reels in view.
        var screen = Group(
            Dimmer(0.95f).With(Pattern(0.03f)),
            Rays(Colors.Gold, 1700).Spinning(GlowDegreesPerSecond).Faded(0).As(out machine.glow),
            Dimmer(0).As(out machine.spinShadow),
            Box(0, 0, [Cabinet(machine), .. machine.slots, Payline().As(out machine.slotUpperGroup)])
                .Scaled(0.4f)
                .As(out machine.slotRect),
            Controls(machine).Faded(0).As(out machine.fadeGroup),
            Group(Ribbon("ui_luckyChest_won").At(0, 700), TapPrompt()).Faded(0).As(out machine.continueGroup),
            RunArt.Confetti().At(0, 200).Hidden().As(out machine.uiParticle),
            // Spins, skips and continues, as a tap anywhere does.
            TapCatcher(machine.Click).PressedBy(Keys.Enter).As(out machine.button)
        );
        // Off until the opening sequence ends and calls EnableButton; a tap before that would
        // already start the spin.
        machine.button.Enabled = false;
        // One rect is both holder and mainGroup: its Active flag tells whether the machine is
        // open, and its alpha carries the fades.
        screen.Faded(0).Hidden().As(out machine.holder).As(out machine.mainGroup);
        return Canvas(HudLayout.LuckyChestOrder, screen).Named("Lucky chest").Add(machine);
    }

    static UiRect Cabinet(SlotMachineUI machine) =>
        Box(
                0,
                0,
                Glow(Colors.Gold.WithAlpha(0.55f), 1400).As(out machine.slotGlow),
                Image(RunArt.Picture("chest-body")).At(0, 40).As(out machine.midBase),
                Image(RunArt.Picture("chest-band")).At(-300, -14).As(out machine.leftBase),
                Image(RunArt.Picture("chest-band")).At(300, -14).As(out machine.rightBase),
                Box(0, 0, Icon(RunArt.Picture("chest-lock"), 200).At(0, -60).As(out machine.orb)).At(0, 322)
            )
            .As(out machine.slotLowerGroup);

    static UiRect Payline() => Box(0, 0, Icon(Icons.Play, 72).At(-378, 0), Icon(Icons.Play, 72).At(378, 0).Turned(180));

    static UiRect Controls(SlotMachineUI machine) =>
        Group(
            Ribbon("ui_luckyChest").At(0, 844).As(out machine.ribbonRect),
            Button("ui_spin", null, Tone.Gold).Sized(520, 176).At(0, -811).Widget.As(out machine.spinButtonRect),
            Label("ui_tapToSkip", TextStyles.Normal with { Color = Colors.Violet })
                .At(0, -611)
                .Faded(0)
                .As(out machine.tapToText)
        );

    static SlotReel Reel()
    {
        var slot = new SlotReel();
        // Indexes run from -2 to 20, so two pictures lie before the origin and two beyond the
        // prize at 18, which keeps its neighbours in the strip.
        var pictures = Enumerable
            .Range(-2, PrizeIndex + 5)
            .ToDictionary(i => i, i => Picture().At(0, i * PicturePitch));
        slot.realReward = pictures[PrizeIndex];
        // The other 22 pictures, without the prize.
        slot.slotRewards = [.. pictures.Values.Where(picture => picture != slot.realReward)];

        var window = new UiImage(Sprite.White) { Color = Colors.Parchment, Clips = true }
            .Fill()
            .As(out slot.bg)
            .With(
                Box(0, 0, pictures.Values).As(out slot.rewards),
                Shade().At(0, 130).As(out slot.topFade),
                Shade().At(0, -130).Turned(180).As(out slot.bottomFade)
            );
        slot.skillUi = SkillCardLayout.Create(SlotReel.CardSize.y);
        slot.skillUi.contentGroup.Alpha = 0;
        var card = Image(Frames.Parchment)
            .Sized(ReelWidth, SlotReel.CardSize.y)
            .With(slot.skillUi)
            .Hidden()
            .As(out slot.infoBar);
        // The card is a sibling of the window, not its child, so the window's clipping does not
        // cut it.
        return Box(ReelWidth, ReelHeight, window, card).Add(slot);
    }

    static UiImage Shade() => new UiImage(Frames.Fade) { Color = Colors.Ink, Stretched = true }.Sized(ReelWidth, 160);

    static SlotReward Picture()
    {
        var picture = new SlotReward();
        return Tile(Color.White, Image(null).As(out picture.icon), PictureSize)
            .As(out picture.bg)
            .With(Image(Frames.Rounded).Fill().Faded(0).Hidden().As(out picture.glow))
            .Add(picture);
    }
}
