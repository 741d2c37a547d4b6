/*
 * Plays real screens through GameDriver and checks which analytics events come out and in what
 * order. Each test starts the menu, creates a Reports recorder, acts as a player would, then reads
 * single parameters with Last and checks the sequence with Expect. Expect empties the recorder, so
 * each call covers the stretch of play since the one before it. Details must therefore be read
 * with Last before the Expect that closes their stretch.
 */
namespace Tarnwick.Game.Tests.Framework.Services;

/// <summary>Plays the real screens and checks what they tell analytics.</summary>
public sealed class ReportedPlayTests
{
    /// <summary>
    /// Expect checks these sinks one by one, so an event that reaches three of them and misses the
    /// fourth still fails the test.
    /// </summary>
    static readonly string[] Sinks =
    [
        AppEvents.Sink,
        DesignAnalytics.Sink,
        CloudAnalytics.Sink,
        AnalyticsLog.PublisherSink,
    ];

    [Fact]
    public void A_run_reports_its_start_its_revive_and_its_end() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(new() { Prepare = GameDriver.SpendAllTokens });
            var reports = new Reports();

            game.Press(MainPanel.instance.playButton);
            game.UntilRunIsReady();
            reports.Expect("stage_start", "player_state", "currency_change", "reach_level_1", "custom_level_start");

            game.Kill(game.Hero);
            game.Until(() => game.Hud.reviveUI.popup.visualOpen);
            game.WatchVideo(() => game.Press(game.Hud.reviveUI.adButton));
            // Last has to come before the Expect below, which clears the entries that it searches.
            Assert.Equal("revive_rewarded", reports.Last("custom_ad_impression")["placement"]);
            Assert.Equal("ad", reports.Last("stage_revive")["revive_currency"]);
            reports.Expect("rewarded_trigger", "custom_ad_impression", "stage_revive");

            // The run is brought to its end by writing its state instead of playing the waves. The
            // second of running that follows gives the game time to notice and report the win.
            game.RunState.ReplaceWave(PlayerData.WavesPerStage - 1);
            game.RunState.ReplaceGameOver(true, false);
            game.Run(1);
            Assert.Equal("win", reports.Last("stage_end")["stage_result"]);
            Assert.Equal("ingame", reports.Last("currency_change")["context"]);
            Assert.Contains("success_duration", (string)reports.Last("custom_level_end")["progression_value"]);
            reports.Expect("stage_end", "reward_collected", "stage_unlocked", "custom_level_end", "stagecompleted01");
        });

    [Fact]
    public void The_menu_reports_its_screens_chests_fuses_and_trophies() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(
                new()
                {
                    Prepare = profile =>
                    {
                        // Three pieces for the same slot give the merge-all button something to
                        // fuse, which the equipment_fuse event later confirms.
                        for (var piece = 0; piece < 3; piece++)
                            GameDriver.GiveGear(ItemSlot.Ring);
                        profile.UpdateStageProgress(0, PlayerData.WavesPerStage / 2);
                    },
                }
            );
            var reports = new Reports();

            RewardRoad.instance.Open();
            RewardRoad.instance.Claim();
            reports.Expect("reward_road_collected", "reward_collected");
            game.Run(1);
            NavMenuController.instance!.CloseAllPopups();
            game.Run(1);

            game.OpenInventory();
            game.OpenFuseScreen();
            Assert.Equal("fuse", reports.Last("screen_enter")["screen"]);
            game.PressWhenReady(game.Fusing.mergeAllButton);
            game.Run(4);
            reports.Expect("screen_enter", "player_state", "equipment_fuse");
            game.Fusing.Close();
            NavMenuController.instance.CloseAllPopups();
            game.Run(1);

            var store = game.EnterStore();
            game.PressInStore(StorePanel.Chests, store.smallChestShopItem.keyButtonRt);
            Assert.Equal("Key", reports.Last("chest_open")["chest_spend_type"]);
            reports.Expect("screen_enter", "player_state", "currency_change", "chest_open", "reward_collected");
        });

    sealed class Reports
    {
        readonly List<AnalyticsEntry> _entries = [];

        /// <summary>
        /// Only events written after construction are held, so creating the recorder after the menu
        /// has started keeps the start-up events out.
        /// </summary>
        public Reports() => AnalyticsLog.Written += _entries.Add;

        /// <summary>
        /// Looks at the AppEvents sink alone and takes the newest match. It throws if that event
        /// has not been heard since the last successful Expect.
        /// </summary>
        public Dictionary<string, object> Last(string name) =>
            _entries.Last(entry => entry.Sink == AppEvents.Sink && entry.Name == name).Parameters;

        /// <summary>Since the last call, every sink has heard these events in this order, perhaps among others.</summary>
        public void Expect(params string[] names)
        {
            foreach (var sink in Sinks)
            {
                var heard = _entries.Where(entry => entry.Sink == sink).Select(entry => entry.Name).ToList();
                var missing = new Queue<string>(names);
                // The expected names form a queue, and a heard event removes the front name only
                // when it matches. Expecting a, b passes on a, x, b; on b, a it leaves b in the
                // queue and fails.
                foreach (var name in heard)
                    if (missing.TryPeek(out var next) && next == name)
                        missing.Dequeue();
                Assert.True(
                    missing.Count == 0,
                    $"{sink} lacks {missing.FirstOrDefault()} in: {string.Join(' ', heard)}"
                );
            }
            // Reached only when all the sinks have passed, since a failed assertion throws first.
            _entries.Clear();
        }
    }
}
