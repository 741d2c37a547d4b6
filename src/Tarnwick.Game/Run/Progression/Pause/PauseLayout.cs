/*
 * Builds the two pause popups under one scene object and one PauseUI, whose Open picks between
 * them, so both resume buttons lead to the same Close. SkillBar makes a row of fixed slots with
 * hidden items over them, and PauseSkillBar later fills, swaps and widens those items.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>Composes the pause screen, and the bars of owned skills that the level-up offer shows too.</summary>
public static class PauseLayout
{
    const float Side = PauseSkillBarItem.Side;
    /// <summary>
    /// 128 + 12 = 140 from one slot's left edge to the next. An evolved item is 2 * 128 + 12 = 268
    /// wide, exactly one pitch plus one side, so changing the gap also means changing the item's
    /// extra width.
    /// </summary>
    const float Pitch = Side + PauseSkillBarItem.Gap;

    public static PauseUI Create()
    {
        // Both popups must exist before the content below is hung on them.
        var pause = new PauseUI { popup = Popup<CustomPopup>(), tutorialPopup = Popup<CustomPopup>() };
        pause.popup.cg.With(
            Window(
                Ribbon("ui_paused"),
                pause.Close,
                Row(
                    60,
                    Counter(Image(ItemArt.ReviveToken), Text().As(out pause.totalReviveText)),
                    Counter(Image(ItemArt.RerollToken), Text().As(out pause.totalRerollText))
                ),
                Section("ui_activeSkills"),
                SkillBar(isActiveBar: true).As(out pause.activeSkillBar),
                Section("ui_passiveSkills"),
                SkillBar(isActiveBar: false).As(out pause.passiveSkillBar),
                Tip().Wide(840),
                Row(
                    28,
                    Button("ui_giveUp", pause.QuitGame, Tone.Red).Wide(340),
                    Button("ui_resume", pause.Close, Tone.Gold).PressedBy(Keys.Enter).Wide(460)
                )
            )
        );
        // This version has no counters, skill bars or way to give up, so the text fields of
        // PauseUI always belong to the other popup.
        pause.tutorialPopup.cg.With(
            Window(
                Ribbon("ui_paused"),
                pause.Close,
                Paragraph("ui_tip_move"),
                Button("ui_resume", pause.Close, Tone.Gold).PressedBy(Keys.Enter)
            )
        );
        return new SceneObject("Pause") { Children = [pause.popup.Owner, pause.tutorialPopup.Owner] }.Add(pause);
    }

    public static PauseSkillBar SkillBar(bool isActiveBar)
    {
        // The bar is as long as the number of skills of one kind that a draw lets the hero own:
        // six places, at 0, 140 and so on to 700.
        var places = Enumerable.Range(0, SkillDraw.MostOwned).Select(i => i * Pitch).ToArray();
        var bar = new PauseSkillBar
        {
            isActiveBar = isActiveBar,
            items = [.. places.Select(x => Item().At(Anchor.Left, x))],
        };
        // The last place plus one side gives 700 + 128 = 828, the width that Section repeats as a
        // plain number. The slots are separate from the items, so they stay put when items trade
        // places.
        return Box(places[^1] + Side, Side, [.. places.Select(x => Slot(Side).At(Anchor.Left, x)), .. bar.items])
            .Add(bar);
    }

    static UiRect Section(string key) => SectionTitle(Label(key, TextStyles.Muted with { Size = 38 })).Wide(828);

    static PauseSkillBarItem Item()
    {
        var item = new PauseSkillBarItem();
        // The item is hidden until SetSkillInfo gives it a skill.
        return new UiImage(Frames.Tile) { BorderScale = 0.85f }
            .Sized(Side)
            .As(out item.bg)
            .With(
                new HoloImage().Fill(13).Hidden().As(out item.holoBg),
                Image(Frames.Outline, Colors.Gold).Fill(3).Hidden().As(out item.evolveHolder),
                Icon(null, 94).At(0, 8).As(out item.icon),
                Pips(out item.stars, SkillLooks.MostStars, 30)
                    .Spaced(-9)
                    .CenteredAt(Anchor.Bottom, 0, 10)
                    .As(out item.starsHolder)
            )
            .Hidden()
            .Add(item);
    }
}
