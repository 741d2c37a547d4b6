/*
 * Drives the debug console in a running game and checks its options by what they change in the
 * profile, the records or the field. Run and Enter look an option up by name and call it directly,
 * while PressOption, TypeOption and ShowOption on the driver go through the console's interface,
 * so tests choose between them by whether input itself matters. Options keep what was entered, so
 * later steps in a test depend on earlier ones. Many effects take frames to arrive, which is why
 * checks often follow Step, Run or Until.
 */
namespace Tarnwick.Game.Tests.Debug;

public sealed class DebugConsoleTests
{
    /// <summary>
    /// Without Debug the console is not created, so every test that uses an option must start its
    /// game with this or with equal options.
    /// </summary>
    internal static readonly DriverOptions WithConsole = new() { Debug = true };

    /// <summary>They end the scene or the hero, and have tests of their own.</summary>
    static readonly string[] Final = ["StartNewGame", "ReloadUIScene", "KillPlayer"];

    /// <summary>
    /// Looked up on each use, so it follows whichever profile is current at that moment.
    /// </summary>
    static PlayerData Player => PlayerData.Current;
    static SaveLoadManager Records => SaveLoadManager.instance;

    /// <summary>
    /// The cast fails if the name belongs to a setting and not an action; Enter has the opposite
    /// demand.
    /// </summary>
    internal static void Run(string name) => ((DebugAction)GameDriver.OptionNamed(name)).Run();

    internal static void Enter(string name, string text) => ((DebugSetting)GameDriver.OptionNamed(name)).Enter(text);

    /// <summary>
    /// Reads the value just before and just after the action, so the change must be immediate. An
    /// amount of 0 shows a refusal and a negative one a loss. The option's name is part of both
    /// tuples so that a failure tells which grant was wrong.
    /// </summary>
    internal static void AssertGain(string option, float amount, Func<float> read)
    {
        var before = read();
        Run(option);
        Assert.Equal((option, before + amount), (option, read()));
    }

    [Fact]
    public void Without_the_flag_there_is_no_console() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            game.Tap(Keys.F1);
            Assert.Null(DebugConsole.Instance);
            // The options object still exists with the console off, because the game reads its
            // values either way; here the speed must be 1.
            Assert.Equal(1, GameDebugOptions.Instance.ChannelLightningLineSpeed);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_option_can_be_pressed_in_either_scene(bool inRun) =>
        Isolated.Run(() =>
        {
            using var game = inRun
                ? GameDriver.StartRun(new() { Waves = true }, WithConsole)
                : GameDriver.StartMenu(options: WithConsole);
            // Keeps the hero alive while the loop spends game time on every option.
            if (inRun)
                Run("MakePlayerInvincible");
            // The list is copied first because pressing an option can add or remove others, as the
            // remote config options do.
            foreach (var option in DebugConsole.Pages.SelectMany(page => page.Options).ToList())
            {
                // These are skipped only where they would work. In the other scene they are still
                // pressed, to see that they are refused.
                if (Final.Contains(option.Name) && option.Needs.IsMet())
                    continue;
                game.PressOption(option.Name);
                // An option that needs the scene we are not in must say so in the status and do
                // nothing harmful.
                if (option.Needs == (inRun ? Needs.Menu : Needs.Run))
                    Assert.Contains("only works", DebugConsole.Status);
                game.Run(0.3f);
            }
            // Gives delayed effects of the last options time to show an error.
            game.Run(5);
        });

