/*
 * Exercises the talent tree: buying, refusing, the tooltip bubble and the rows' saved state. Start
 * prepares a profile with a chosen level and gold and opens the upgrades panel, and the tests then
 * press talents or call OnTalentPressed with a row and a slot. A press opens the bubble, whose
 * button makes the purchase, and a second press on the same talent closes it. Purchases are stored
 * in the profile's talent groups, which the rows draw.
 */
using static Tarnwick.Playtest.GameDriver;

namespace Tarnwick.Game.Tests.Meta;

public class TalentPanelTests
{
    static PlayerData Player => PlayerData.Current;

    /// <summary>
    /// Level and unflowedLevel are set together so that the two agree from the outset. Without a
    /// folder the data folder is passed on as null, which suits tests that do not relaunch.
    /// </summary>
    static GameDriver Start(int level, int gold, string? folder = null)
    {
        var game = StartMenu(
            new() { Prepare = profile => (profile.level, profile.unflowedLevel, profile.gold) = (level, level, gold) },
            new() { DataFolder = folder }
        );
        game.GoToPanel(MenuPanels.Upgrades);
        return game;
    }

    [Fact]
    public void Buying_a_row_by_double_click_pays_once_opens_the_next_and_survives_a_relaunch()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        var health = Isolated.Run(() =>
        {
            using var game = Start(level: 3, gold: 100_000, folder);
            var row = game.Talents.talentGroups[0];
            // A row that is not yet open is drawn at half strength; it reaches 1 only after the
            // whole row above is bought.
            Assert.Equal(0.5f, row.nextGroup!.talentCgs[0].Alpha);

            foreach (var talent in row.talentCgs)
            {
                game.PressAndSettle(talent);
                game.DoubleClick(game.Talents.tooltipButton);
            }

            Assert.Equal(1, row.nextGroup.talentCgs[0].Alpha);
            // With gold to spare and a second click on each purchase, no popup may be left open,
            // such as the shop for missing gold.
            Assert.Equal(0, CustomPopup.count);
            return Player.GetBaseMaxHP();
        });

        Isolated.Run(() =>
        {
            using var game = StartMenu(options: new() { DataFolder = folder });
            // The remaining gold and the listed prices of the row add up to the starting sum only
            // if each talent was paid for once.
            Assert.Equal(100_000, Player.gold + Player.talentGroupData[0].talents.Sum(talent => talent.price));
            Assert.Equal(health, Player.GetBaseMaxHP());
            // With the first row complete, the list's resting position has moved on by the height
            // of one row that has a major node.
            Assert.Equal(-TalentGroup.HeightWithMajor, game.Talents.defaultPos);
        });
    }

    [Fact]
    public void A_locked_talent_is_not_for_sale_and_one_too_dear_opens_the_gold_packs() =>
        Isolated.Run(() =>
        {
            using var game = Start(level: 2, gold: 1);
            var (panel, talents) = (game.Talents, game.Talents.talentGroups[0].talentCgs);

            // Slot 2 is still locked at level 2. Its bubble opens to inform but offers no button,
            // and the same press again closes it.
            game.PressAndSettle(talents[2]);
            Assert.True(panel.tooltipOpen && !game.IsVisible(panel.tooltipButton));
            game.PressAndSettle(talents[2]);
            Assert.False(panel.tooltipOpen);

            game.PressAndSettle(talents[0]);
            game.PressAndSettle(panel.tooltipButton);
            // One gold is too little, so neither the gold nor the number of upgrades may change
            // before the shop opens.
            Assert.Equal((1, 0), ((int)Player.gold, Player.GetTotalPermanentUpgradesCount()));
            Assert.True(StorePanel.instance.miniShop.isOpen);
        });

    [Fact]
    public void The_bubble_fades_as_it_grows_and_as_it_shrinks() =>
        Isolated.Run(() =>
        {
            using var game = Start(level: 2, gold: 0);
            var (panel, bubble) = (game.Talents, game.Talents.tooltipRt);

            panel.OnTalentPressed(0, 0);
            for (var frame = 0; frame < 12; frame++)
            {
                game.Step();
                // Compared on every frame, since a fade that ran at another pace would still agree
                // with the scale at both ends.
                Assert.Equal(bubble.LocalScale.x, bubble.Alpha, 0.0001f);
            }
            panel.CloseTooltip();
            for (var frame = 0; frame < 8; frame++)
            {
                game.Step();
                Assert.Equal(bubble.LocalScale.x, bubble.Alpha, 0.0001f);
            }
        });

    [Fact]
    public void The_bubble_sits_at_its_own_offset_above_or_below_each_kind_of_talent() =>
        Isolated.Run(() =>
        {
            using var game = Start(level: 3, gold: 100_000);
            var panel = game.Talents;
            var row = panel.talentGroups[0];
            var scroll = panel.scrollUiRect;
            // Positions are read in scaled coordinates; dividing by the canvas scale turns the
            // distance into the canvas's own units, in which the offsets are given.
            var scale = NavMenuController.instance!.canvasRt.LocalScale.x;

            // Slot 2 is locked and the major node is not yet in reach; slot 0 is for sale.
            (int Slot, bool Below, float Offset)[] cases =
            [
                (7, true, -414),
                (0, true, -514),
                (2, true, -364),
                (0, false, 175),
                (7, false, 225),
                (2, false, 175),
            ];
            // No slot follows itself in the list, because pressing the same talent twice would
            // close the bubble instead of moving it. The slot is put in both tuples so that a
            // failure names it.
            foreach (var (slot, below, offset) in cases)
                Assert.Equal((slot, offset), (slot, Offset(slot, below)));

            // Buying the ordinary slots brings the major node within reach. Below a talent, one
            // that can be bought needs 150 more than one that cannot: -514 against -364 for
            // ordinary slots, -564 against -414 for the major one.
            for (var slot = 0; slot < TalentGroupData.MajorSlot; slot++)
                row.tgd.talents[slot].purchased = true;
            Assert.Equal(-564, Offset(TalentGroupData.MajorSlot, below: true));

            float Offset(int slot, bool below)
            {
                var talent = row.talentRts[slot];
                // Scrolls the list so that the talent stands 100 from the top or the bottom of the
                // screen, where the bubble has room on one side only. A talent at 700 that should
                // stand at the bottom is moved by -600.
                scroll.AnchoredY += (below ? Screen.Height - 100 : 100) - talent.Position.y;
                panel.OnTalentPressed(0, slot);
                Assert.Equal(below, panel.ttTopArrow.Active);
                return MathF.Round((panel.tooltipRt.Position.y - talent.Position.y) / scale);
            }
        });

    [Fact]
    public void A_level_beyond_the_tree_is_harmless_and_every_talent_has_its_words() =>
        Isolated.Run(() =>
        {
            using var game = Start(level: 140, gold: 0);
            // Called directly to run the level-up work at a level for which the tree has no row;
            // the frames after it give a delayed error time to surface.
            Player.ProcOnLevelup();
            game.Step(5);

            // Goes through the enum itself, so a talent type added without words or an icon fails
            // here.
            foreach (var type in Enum.GetValues<TalentType>().Where(type => type != TalentType.NONE))
            {
                Assert.NotEmpty(TalentLooks.Name(type) + TalentLooks.Description(new(0, type, purchased: false)));
                Assert.NotNull(TalentLooks.Icon(type));
            }
        });
}
