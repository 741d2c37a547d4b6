/*
 * Checks debug console options by running them by name and reading back the game state they should
 * have changed. Apart from the number parsing test, each test starts its own game with the console
 * enabled inside Isolated.Run. Options without a value go through Run, those with one through
 * Enter, and the assert helpers compare a reading taken before with one taken after. Steps within
 * a test build on each other, because an option acts on the state that the previous one left.
 */
namespace Tarnwick.Game.Tests.Debug;

// Inside the namespace, so that the test folders' namespaces (Run, Launch) do not hide these helpers.
using static Tarnwick.Game.Tests.Debug.DebugConsoleTests;

/// <summary>What the smaller options do. Those that make or end things are with the console's own tests.</summary>
public sealed class DebugOptionTests
{
    /// <summary>
    /// Both properties look their instance up at each use, so they follow whatever profile and save
    /// manager the running test's game has put in place.
    /// </summary>
    static PlayerData Player => PlayerData.Current;
    static SaveLoadManager Records => SaveLoadManager.instance;

    /// <summary>
    /// Both expected values are computed before the first run. A part that starts on gives false,
    /// then true, so the option runs twice and ends where it began, leaving the state unchanged for
    /// the next caller.
    /// </summary>
    static void AssertFlips(string option, Func<bool> isOn)
    {
        foreach (var expected in new[] { !isOn(), isOn() })
        {
            Run(option);
            // Pairing the value with the option's name makes a failure say which option broke.
            Assert.Equal((option, expected), (option, isOn()));
        }
    }

    /// <summary>
    /// Demands that the value differ from the expected one beforehand, so an option that does
    /// nothing cannot pass. Callers must therefore bring about a different starting value first.
    /// </summary>
    static void AssertSets<T>(string option, T expected, Func<T> read)
    {
        Assert.NotEqual((option, expected), (option, read()));
        Run(option);
        Assert.Equal((option, expected), (option, read()));
    }

    [Fact]
    public void Each_part_of_the_hud_has_its_own_switch() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(options: WithConsole);
            var hud = game.Hud;
            Dictionary<string, Func<bool>> parts = new()
            {
                ["ToggleHealthBar"] = () => hud.healthBar.Active,
                ["ToggleLevelBar"] = () => hud.xpBar.visual.Active,
                ["ToggleProgressBar"] = () => hud.progressBar.Active,
                ["TogglePause"] = () => hud.pauseButtonGo.Active,
                ["ToggleGold"] = () => hud.goldGo.Active,
                ["ToggleJoystick"] = () => hud.analogGo.Active,
                ["ToggleDirectionArrow"] = () => InputController.instance.directionArrowEnabled,
            };
            foreach (var (option, isOn) in parts)
                AssertFlips(option, isOn);

