/*
 * Covers the daily quests from the draw to the chest: claiming, the countdown, the shortcuts to
 * other screens and the progress made in the menu and in a run. Most tests start a game, let
 * Assign replace the drawn quests with one-step ones, play the matching actions and finish with
 * AssertAllCompleted. FinishEncounter and Loot supply the longer action sequences for the run. The
 * quest data belongs to the running game, so Assign has to come after the start and before the
 * first action that should count.
 */
using static Tarnwick.Game.Tests.Profile.ProfileRig;

namespace Tarnwick.Game.Tests.Meta;

public class DailyQuestTests
{
    /// <summary>
    /// Resolved on each access, so after a relaunch it yields the newly loaded data.
    /// </summary>
    static DailyQuestsData Today => Store.dailyQuestsData;
    static DailyQuestsPopup Popup => NavMenuController.instance!.dailyQuestPopup;

    /// <summary>
    /// Fetched afresh for every press. The claim loop relies on a claimed quest giving up the top
    /// row to the next claimable one.
    /// </summary>
    static DailyQuestMenuItem TopRow => Popup.scrollView.Content.Children[0].Require<DailyQuestMenuItem>();

    /// <summary>Replaces today's quests with these, each one step from done.</summary>
    static void Assign(params QuestType[] types)
    {
        // Has to come before the replacement, because initialising draws quests of its own and
        // would overwrite the assigned ones.
        Today.InitializeQuests();
        Today.quests = types.ToDictionary(type => type, type => new DailyQuest { type = type, targetValue = 1 });
    }

    /// <summary>
    /// Compares the list of unfinished types with an empty one, so a failure names the quests that
    /// did not advance.
    /// </summary>
    static void AssertAllCompleted() =>
        Assert.Empty(Today.quests!.Values.Where(quest => !quest.isCompleted).Select(quest => quest.type));

    [Fact]
    public void Six_claims_open_the_chest_once_and_the_day_lasts_until_the_reset_hour()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        var gems = Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(options: new() { DataFolder = folder });
            var quests = Today.GetQuests().Values.ToList();
            // Overshoots the targets by far, so that the rows can be claimed without playing.
            quests.ForEach(quest => Today.GainQuestProgress(quest.type, 1_000_000));
            game.Press(MainPanel.instance.dailyQuestsGo.button);
            for (var claims = 0; claims < 6; claims++)
            {
                game.Run(0.4f);
                // Checked before each claim, from 0/6 to 5/6: the chest must stay shut until the
                // sixth claim is in.
                Assert.Equal(($"{claims}/6", false), (Popup.progressText.Text, game.CanPress(Popup.readyChest)));
                game.Press(TopRow.claimButton);
            }
            // Two of the eight quests stay unclaimed. The sum takes the first six in dictionary
            // order, so the rows must be offered in that order too.
            var earned = quests[..6].Sum(quest => quest.rewardAmount);
            Assert.Equal(earned, (int)Player.gem);

