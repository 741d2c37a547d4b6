/*
 * Takes the gift calendar from locked, through its three claims, to the point where its button
 * leaves the start panel. The main test starts the game twice over one save folder, the second
 * time with the clock moved on, so the claims must survive a restart. The other test lets the time
 * limit run out with nothing bought or claimed.
 */
namespace Tarnwick.Game.Tests.Shop;

// Inside the namespace, so that the test folders' namespaces (Run, Launch) do not hide these helpers.
using static Tarnwick.Game.Tests.Profile.ProfileRig;
using static Tarnwick.Game.Tests.Shop.PromotionRig;

public class GiftCalendarTests
{
    static IapGiftPopup Open(GameDriver game) => game.OpenFrom(Main.iapGiftGo, Scenes.Find<IapGiftPopup>()!);

    static void Claim(GameDriver game, IapGiftPopup popup)
    {
        game.Press(popup.defaultButton);
        game.TakeRewards();
        // The second press comes after the gift was taken, and no rewards may open for it.
        game.Press(popup.defaultButton);
        Assert.False(Main.rewardsPopup.isOpen);
    }

    [Fact]
    public void A_purchase_starts_the_calendar_which_gives_a_gift_a_day_and_then_leaves()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        Isolated.Run(() =>
        {
            using var game = Launch(folder);
            game.Press(Open(game).browseButtonGo);
            game.Until(() => game.Menu is { ready: true, currentPanelIndex: MenuPanels.Store });
            // A price the player cannot meet is refused and must leave the calendar locked; only
            // the completed purchase below starts it.
            Assert.False(StoreTill.PayGems(ContextCategory.Shop, int.MaxValue));
            Assert.True(Store.iapGiftData.IsLocked());

            Player.gem = 1000;
            StorePanel.instance.OnBuyEnergyPressed(ad: false);
            game.GoToPanel(MenuPanels.Start);
            Claim(game, Open(game));
            Assert.Equal([true, false, false], Store.iapGiftData.daysClaimed);
        });
        Isolated.Run(() =>
        {
            using var game = Launch(folder, hoursLater: 47);
            // Gems are read before day 2 is claimed and after day 1 was, so the final sum holds
            // just the last two gifts.
            var (popup, gems, gifts) = (Open(game), Player.gem, Store.iapGiftData);
            Claim(game, popup);

            game.Press(popup.days[2]);
            // Stops five seconds short of day 3 to read the countdown; the six seconds run below
            // then carry it past the unlock.
            game.PassTime(TimeSpan.FromSeconds(gifts.GetTimeRemaining(2) - 5));
            Assert.True(game.IsVisible(popup.timeButtonGo));
            Assert.StartsWith(
                "Your gift for <color=green>Day 3</color> is on its way.\n<color=green>Unlocks in <color=white>",
                popup.infoText.Text
            );
            game.Run(6);
            Claim(game, popup);
            Assert.Equal(gems + gifts.remoteData!.Day2Rewards!.gem + gifts.remoteData.Day3Rewards!.gem, Player.gem);

            // With all three days claimed, closing the popup is what takes the button away.
            game.Dismiss(popup);
            Assert.False(game.IsVisible(Main.iapGiftGo));
        });
    }

    [Fact]
    public void The_calendar_leaves_when_its_time_is_up() =>
        Isolated.Run(() =>
        {
            using var game = Launch();
            var popup = Open(game);
            game.PassTime(TimeSpan.FromSeconds(Store.iapGiftData.remoteData!.TimeLimit));
            game.Dismiss(popup);
            Assert.False(game.IsVisible(Main.iapGiftGo));
        });
}