            // They have to stay so while the hero moves.
            game.Hold(Keys.W);
            // CloseAllUI must leave none of the parts on and OpenAllUI all seven, counted after
            // half a second of walking rather than straight after the command.
            foreach (var (option, shown) in new[] { ("CloseAllUI", 0), ("OpenAllUI", parts.Count) })
            {
                Run(option);
                game.Run(0.5f);
                Assert.Equal(shown, parts.Values.Count(isOn => isOn()));
            }
        });

    [Fact]
    public void The_hero_the_clock_and_the_meters_obey() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange(WithConsole);
            var bolt = game.Learn(SkillType.FROSTBOLT);
            game.SpawnCrowd();
            // AssertSets needs a damage total other than 0 to start from, so the bolt has to hit
            // the crowd first.
            game.Until(() => game.DamageOf(bolt) > 0);
            AssertSets("ResetDPS", 0, () => game.DamageOf(bolt));

            Run("MakePlayerInvincible");
            // Floats next to float.MaxValue lie about 2e31 apart, so a hit of 1e9 rounds away and
            // the exact comparison below holds even if the hit is subtracted.
            game.Hero.Hurt(1e9f, isCrit: false);
            game.Step(2);
            Assert.Equal(float.MaxValue, game.Hero.health.value);

            Run("AddRemoteConfigSettings");
            Enter("cameraDistance", "60");
            Run("UpdateCamera");
            Assert.Equal(40, game.RunState.screenBounds.yBound, 0.01f);
            // Multiplying by 40f first keeps the division in floating point. The horizontal bound
            // is the vertical one times the screen's aspect ratio.
            Assert.Equal(40f * Screen.Width / Screen.Height, game.RunState.screenBounds.xBound, 0.01f);

            Enter("TimeScale", "0.5");
            // The negative scale must be refused and leave 0.5 in force: two seconds of running
            // then advance the run's clock by 2 * 0.5 = 1.
            Enter("TimeScale", "-1");
            var start = game.RunState.time.value;
            game.Run(2);
            Assert.Equal(1, game.RunState.time.value - start, 0.05f);
            AssertGain("LevelUpPlayer", 100, () => game.Hero.xpAmount.value);
        });

    [Fact]
    public void Gifts_reach_the_header_at_its_next_change_and_stages_are_announced() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(options: WithConsole);
            var menu = game.Menu;
            // Gifts that do not fly leave the header to its next change.
            var xp = Player.xp;
            (string, string, string) Header() => (menu.goldText.Text, menu.gemText.Text, menu.playerXpText.Text);
            var before = Header();
            AssertGain("GainGold", 1000, () => Player.gold);
            AssertGain("GainGems", 100, () => Player.gem);
            AssertGain("GainXp", 50, () => (float)Player.xp);
            Assert.Equal(before, Header());
            // These calls matter for the change they trigger: spending 1 of each currency and
            // gaining 0 xp make the header show the gifts it had not yet picked up.
            Player.TrySpendGold(ContextCategory.Null, 1);
            Player.TrySpendGem(ContextCategory.Null, 1);
            Player.GainUnflowedXp(0);
            Assert.Equal(CalcUtils.FormatNumber(Player.gold), menu.goldText.Text);
            Assert.Equal(CalcUtils.FormatNumber(Player.gem), menu.gemText.Text);
            // Only the part before the slash is the xp held. Starting from 20, it must read 70.
            Assert.Equal($"{xp + 50}", menu.playerXpText.Text.Split('/')[0]);
            AssertGain("GainReviveToken", 1, () => Player.GetToken(TokenType.REVIVE));
            AssertGain("GainRerollToken", 1, () => Player.GetToken(TokenType.REROLL));
            AssertGain("GainGoldenKey", 1, () => Player.goldKeys.Sum(key => key.amount));

            AssertGain("UnlockChapter", 1, () => Player.lastUnlockedStage);
            // The announcement has to be answered before the next unlocking, which brings up its
            // own.
            game.Until(() => menu.stageUnlockPopup.TakesInput);
            game.AnswerAnnouncements();
            // Stages count from 0, so with ten chapters the last one unlocked is 9. A further
            // UnlockChapter must then gain 0.
            AssertSets("UnlockAllChapters", Records.ChapterCount - 1, () => Player.lastUnlockedStage);
            game.AnswerAnnouncements();
            Assert.Equal(Records.ChapterCount - 1, MainPanel.instance.stageUiManager.currentChapter);
            AssertGain("UnlockChapter", 0, () => Player.lastUnlockedStage);

            GameDriver.CountRuns(Player.lastUnlockedStage, 10);
            Records.piggyBankData.FinalGemLimit = 500;
            AssertGain("GainPiggyBankGems", 50, () => Records.piggyBankData.GetCurrentGemCount());
        });

    [Fact]
    public void The_daily_offers_are_rebuilt_at_once() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(new() { Stage = 3 }, WithConsole);
            var todays = Shown();
            Run("RefreshAll");
            // A refresh must give the same goods and prices again, while randomizing must change
            // the list. Lists compare element by element, so a new order alone would count as a
            // change.
            Assert.Equal(todays, Shown());
            Run("RandomizeAll");
            Assert.NotEqual(todays, Shown());

            var tile = StorePanel.instance.dailyItems[0];
            Enter("Ordered", "true");
            // Shown also steps the game, which gives the old tile time to go before the next line
            // checks that it no longer exists.
            Assert.NotEmpty(Shown());
            Assert.False(tile.Exists());

            // Steps three frames before reading, so that a rebuild asked for by an option is in
            // the list. Only key and price are compared, not the tile objects.
            List<(ConvertableItemType, int)> Shown()
            {
                game.Step(3);
                return StorePanel.instance.dailyItems.ConvertAll(offer => (offer.data.key, offer.price));
            }
        });

    [Fact]
    public void The_machine_obeys_or_says_what_it_lacks() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(options: WithConsole);
            AssertFlips("ToggleSea", () => MainPanel.instance.sceneryView.Sea.Active);
            AssertFlips("ToggleRectMask", () => MenuToggler.instance.rectMasks.Exists(mask => mask.Clips));
            // Low comes before High and 30 before 60 because AssertSets needs a change each time.
            // The menu must therefore start with neither level 0 nor a target of 30.
            AssertSets("Low", 0, () => Quality.Level);
            AssertSets("High", 1, () => Quality.Level);
            AssertSets("FPS30", 30, () => App.TargetFrameRate);
            AssertSets("FPS60", 60, () => App.TargetFrameRate);
            // The typed name is the option's own, Warnings, while the log's filter uses
            // LogSeverity.Warning.
            Enter("LogType", "Warnings");
            Assert.Equal(LogSeverity.Warning, Log.Filter);

            foreach (
                var option in new[] { "LogLightInfo", "DisableLights", "EnableLights", "TogglePostProcess", "SetIcon" }
            )
            {
                Run(option);
                Assert.Contains(" has no ", DebugConsole.Status);
            }
            Enter("PhysicsSimulationMode", "Manual");
            Assert.Contains(" has no ", DebugConsole.Status);

            var downloads = Directory.CreateDirectory(Corbel.CorbelAssetsUtil.Folder).FullName;
            // An empty file is enough to make the count 1, so that 0 afterwards shows a deletion.
            // The mark of 1 below does the same for the preferences.
            File.WriteAllText(Path.Combine(downloads, "bundle"), "");
            AssertSets("DeleteAllLoadedAssetBundles", 0, () => Directory.GetFiles(downloads).Length);
            Prefs.SetInt("mark", 1);
            AssertSets("ClearPreferences", 0, () => Prefs.GetInt("mark", 0));
        });

    /// <summary>
    /// A lone comma counts as a decimal point for the fractional types but is refused for int, and
    /// outer spaces are ignored. Text with both separators is refused, as is 1e40, which exceeds
    /// the float maximum of about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData(typeof(float), "0,5", 0.5f)]
    [InlineData(typeof(double), " 2.25 ", 2.25)]
    [InlineData(typeof(decimal), "0,1", 0.1)]
    [InlineData(typeof(float), "1,000.5", null)]
    [InlineData(typeof(float), "1e40", null)]
    [InlineData(typeof(int), "1,000", null)]
    public void A_typed_number_means_what_it_reads(Type type, string text, object? expected)
    {
        // Stays null when Enter refuses the text, because the setter is then not called.
        object? value = null;
        new DebugSetting("dial", "c", type, () => value, typed => value = typed).Enter(text);
        // Attributes cannot hold decimals, so 0.1 arrives as a double and is converted to the
        // setting's type before comparing.
        Assert.Equal(expected is null ? null : Convert.ChangeType(expected, type), value);
    }

    [Fact]
    public void Ads_come_on_demand_unless_they_are_skipped() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(options: WithConsole);
            game.Run(2);
            Assert.True(PutsUpACard(() => Run("ShowRewarded")));
            Assert.True(PutsUpACard(() => Run("ShowInterstitial")));
            Assert.True(PutsUpACard(() => Run("ShowInterstitial")));

            var wasWatched = false;
            Enter("IsRewardedSkipped", "true");
            Enter("IsInterstitialSkipped", "true");
            Assert.False(PutsUpACard(() => Run("ShowRewarded")));
            // A skipped advert shows no card but must still report itself as watched, or whoever
            // waits for the callback would get nothing.
            Assert.False(PutsUpACard(() => VeskaFramework.ShowInterstitial("level", watched => wasWatched = watched)));
            Assert.True(wasWatched);

            foreach (var (option, isUp) in new[] { ("ShowBanner", true), ("HideBanner", false) })
            {
                Run(option);
                game.Run(1);
                // The pattern wants a canvas named Banner with exactly one child, and that child
                // active. After hiding, either a missing canvas or an inactive child satisfies the
                // check.
                Assert.Equal(
                    isUp,
                    Scenes
                        .FindAll<UiCanvas>()
                        .Exists(canvas => canvas is { Name: "Banner", Children: [{ Active: true }] })
                );
            }

            AssertSets("GetCorbelAccountId", VeskaFramework.GetCorbelAccountId(), () => App.Clipboard);
            Run("ShowMediationDebugger");
            game.Until(() => game.Sees("Ad mediation"), seconds: 2);

            // Looks for a card half a second after asking, then runs past the card's full time
            // before returning. Without that wait, a card still up would be counted for the next
            // request.
            bool PutsUpACard(Action ask)
            {
                ask();
                game.Run(0.5f);
                var isUp = Scenes.FindAll<AdCard>().Count > 0;
                game.Run(HouseAds.CardSeconds + 2);
                return isUp;
            }
        });
}