            game.Press(Popup.readyChest);
            // A direct second call after the press. The chest's gems are added to the expected sum
            // once, so paying again would fail the check.
            Popup.OpenChest();
            Assert.Equal(earned + Today.remoteChestRewards!.gem, (int)Player.gem);
            return Player.gem;
        });

        Isolated.Run(() =>
        {
            using var game = GameDriver.LaunchToMenu(new() { DataFolder = folder });
            Popup.Open();
            // Leaves one minute of the quest day, in which the claims, the gems and the opened
            // chest from the first launch must all still hold.
            game.PassTime(new TimeSpan(17, 59, 0));
            game.Run(0.4f);
            Assert.Equal((gems, 6, true), (Player.gem, Today.claimedQuestCount, game.IsVisible(Popup.openChest)));
            Assert.Equal("Refreshes in 1m", Popup.remainingText.Text);

            // The first jump lands on the reset and must bring eight fresh quests. The second puts
            // the clock back three days, where an unclaimed set of eight must show as well.
            foreach (var jump in (TimeSpan[])[TimeSpan.FromMinutes(1), TimeSpan.FromDays(-3)])
            {
                game.PassTime(jump);
                game.Step();
                Assert.Equal(("0/6", 8), (Popup.progressText.Text, Popup.scrollView.Content.Children.Count));
            }
        });
    }

    /// <summary>
    /// Seconds count as a begun minute: 5:30:20 shows as 5h 31m, and ten seconds as 1m instead of
    /// 0m. With 5:59:20 the rounding reaches 60 minutes, which must turn into 6h 0m.
    /// </summary>
    [Theory]
    [InlineData(5, 59, 20, "Refreshes in 6h 0m")]
    [InlineData(0, 59, 20, "Refreshes in 1h 0m")]
    [InlineData(5, 30, 20, "Refreshes in 5h 31m")]
    [InlineData(0, 0, 10, "Refreshes in 1m")]
    public void The_countdown_rounds_each_begun_minute_up_and_carries_a_whole_hour(
        int hours,
        int minutes,
        int seconds,
        string shown
    ) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            // Shifting by the reset hour makes the quest day end at midnight, so the time left is
            // the distance to the next date. With a reset at 6 and a clock at 12:00, the shifted
            // time is 06:00 and 18 hours remain; passing 12:00:40 of them leaves 5:59:20.
            var shifted = ServerTimeController.Now.AddHours(-VeskaFramework.Settings.DailyQuestResetHour);
            game.PassTime(shifted.Date.AddDays(1) - shifted - new TimeSpan(hours, minutes, seconds));
            game.Press(MainPanel.instance.dailyQuestsGo.button);
            game.Step();
            Assert.Equal(shown, Popup.remainingText.Text);
        });

    [Fact]
    public void The_draw_always_makes_eight_described_quests_and_skips_what_the_table_lacks() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            // Holding a revive token decides which revive quest is drawn: the token variant must
            // appear on each day and the plain one must not.
            Player.GainToken(ContextCategory.DailyQuest, TokenType.REVIVE, 1);
            // Goes through the whole remote table and not just one draw, so a type without a
            // description is found even if it seldom comes up.
            Assert.All(Today.remoteData!.Keys, type => Assert.True(TextStore.Has("quest_desc_" + type)));
            for (var day = 0; day < 31; day++)
            {
                game.PassTime(TimeSpan.FromDays(1));
                var drawn = Today.GetQuests().Keys;
                Assert.Equal(
                    (8, true, false),
                    (drawn.Count, drawn.Contains(QuestType.ReviveWithToken), drawn.Contains(QuestType.Revive))
                );
            }

            // With its table entry gone the quest must be dropped without a substitute, giving
            // seven quests. The claims needed for the chest stay at six, which seven quests can
            // still supply.
            Today.remoteData.Remove(QuestType.PlayAStage);
            Today.InitializeQuests();
            Assert.Equal((7, 6), (Today.GetQuests().Count, Today.totalQuestCount));
        });

    [Fact]
    public void Go_leads_to_where_a_quest_is_done() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            (QuestType Type, Func<bool> Arrived)[] ways =
            [
                (QuestType.ClaimBossReward, () => RewardRoad.instance.isOpen && MainPanel.instance.lockNavigation),
                (QuestType.IdleEarnings, () => MainPanel.instance.idleEarningsPopup.isOpen),
                (QuestType.SmallChestRewarded, () => game.Menu.currentPanelIndex == MenuPanels.Store),
                (QuestType.FuseGear, () => game.Menu.currentPanelIndex == MenuPanels.Character),
                (QuestType.PermanentUpgrade, () => game.Menu.currentPanelIndex == MenuPanels.Upgrades),
            ];
            // Assigned in the order of the table above, because the loop pairs each quest row with
            // its destination by index.
            Assign([.. ways.Select(way => way.Type)]);
            foreach (var (index, way) in ways.Index())
            {
                // Clears away the pop-up that the previous shortcut opened, so that an earlier
                // destination cannot hide the quest list.
                game.Menu.CloseAllPopups();
                Popup.Open();
                game.PressWhenReady(Popup.questItems[index].goToButton);
                // The quest pop-up must also have closed itself. The quest type serves as the
                // failure message, since the loop covers five cases.
                Assert.True(way.Arrived() && !Popup.isOpen, $"{way.Type}");
            }
        });

    [Fact]
    public void The_quests_of_the_menu_advance_there() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(
                new() { Stage = 1, Prepare = profile => profile.level = profile.unflowedLevel = 60 }
            );
            Assign(
                QuestType.SmallChestRewarded,
                QuestType.ClaimBossReward,
                QuestType.IdleEarnings,
                QuestType.UpgradeGear,
                QuestType.FuseGear,
                QuestType.SalvageItem,
                QuestType.PermanentUpgrade
            );
            // Fills both the gold and the weapon material, so that neither the permanent upgrade
            // nor the level-up fails for want of funds.
            Player.gold = Player.materials[(int)ItemSlot.Weapon].amount = 100_000;
            game.GoToPanel(MenuPanels.Upgrades);
            game.PressWhenReady(game.Talents.talentGroups[0].talentCgs[0]);
            game.PressWhenReady(game.Talents.tooltipButton);

            var store = game.EnterStore();
            game.WatchVideo(() => game.PressInStore(StorePanel.Chests, store.smallChestShopItem.adButton));
            RewardRoad.instance.Open();
            RewardRoad.instance.Claim();
            MainPanel.instance.idleEarningsPopup.Claim();

            // One weapon serves two quests, and the level-up has to come first because salvaging
            // gives the piece away.
            var spare = GameDriver.GiveGear(ItemSlot.Weapon);
            spare.LevelUp();
            spare.Salvage();
            Player.FuseGear([
                GameDriver.GiveGear(ItemSlot.Ring),
                GameDriver.GiveGear(ItemSlot.Ring),
                GameDriver.GiveGear(ItemSlot.Ring),
            ]);
            AssertAllCompleted();
        });

    /// <summary>
    /// The quest for completing an event is tried with three kinds of encounter, while the other
    /// eleven quests are played the same way each time.
    /// </summary>
    [Theory]
    [InlineData(EncounterType.BLESSING)]
    [InlineData(EncounterType.GUARDIAN)]
    [InlineData(EncounterType.BOSS)]
    public void The_quests_of_a_run_advance_in_one(EncounterType encounter) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(
                new()
                {
                    Stage = 1,
                    Prepare = profile => profile.GainToken(ContextCategory.DailyQuest, TokenType.REVIVE, 1),
                }
            );
            Assign(
                QuestType.PlayAStage,
                QuestType.KillEnemies,
                QuestType.Revive,
                QuestType.ReviveWithToken,
                QuestType.CheckStatistics,
                QuestType.BreakBoxes,
                QuestType.CollectBuff,
                QuestType.CollectMagnet,
                QuestType.CollectHealth,
                QuestType.CompleteWaves,
                QuestType.CompleteEvent,
                QuestType.OpenSlot
            );
            game.CallTruce();
            game.Hero.isLevelupBlocked = true;
            game.RunState.ReplaceWave(3);
            FinishEncounter(game, encounter);
            Loot(game);

            // Protection has to go before the blow, and a hundred times the maximum health makes
            // sure it is deadly. Reviving with the token must then advance both the general revive
            // quest and the token one.
            game.Hero.RemoveInvulnerable();
            game.Hero.Hurt(100 * game.Hero.maxHealth.value);
            game.PressWhenReady(game.Hud.reviveUI.tokenButton);
            game.Walk(Vec2.Up, 0.5f);
            game.RunState.ReplaceGameOver(false, false);
            game.PressWhenReady(game.Hud.endGameUI.detailsButton);
            AssertAllCompleted();
            // The stored copy must equal the data in memory, so progress made as late as the end
            // screen has to be saved too.
            Assert.Equal(Json.Write(SaveLoadManager.instance.dailyQuestsData), Prefs.GetString(SaveSuffix.dailyQuest));
        });

    static void FinishEncounter(GameDriver game, EncounterType type)
    {
        var site = game.Reveal(game.DropMap(type)).position.value.XY;
        game.Travel(site + Vec2.Down * 6);
        // Each kind is finished in its own way: a blessing by walking up to it, a boss by waiting
        // until it can be targeted and killing it, and guardians by the loop below.
        if (type == EncounterType.BLESSING)
            game.Walk(Vec2.Up, 0.6f);
        if (type == EncounterType.BOSS)
        {
            var bosses = game.World.GetGroup(GameMatcher.Boss);
            game.Teleport(game.Hero, site);
            game.Until(() => bosses.Count == 1 && !bosses[0].isUntargetable);
            game.Kill(bosses[0]);
        }
        // Takes the first member each time because the group shrinks with every kill. When there
        // are no guardians the body does not run at all.
        for (var guardians = game.World.GetGroup(GameMatcher.Guardian); guardians.Count > 0; )
            game.Kill(guardians[0]);

        // A finished encounter has to count even when it has been left far behind.
        game.Travel(site + Vec2.Down * 150);
        game.Run(5);
    }

    static void Loot(GameDriver game)
    {
        // Needs at least one container in the world, or the index throws.
        var crate = game.World.GetGroup(GameMatcher.Container)[0];
        game.Travel(crate.position.value.XY + Vec2.Down * 5);
        game.Run(1);
        // Marks the crate as being destroyed instead of attacking it, and the two steps let the
        // game act on the mark.
        crate.gettingDestroyed = true;
        game.Step(2);
        foreach (var kind in (PowerupKind[])[PowerupKind.Berserk, PowerupKind.Magnet, PowerupKind.Heal])
            game.Collect(kind);

        // Noted before the kill and with the same offset as the spawn, so the hero can be put
        // where the elite enemy fell and reach its chest.
        var spot = game.Hero.position.value.XY + Vec2.Right * 6;
        game.Kill(game.SpawnEnemy("slime", Vec2.Right * 6, configure: enemy => enemy.isElite = true));
        game.Run(2);
        game.Teleport(game.Hero, spot);
        game.PlayChest();
    }
}
