/*
 * Drives the community pop-up in a simulated main menu and checks when its one-off gem gift is
 * paid. Each test runs inside Isolated.Run, starts the menu, injects the reward and, where needed,
 * the address as remote settings, and then opens the pop-up through the menu button. Results are
 * read from the live widgets, from the top-bar counter or from the saved profile.
 */
using static Tarnwick.Game.Tests.Profile.ProfileRig;

namespace Tarnwick.Game.Tests.Meta;

public class CommunityTests
{
    [Theory]
    [InlineData("""{"gem": 7}""", 7)]
    [InlineData("{}", 0)]
    [InlineData("", 0)]
    public void Only_the_first_visit_with_a_connection_is_rewarded(string reward, int gems) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(new() { Stage = 1 });
            VeskaFramework.Settings.SetConfigValueFromRemote("discordRewardJson", reward);
            VeskaFramework.Settings.SetConfigValueFromRemote("communityAddress", "https://example.org/friends");
            var popup = Scenes.FindAll<DiscordPopup>().Single();
            game.Press(MainPanel.instance.discordGo.button);
            Assert.Equal(gems > 0, popup.uiRewardItem.Owner.Active);

            // The offline attempt must neither pay nor change the label, even once the connection
            // is back, or the presses that follow would no longer count as the first visit.
            Network.IsReachable = false;
            popup.OpenDiscord();
            Network.IsReachable = true;
            game.Run(1.5f);
            Assert.Equal((0, "Join"), ((int)Player.gem, popup.button.text.Text));

            // Four presses must pay 7 gems, not 28. The sum is read from the saved profile, so the
            // grant has to be stored as well.
            for (var press = 0; press < 4; press++)
            {
                game.Press(popup.button);
                game.Run(0.7f);
            }
            Assert.Equal((gems, "Open"), ((int)Saved<PlayerData>(SaveSuffix.player).gem, popup.button.text.Text));
        });

    [Fact]
    public void With_no_address_the_gift_is_handed_over_once_and_no_page_is_promised() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(new() { Stage = 1 });
            VeskaFramework.Settings.SetConfigValueFromRemote("discordRewardJson", """{"gem": 7}""");
            var popup = Scenes.FindAll<DiscordPopup>().Single();
            game.Press(MainPanel.instance.discordGo.button);
            game.Run(0.5f);

            game.PressLabel("ui_claim");
            game.Run(0.5f);
            game.PressLabel("ui_ok");

            Assert.Equal((7, false), ((int)Saved<PlayerData>(SaveSuffix.player).gem, popup.isOpen));
        });

    // The gems fly in as they are granted: the top bar counts up from the balance and never shows less.
    [Fact]
    public void The_reward_counts_up_from_the_balance() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(new() { Stage = 1, Prepare = player => player.gem = 50 });
            VeskaFramework.Settings.SetConfigValueFromRemote("discordRewardJson", """{"gem": 7}""");
            VeskaFramework.Settings.SetConfigValueFromRemote("communityAddress", "https://example.org/friends");
            var counter = VeskaFlowHandler.instance.gemText;
            // Seeded before the press, so the first entry is the untouched balance. The handler
            // appends only changed texts, which keeps the last entry at the final value.
            List<string> shown = [counter.Text];
            game.Stepped += () =>
            {
                if (shown[^1] != counter.Text)
                    shown.Add(counter.Text);
            };
            game.Press(MainPanel.instance.discordGo.button);
            game.Run(0.5f);
            game.Press(Scenes.FindAll<DiscordPopup>().Single().button);
            // Waiting for the flow to start comes first, as the next wait would end at once if
            // nothing were flying yet.
            game.Until(() => VeskaFlowHandler.instance.IsFlowing());
            game.Until(() => !VeskaFlowHandler.instance.IsFlowing());

            Assert.Equal("50", shown[0]);
            Assert.Equal("57", shown[^1]);
            Assert.All(shown, text => Assert.InRange(int.Parse(text), 50, 57));
        });
}
