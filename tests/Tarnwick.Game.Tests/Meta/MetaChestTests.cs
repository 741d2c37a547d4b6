/*
 * Follows the chest widget on the main menu from gained progress, through the flight of keys, to
 * opened chests. MetaChestData holds the progress and MetaChestManager draws it, so the test
 * empties the data first and then resets the widget to match.
 */
using static Tarnwick.Playtest.GameDriver;

namespace Tarnwick.Game.Tests.Meta;

public class MetaChestTests
{
    static MetaChestData Chest => SaveLoadManager.instance.metaChestData;

    [Fact]
    public void Progress_flies_in_key_by_key_and_each_key_opens_one_chest() =>
        Isolated.Run(() =>
        {
            using var game = StartMenu(new() { Stage = 1, Prepare = _ => Chest.unlocked = true });
            var (widget, button) = (MetaChestManager.instance, MainPanel.instance.metaChestGo.button);
            Chest.OpenChests();
            widget.ResetValues();
            game.PressAndSettle(button);
            Assert.True(widget.tooltip.GetIsOpen());
            game.Click(new Vec2(300, 500));
            game.Step(5);
            Assert.False(widget.tooltip.GetIsOpen());

            // Three and a half times the requirement makes three whole keys, with the half left
            // over as the 50% read below.
            Chest.GainProgress((int)(SaveLoadManager.instance.remoteConfigData.ChestRewardProgressRequirement * 3.5f));
            var flight = widget.Flow(game.Menu.battleIconTransform);
            HashSet<string> counts = [];
            HashSet<Sprite?> looks = [];
            // Completion is tested before the sprite is noted, so the lit sprite of the finished
            // flight stays out of looks.
            game.Until(() =>
            {
                counts.Add(widget.amountText.Text);
                if (flight.IsCompleted)
                    return true;
                looks.Add(widget.bgImage.Sprite);
                return false;
            });
            Assert.Equal(["0", "1", "2", "3"], counts);
            // The button lights up once the flight has shown the keys, not with the first to land.
            Assert.Equal([widget.dots.normalButtonSprite], looks);
            Assert.Equal(widget.dots.highlightedButtonSprite, widget.bgImage.Sprite);
            Assert.Equal("50%", widget.percentageText.Text);

            game.DoubleClick(button);
            // Three keys give three pieces of gear, and the second click adds none.
            Assert.Equal((3, "0"), (PlayerData.Current.unequippedGears.Count, widget.amountText.Text));
        });
}
