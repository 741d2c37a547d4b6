/*
 * Lights the menu's notification marks by giving each a reason and puts them out by dealing with
 * it. The first test walks a table of light and deal actions that share one running game and one
 * profile. The second separates a mark that is written only when its condition changes from one
 * that is written at every check. Both let 1.1 seconds pass after a change so that the marks can
 * catch up.
 */
using Tarnwick.Game.Tests.Profile;

namespace Tarnwick.Game.Tests.Menus;

public sealed class MarkTests
{
    [Fact]
    public void Each_mark_lights_while_its_reason_holds_and_goes_out_once_that_is_dealt_with() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            var (dots, player, records) = (NotificationManager.instance, PlayerData.Current, SaveLoadManager.instance);
            (Gear? spare, DailyQuest? quest) = (null, null);

            var marks = new (string Name, UiRect Mark, Action Light, Action Deal)[]
            {
                (
                    "quests",
                    dots.dailyQuestsNotification,
                    () =>
                    {
                        // The quest is taken straight after the set is created and filled to its
                        // whole target in one go, which leaves it ready to claim.
                        records.dailyQuestsData.InitializeQuests();
                        quest = records.dailyQuestsData.quests!.Values.First();
                        records.dailyQuestsData.GainQuestProgress(quest.type, quest.targetValue);
                    },
                    () => quest!.Claim()
                ),
                (
                    "character",
                    dots.inventoryNotifIcon,
                    () => spare = GameDriver.GiveGear(ItemSlot.Amulet),
                    () => spare!.Equip()
                ),
                ("upgrades", dots.upgradesNotifIcon, () => player.gold = 1_000_000, () => player.gold = 0),
                (
                    "reward road",
                    dots.rewardRoadNotification,
                    () => player.UpdateStageProgress(0, PlayerData.WavesPerBoss),
                    () =>
                    {
                        RewardRoad.instance.Open();
                        RewardRoad.instance.Claim();
                    }
                ),
                (
                    "store",
                    dots.storeNotifIcon,
                    () => game.PassTime(TimeSpan.FromDays(1)),
                    () =>
                    {
                        // Uses up the remaining attempts of all three kinds, since the mark is
                        // expected to be dark afterwards.
                        foreach (
                            var type in (RewardedType[])
                                [RewardedType.GOLD, RewardedType.SMALLCHEST, RewardedType.MEGACHEST]
                        )
                            while (player.GetRewardedAdData(type).IsAvailable())
                                player.GetRewardedAdData(type).SpendAttempt();
                    }
                ),
                (
                    "watchtower",
                    dots.idleEarningsNotifIcon,
                    () => game.PassTime(TimeSpan.FromDays(1)),
                    () =>
                    {
                        game.Press(MainPanel.instance.idleEarningsGo.button);
                        game.Run(0.5f);
                        game.PressLabel("ui_nightGuard");
                        game.WatchVideo(() => game.PressWhenReady(game.Menu.nightGuardPopup.adButton));
                    }
                ),
            };

            // Entries run in order on the same game, so gold, gear and days passed carry over from
            // one to the next. Only the entry's own mark is asserted, and only after its light
            // action.
            foreach (var (name, mark, light, deal) in marks)
            {
                light();
                game.Run(1.1f);
                Assert.True(mark.Active, $"{name} is dark");
                deal();
                game.Run(1.1f);
                Assert.False(mark.Active, $"{name} stays lit");
                // Some deal actions leave a popup open, which would otherwise cover what the next
                // entry has to press.
                game.Menu.CloseAllPopups();
                game.Run(0.5f);
            }
        });

    [Fact]
    public void A_mark_switched_on_change_is_left_alone_while_its_reason_stands_and_the_others_are_set_each_time() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            var (dots, quests) = (NotificationManager.instance, SaveLoadManager.instance.dailyQuestsData);
            var spare = GameDriver.GiveGear(ItemSlot.Amulet);
            quests.InitializeQuests();
            var quest = quests.quests!.Values.First();
            quests.GainQuestProgress(quest.type, quest.targetValue);
            game.Run(1.1f);
            Assert.True(dots.inventoryNotifIcon.Active && dots.dailyQuestsNotification.Active);

            // Both marks are put out by hand while their reasons still stand. The inventory mark
            // stays dark because its condition has not changed, while the quest mark is written
            // again and lights up.
            dots.inventoryNotifIcon.Active = dots.dailyQuestsNotification.Active = false;
            game.Run(1.1f);
            Assert.Equal((false, true), (dots.inventoryNotifIcon.Active, dots.dailyQuestsNotification.Active));

            // The wait after equipping lets the manager see the condition turn false. If the ring
            // came in the same moment, the condition could look unchanged and the mark would stay
            // dark.
            spare.Equip();
            game.Run(1.1f);
            GameDriver.GiveGear(ItemSlot.Ring);
            game.Run(1.1f);
            Assert.True(dots.inventoryNotifIcon.Active);
        });
}