    [Fact]
    public void Options_that_need_a_profile_wait_for_it() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.Launch(WithConsole);
            // Launch stops before loading is done, so no profile is ready. There is nothing to
            // assert: the test passes if no action throws and loading can still finish afterwards.
            foreach (var action in DebugConsole.Pages.SelectMany(page => page.Options).OfType<DebugAction>().ToList())
                action.Run();
            game.PassLoading();
        });

    [Fact]
    public void The_console_keeps_clicks_drags_and_typing_from_the_game() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(new() { Stage = 1 }, WithConsole);
            var panelPlace = MainPanel.instance.Owner.Position;
            game.Tap(Keys.F1);
            // A long sideways drag over the menu while the console is open; the panel must stay
            // where it was.
            game.Drag((1000, 500), (100, 500));
            game.Run(1);
            Assert.Equal(panelPlace, MainPanel.instance.Owner.Position);

            // The console stays open into the run, since F1 is not tapped again until the end.
            game.EnterRun();
            var start = game.Hero.position.value;
            // Puts the focus in the option's text field, so that W is typed there and does not
            // move the hero.
            game.Press((UiRect)game.ShowOption("Level").Children[2]);
            game.Hold(Keys.W);
            game.Drag((700, 300), (900, 300), seconds: 1);
            Assert.Equal(start, game.Hero.position.value);

            // Closes the console and repeats the key. Without this check the test would also pass
            // if W did nothing at all.
            game.Tap(Keys.F1);
            game.Hold(Keys.W);
            game.Run(0.5f);
            Assert.True(game.Hero.position.value.y > start.y);
        });

    [Fact]
    public void Gear_is_made_as_typed_and_refused_when_out_of_range() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(options: WithConsole);
            // Each bad value is tried before its good one, so the refusal must come from that
            // field alone. The loop ends with TypeId 2 and Level 3, which the gear below is made
            // from.
            foreach (var (name, bad, good) in new[] { ("TypeId", "5", "4"), ("TypeId", "0", "2"), ("Level", "0", "3") })
            {
                game.TypeOption(name, bad);
                AssertGain("CreateGear", 0, () => Player.unequippedGears.Count);
                Assert.Contains("must be from", DebugConsole.Status);
                game.TypeOption(name, good);
            }
            // Slot names are accepted in any case, but "count" is not a slot and "three" is not a
            // number, so both are ignored and Ring and 3 remain.
            game.TypeOption("Slot", "ring");
            game.TypeOption("Slot", "count");
            game.TypeOption("Level", "three");
            game.PressOption("Rarity");

            AssertGain("Create50Gear", 50, () => Player.unequippedGears.Count);
            // Read back from the stored record and not from the live profile, which shows that the
            // new gear was also saved.
            var gear = RecordStore.Read<PlayerData>(SaveSuffix.player)!.unequippedGears[^1];
            // TypeId counts from 1 and archetypeIndex from 0, so the 2 typed above becomes 1.
            Assert.Equal(
                (ItemSlot.Ring, 1, ItemRarity.Uncommon, 3),
                (gear.slot, gear.archetypeIndex, gear.rarity, gear.level)
            );

            Enter("Equipped", "true");
            Run("AddGear");
            Assert.NotNull(Player.equippedGears[(int)ItemSlot.Weapon]);
        });

    [Fact]
    public void Grants_reach_the_profile() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(new() { Stage = 3 }, WithConsole);
            // Makes room for the refill: with 5 spent, filling up gains exactly 5.
            Player.SpendEnergy(ContextCategory.Null, 5);
            AssertGain("RefillEnergy", 5, () => Player.energy);
            AssertGain("GainGold", 1000, () => Player.gold);
            AssertGain("GainGems", 100, () => Player.gem);
            AssertGain("CreateBlueprint", 5, () => Player.materials[0].amount);
            AssertGain("GainNightGuardToken", 1, () => Player.GetToken(TokenType.NIGHTGUARD));
            // Only keys for stage 3 are summed, the stage the menu was started with, so a key for
            // another stage would count as no gain.
            AssertGain("GainSilverKey", 1, () => Player.silverKeys.Sum(key => key.stageIndex == 3 ? key.amount : 0));
            AssertGain("Gain300GoldenKey", 300, () => Player.goldKeys.Sum(key => key.amount));
            AssertGain("GainMetaChestProgress", 15, () => Records.metaChestData.progress);
            AssertGain("CompleteQuest", 1, () => Records.dailyQuestsData.GetQuests().Count(q => q.Value.isCompleted));
            AssertGain("LevelUpPlayerMeta", 1, () => Player.level);
            // The level itself rises at once, while unflowedLevel catches up later and has to be
            // waited for.
            game.Until(() => Player.unflowedLevel == Player.level);

            var login = Records.dailyLoginSaveData;
            // Claiming moves the counter on by one and blocks further claims until PassDay. The
            // reset then takes back that one step, hence -1.
            AssertGain("ClaimNextReward", 1, () => login.nextRewardDayCounter);
            Assert.False(login.CanClaim());
            Run("PassDay");
            Assert.True(login.CanClaim());
            AssertGain("ResetDayCounter", -1, () => login.nextRewardDayCounter);

            // Counted before ShowAll is set, because the store rebuilds its list some time after
            // and must then hold more items.
            var daysOffers = StorePanel.instance.dailyItems.Count;
            Enter("ShowAll", "true");
            game.Until(() => StorePanel.instance.dailyItems.Count > daysOffers, seconds: 2);
        });

    /// <summary>
    /// Stages are typed from 1 and stored from 0, so 7 gives index 6. Choosing 1 takes the profile
    /// back from index 2 to 0, while 0 and 11 name no stage and leave it at 2.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(11, 2)]
    [InlineData(1, 0)]
    [InlineData(7, 6)]
    public void A_stage_is_unlocked_by_its_number_if_there_is_one(int number, int lastUnlocked) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(new() { Stage = 2 }, WithConsole);
            Enter("LevelBeUnlocked", $"{number}");
            Run("UnlockSpecificChapter");
            game.Run(8);
            Assert.Equal((lastUnlocked, lastUnlocked), (Player.lastUnlockedStage, Player.currentStageIndex));
        });

    [Fact]
    public void The_menu_reloads_from_either_scene_with_the_records_it_had() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(options: WithConsole);
            var (profile, oldMenu) = (Player, game.Menu);
            Run("ReloadUIScene");
            // Waits for a different menu object as well, since the old one could satisfy
            // Needs.Menu before the reload has happened.
            game.Until(() => game.Menu != oldMenu && Needs.Menu.IsMet());
            game.UntilMenuIsIdle();

            Run("StartNewGame");
            game.UntilRunIsReady();
            // Stores the run as if the game had been paused, which is what makes the reloaded menu
            // offer to continue it.
            GameController.instance.TrySave(onPause: true);
            Run("ReloadUIScene");
            game.Until(() => Needs.Menu.IsMet() && game.Menu.continuePopup.isOpen);

            Run("StartNewGame");
            // A new game must not pick up the stored run, so the snapshot has to be gone as soon
            // as the action returns.
            Assert.Null(RunOrigin.Snapshot);
            game.UntilRunIsReady();
            // The same object, not an equal copy: reloading scenes must not replace the profile
            // that other code holds.
            Assert.Same(profile, Player);
        });

    [Fact]
    public void The_field_obeys() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(options: WithConsole);
            Run("CloseAllUI");
            // Has to follow CloseAllUI, so that the toggle brings the gold display back while the
            // pause button stays hidden.
            Run("ToggleGold");
            Assert.Equal((false, true), (game.Hud.pauseButtonGo.Active, game.Hud.goldGo.Active));

            // Levelling up would normally pause the run for a choice, so three seconds without a
            // pause show that the setting holds.
            Enter("DisableLevelingUp", "true");
            Run("LevelUpPlayer");
            game.Run(3);
            Assert.False(GameController.instance.paused);

            // An ordinary enemy stands beside the boss so that KillAllEnemies has its own case
            // after KillBoss.
            game.SpawnEnemy("slime", new(9, 0));
            game.LandBoss("slime_king", default, caged: false);
            Run("KillBoss");
            game.Step(2);
            Assert.DoesNotContain(game.Enemies, enemy => enemy.isBoss);
            Run("KillAllEnemies");
            game.Step(2);
            Assert.Equal(0, game.Enemies.Count);

            Run("DropMap");
            // The map is collected by walking to it. Single also requires that exactly one was
            // dropped.
            game.Travel(game.World.GetGroup(GameMatcher.EventMap).Single().position.value.XY);
            game.Until(() => game.World.GetGroup(GameMatcher.EventMap).Count == 0);
            AssertGain("DropChest", 1, () => game.World.GetGroup(GameMatcher.Chest).Count);

            // Kept for last, because the steps above need a living hero.
            Run("KillPlayer");
            game.Until(() => game.Hero.isDead);
        });

    [Fact]
    public void A_spell_is_taught_and_raised_and_any_evolution_can_be_had_from_nothing() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange(WithConsole);
            var meteor = game.SkillOf(SkillType.METEOR);
            Enter("LevelUpSkill", "METEOR");
            // The first press teaches the spell at level 0, the next five raise it to 5, and the
            // repeated 5 shows that a further press leaves it at the top.
            foreach (var level in new[] { 0, 1, 2, 3, 4, 5, 5 })
            {
                Run("LevelUp");
                game.Step();
                Assert.Equal(level, meteor.level.value);
            }

            game.SpawnCrowd();
            // Evolved spells are asked for without first supplying what they evolve from, and each
            // must be evolved within 1.5 seconds.
            foreach (var type in GameDriver.AllSpells.Where(SkillCatalog.IsEvolved))
            {
                Enter("LevelUpSkill", $"{type}");
                Run("LevelUp");
                game.Until(() => game.SkillOf(type).isEvolved, seconds: 1.5f);
            }
            game.Pace(3);
        });

    [Fact]
    public void Remote_values_can_be_overridden_and_come_back() =>
        Isolated.Run(() =>
        {
            // Published before the run starts, so that 33 is the value fetched at launch.
            LiveOpsDocuments.Publish("cloud-config", """{"cameraDistance": 33}""");
            using var game = GameDriver.StartRun(options: WithConsole);
            var fetched = VeskaFramework.Settings.GetConfigValues();
            Run("AddRemoteConfigSettings");
            // The second call must add nothing and only report that the options are already there.
            Run("AddRemoteConfigSettings");
            Assert.Equal("Remote config options already enabled!", DebugConsole.Status);

            game.TypeOption("cameraDistance", "45");
            game.PressOption("forceUpdate");
            Run("UpdateCamera");
            // The camera's offset is the distance negated, so 45 shows up as -45.
            Assert.Equal(-45, game.World.cameraEntity.offset.value.z);
            Assert.False(VeskaFramework.Settings.ForceUpdate);

            Run("RemoveRemoteConfigSettings");
            // Lets the console redraw before the test looks for the removed option on screen.
            game.Run(0.5f);
            Assert.Equal(fetched, VeskaFramework.Settings.GetConfigValues());
            Assert.False(game.Sees("forceUpdate"));
            Run("AddRemoteConfigSettings");
            // Adding the options again starts from the fetched 33; the 45 typed earlier is not
            // remembered.
            Assert.Equal("33", ((DebugSetting)GameDriver.OptionNamed("cameraDistance")).Text);
        });

    [Fact]
    public void Dropping_the_overrides_brings_back_the_fetched_value_and_not_a_later_one() =>
        Isolated.Run(() =>
        {
            LiveOpsDocuments.Publish("cloud-config", """{"cameraDistance": 33}""");
            using var game = GameDriver.StartRun(options: WithConsole);
            var settings = VeskaFramework.Settings;
            // A value that arrives after launch but before the overrides are added. Dropping them
            // must lead back to 33, the launch value, and not to this 50 or the 45 entered on top
            // of it.
            settings.SetConfigValueFromRemote("cameraDistance", "50");
            Run("AddRemoteConfigSettings");
            Enter("cameraDistance", "45");
            Assert.Equal(45f, settings.GetConfigValue("cameraDistance"));
            Run("RemoveRemoteConfigSettings");
            Assert.Equal(33f, settings.GetConfigValue("cameraDistance"));
        });

    [Fact]
    public void The_cloud_token_reaches_the_clipboard_but_never_the_log() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(options: WithConsole);
            List<string> lines = [];
            // Subscribed before the action runs, so that every line it writes is collected.
            Log.Written += (_, line) => lines.Add(line);
            Run("GetCloudInstanceId");
            // The id arrives later, and this line is the sign that the clipboard has been filled;
            // reading it sooner could find older content.
            game.Until(() => lines.Contains("Cloud instance id copied to clipboard successfully!"));
            Assert.NotEmpty(App.Clipboard);
            Assert.DoesNotContain(lines, line => line.Contains(App.Clipboard));
        });
}
