/*
 * Checks what the player is told, and what stays on disk, when a save is damaged, cannot be
 * written or is taken over by another game. Most tests prepare a data folder in one Isolated.Run
 * block and start another game on it in the next, so that the later game learns of the state from
 * the files. Write failures are provoked from outside, by a small disk that gets filled, a
 * directory named save.tmp or a deleted save.lock. An expected error is announced with
 * Isolated.ExpectError before the step that raises it.
 */
using Newtonsoft.Json.Linq;
using static Tarnwick.Game.Tests.Profile.ProfileRig;

namespace Tarnwick.Game.Tests.Profile;

public class SaveWarningTests
{
    [Fact]
    public void The_player_hears_of_a_damaged_save_and_carries_on_from_the_previous_copy()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        Isolated.Run(() =>
        {
            using var game = GameDriver.LaunchToMenu(new() { DataFolder = folder });
            // Two writes are needed: the second leaves the first behind as the previous copy,
            // which the game falls back on once save.json is torn.
            foreach (var gold in new[] { 10, 20 })
            {
                Player.gold = gold;
                Player.Save();
                Prefs.WriteChanges();
            }
        });
        File.WriteAllText(save.File("save.json"), "{ torn");
        Isolated.Run(() =>
        {
            Isolated.ExpectError("was damaged");
            using var game = GameDriver.Launch(new() { DataFolder = folder });
            game.Until(() => game.Sees(LanguageManager.GetString("ui_save_damaged")));
            game.Run(0.5f);
            game.Press("OK");
            game.PassLoading();
            // Either of the two saves will do, so the test does not depend on which write the
            // previous copy holds.
            Assert.InRange(Player.gold, 10, 20);
        });
    }

    [Fact]
    public void The_player_hears_of_a_record_damaged_in_both_its_copies()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        Isolated.Run(() =>
        {
            using var game = GameDriver.LaunchToMenu(new() { DataFolder = folder });
            // The two copies get different texts, so that the check on damaged key 2 proves that
            // the previous copy, not the latest, was set aside under that number.
            Prefs.SetString(SaveSuffix.player, "{ torn");
            Prefs.SetString(RecordStore.PreviousKey(SaveSuffix.player), "{ torn too");
            Prefs.WriteChanges();
        });
        Isolated.Run(() =>
        {
            Isolated.ExpectError("damaged too");
            using var game = LaunchPastTheDamageNotice(folder);
            Assert.Equal("{ torn too", Prefs.GetString(RecordStore.DamagedKey(SaveSuffix.player, 2)));
        });
    }

    [Fact]
    public void A_snapshot_out_of_range_is_set_aside_and_the_player_told_instead_of_offered_it()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        Isolated.Run(() =>
        {
            using var game = GameDriver.LaunchToMenu(new() { DataFolder = folder });
            // A wave of -4 and a level of int.MaxValue are well-formed JSON and go in through the
            // ordinary save, so a parse error cannot reveal them: the load has to check the
            // ranges.
            var run = SaveLoadManager.instance.gameStateData;
            (run.available, run.gameStart, run.waveCount, run.level) = (true, true, -4, int.MaxValue);
            run.Save();
            Prefs.WriteChanges();
        });
        Isolated.Run(() =>
        {
            Isolated.ExpectError("is damaged");
            using var game = LaunchPastTheDamageNotice(folder);
            // Running on gives the menu time to make an offer, so that a closed popup means the
            // run is not offered, rather than not yet.
            game.Run(5);
            Assert.False(game.Menu.continuePopup.isOpen);
            Assert.False(SaveLoadManager.instance.gameStateData.available);
            // The text set aside still parses, which lets the test show that the bad numbers were
            // kept as they were and not clamped.
            var kept = Json.Read<GameStateSaveData>(Prefs.GetString(RecordStore.DamagedKey(SaveSuffix.gameState, 1)));
            Assert.Equal((-4, int.MaxValue), (kept!.waveCount, kept.level));
        });
    }

    [Fact]
    public void A_record_damaged_in_both_its_copies_is_taken_from_the_previous_save()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        Isolated.Run(() =>
        {
            using var game = GameDriver.LaunchToMenu(new() { DataFolder = folder });
            // The order of the writes matters. The first puts level 7 into the file; the second,
            // with both copies of the record torn, turns that file into the previous save.
            // Recovery then has to look beyond the record's own copy to the save before it.
            Player.level = 7;
            Player.Save();
            Prefs.WriteChanges();
            Prefs.SetString(SaveSuffix.player, "{ torn");
            Prefs.SetString(RecordStore.PreviousKey(SaveSuffix.player), "{ torn too");
            Prefs.WriteChanges();
        });
        Isolated.Run(() =>
        {
            Isolated.ExpectError("its copy in the previous save is used");
            using var game = LaunchPastTheDamageNotice(folder);
            game.Run(5);
            Assert.Equal(7, Player.level);
            Assert.Equal(
                ("{ torn", "{ torn too"),
                (
                    Prefs.GetString(RecordStore.DamagedKey(SaveSuffix.player, 1)),
                    Prefs.GetString(RecordStore.DamagedKey(SaveSuffix.player, 2))
                )
            );
        });
        // This start expects neither an error nor a notice, so the second game must have written
        // level 7 back as a sound record.
        Isolated.Run(() =>
        {
            using var game = GameDriver.LaunchToMenu(new() { DataFolder = folder });
            Assert.Equal(7, Player.level);
        });
    }

    [Fact]
    public void A_disk_that_fills_in_a_run_is_told_of_there_and_the_run_saved_once_there_is_room()
    {
        using var root = new TempFolder();
        using var disk = SmallDisk.Mount(root.File("disk"), kilobytes: 4096);
        var folder = disk.Path;
        Isolated.Run(() =>
        {
            Isolated.ExpectError("could not be saved");
            using var game = GameDriver.StartRun(options: new() { DataFolder = folder });
            var warning = LanguageManager.GetString(SaveWarnings.Failing);
            // The run is stored as available while there is room, which gives the file a known
            // state to compare with when the run's end cannot be written.
            SaveLoadManager.instance.gameStateData.SaveNew(game.World, game.RunState);
            Prefs.WriteChanges();
            SmallDisk.Fill(folder);
            game.RunState.ReplaceGameOver(false, false);
            game.Until(() => game.CanPress(game.Hud.endGameUI.continueButton));
            // The writes take real time, which frames on a virtual clock may outrun.
            game.Until(() => Prefs.IsWriteFailing, seconds: 600);
            // One more frame after the flag changes lets the warning follow it. The same holds
            // after the disk is emptied below.
            game.Step();
            Assert.True(game.Sees(warning));
            // The end of the run could not be written, so the older file must still be there,
            // readable and with the run available.
            Assert.True(SavedRun(folder).available);

            SmallDisk.Empty(folder);
            // Nothing is saved by the test between emptying the disk and this wait, so the change
            // that failed has to be written by the game's own retry.
            game.Until(() => !Prefs.IsWriteFailing, seconds: 600);
            game.Step();
            Assert.False(game.Sees(warning));
            Assert.False(SavedRun(folder).available);

            // The quit waits for its write, but not for ever on a disk that stays full.
            SmallDisk.Fill(folder);
            // This change meets a full disk just before the block ends the game, so the quit is
            // left with a write that cannot succeed.
            Player.gold++;
            Player.Save();
        });
        // The failed last write must not have cost the file: it still parses and holds what was
        // stored while there was room.
        Assert.False(SavedRun(folder).available);
    }

    // The warning waits for the menu's first pass, which here holds the offer, the run's rewards and the tutorials
    // that its level brings.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ending_an_offered_run_warns_of_a_full_disk_once_the_menu_is_free(bool full)
    {
        using var root = new TempFolder();
        using var disk = SmallDisk.Mount(root.File("disk"), kilobytes: 4096);
        var folder = disk.Path;
        Isolated.Run(() =>
        {
            using var game = GameDriver.LaunchToMenu(new() { DataFolder = folder });
            // Wave 45 and 500 gold give the ended run something to pay out. The rewards raise the
            // player's level, as the check on the level confirms, and that brings the popups the
            // warning has to wait behind.
            var run = SaveLoadManager.instance.gameStateData;
            (run.available, run.gameStart, run.waveCount, run.goldCollected) = (true, true, 45, 500);
            run.Save();
            Prefs.WriteChanges();
        });
        // The disk is filled between the two games, so the offered run is already stored and the
        // trouble starts with what the second game writes.
        if (full)
            SmallDisk.Fill(folder);
        Isolated.Run(() =>
        {
            if (full)
                Isolated.ExpectError("could not be saved");
            using var game = GameDriver.Launch(new() { DataFolder = folder });
            game.PassLoading();
            game.Until(() => game.Menu.continuePopup.visualOpen);
            Assert.False(game.Sees(LanguageManager.GetString(SaveWarnings.Failing)));
            game.PressLabel("ui_menu_endRun");
            var warning = LanguageManager.GetString(SaveWarnings.FullDiskText);
            // Either outcome ends the wait: the warning is up, or the menu has shown its popups
            // and takes input. Without the second condition the case with room would wait for a
            // warning that does not come.
            game.AnswerUntil(() => game.Sees(warning) || (game.Menu.popupsShown && !game.Menu.IsInputBlocked()));
            game.Run(2);
            Assert.Equal(full, game.Sees(warning));
            Assert.True(PlayerData.Current.level > 1);
        });
        // Room is made after the game has ended, so that no retry of its own can still bring the
        // run's end to the disk before the checks.
        if (full)
            SmallDisk.Empty(folder);
        // With a full disk the ending was lost, so the run is still available and the stage's
        // progress is 0. With room the run is gone and the progress is 45.
        Assert.Equal(full, SavedRun(folder).available);
        Isolated.Run(() =>
        {
            using var game = GameDriver.Launch(new() { DataFolder = folder });
            game.PassLoading();
            Assert.Equal(full ? 0 : 45, PlayerData.Current.GetStageProgress(0));
        });
    }

    /// <summary>
    /// Reads the run from save.json itself and not through Prefs, so it shows what has reached the
    /// disk. The values in the file are strings that hold JSON of their own, hence the two parses.
    /// A missing file or key throws and so fails the test.
    /// </summary>
    static GameStateSaveData SavedRun(string folder)
    {
        var save = JObject.Parse(File.ReadAllText(Path.Combine(folder, "save.json")));
        return Json.Read<GameStateSaveData>(save["values"]![SaveSuffix.gameState]!.ToString())!;
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(4000, "f")]
    [InlineData(4000, "a b")]
    public void A_folder_that_cannot_be_used_is_explained_on_the_screen(int pathLength, string words)
    {
        using var save = new TempFolder();
        var folder = save.File("data");
        // For a pathLength of 4000 the loop adds names until the path has between 3740 and 3940
        // characters. "f" gives names of 200 letters without a break, "a b" gives 66 repeats, 198
        // characters with spaces among them. A pathLength of 0 makes the bound -260, so the loop
        // is not entered and nothing is divided by words.Length.
        while (folder.Length < pathLength - 260)
            folder = Path.Combine(folder, string.Concat(Enumerable.Repeat(words, 200 / words.Length)).Trim());
        // Permissions would not stop a test that runs as root; a file in the folder's place does.
        Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
        File.WriteAllText(folder, "precious");
        Isolated.Run(() =>
        {
            var reason = Assert.Throws<StorageException>(() => App.Start(new(folder))).Message;
            TarnwickGame.Refuse(reason);
            for (var frame = 0; frame < Clock.MaxFrameRate; frame++)
                Frame.Run(GameDriver.FrameSeconds);

            var dialog = Scenes.Find<SystemOverlay>()!.window;
            Assert.Contains(dialog.GetAllInChildren<UiText>(), text => text.Text.Contains("cannot be written"));
            var close = dialog.GetInChildren<CustomButton>()!;
            var (button, screen) = (close.Widget.ScreenBounds, Screen.Bounds);
            // One is taken off the far corner, so that a button ending flush with the screen's
            // edge still counts as inside.
            Assert.True(screen.Contains(button.Min) && screen.Contains(button.Max - new Vec2(1, 1)), $"{button}");
            close.onClick!();
            Frame.Run(GameDriver.FrameSeconds);
            Assert.True(App.QuitRequested);
            App.Quit();
        });
        Assert.Equal("precious", File.ReadAllText(folder));
    }

    [Fact]
    public void A_game_whose_lock_is_deleted_saves_nothing_once_a_second_has_the_folder_and_says_so()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        Isolated.Run(() =>
        {
            Isolated.ExpectError("another game may be using the folder");
            using var game = GameDriver.StartMenu(new(), new() { DataFolder = folder });
            Player.gold = 5;
            Player.Save();
            Prefs.WriteChanges();
            File.Delete(Path.Combine(folder, "save.lock"));
            // Opens the folder as a second game would, while the first still runs. The deleted
            // lock file is what makes room for it.
            using var second = new PrefsFile(folder);
            var (values, _) = second.Read();
            // This relies on gold being written as 5.0. If the text were not found, Replace would
            // change nothing and the final check for 610 would fail.
            values[SaveSuffix.player] = values[SaveSuffix.player].Replace("\"gold\":5.0", "\"gold\":610.0");
            Assert.Null(second.Write(values));

            // The first game now tries to put 6 over the 610. The usings end in reverse order,
            // second before game, so whatever the game writes on its way out comes after the
            // second has let go of the folder, and 610 must stand even then.
            Player.gold++;
            Player.Save();
            Prefs.WriteChanges();
            game.Run(0.5f);
            Assert.True(game.Sees(LanguageManager.GetString(SaveWarnings.TakenText)));
        });
        Isolated.Run(() =>
        {
            using var game = GameDriver.LaunchToMenu(new() { DataFolder = folder });
            Assert.Equal(610, Player.gold);
        });
    }

    [Fact]
    public void A_lock_lost_while_saving_already_fails_is_told_of_too()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        Isolated.Run(() =>
        {
            Isolated.ExpectError("could not be saved");
            Isolated.ExpectError("another game may be using the folder");
            using var game = GameDriver.StartMenu(new(), new() { DataFolder = folder });
            Prefs.WriteChanges();
            // No file can be written under a name that a directory holds, so saving fails while
            // the folder itself stays usable.
            Directory.CreateDirectory(Path.Combine(folder, "save.tmp"));
            Player.gold++;
            Player.Save();
            Prefs.WriteChanges();
            game.Run(0.5f);
            Assert.True(game.Sees(LanguageManager.GetString(SaveWarnings.UnwritableText)));
            // Answering the first warning matters: what is seen after the lock is lost must be a
            // new one, for the new cause.
            game.Press("OK");

            // "We will keep trying" no longer holds once another game may have the folder.
            File.Delete(Path.Combine(folder, "save.lock"));
            using var second = new PrefsFile(folder);
            Prefs.WriteChanges();
            game.Run(0.5f);
            Assert.True(game.Sees(LanguageManager.GetString(SaveWarnings.TakenText)));
        });
    }

    [Fact]
    public void The_player_hears_once_that_saving_fails()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        Isolated.Run(() =>
        {
            Isolated.ExpectError("could not be saved");
            using var game = GameDriver.StartMenu(new(), new() { DataFolder = folder });
            var warning = LanguageManager.GetString("ui_save_failing");
            Prefs.WriteChanges();
            Directory.CreateDirectory(Path.Combine(folder, "save.tmp"));
            Player.gold++;
            Player.Save();
            Prefs.WriteChanges();
            game.Run(0.5f);
            Assert.True(game.Sees(warning));
            Assert.True(game.Sees(LanguageManager.GetString(SaveWarnings.UnwritableText)));

            game.Press("OK");
            // The gold is still unsaved, so this write fails for the same reason as before. A
            // cause already told and answered must not bring the warning back.
            Prefs.WriteChanges();
            game.Run(1);
            Assert.False(game.Sees(warning));
        });
    }

    /// <summary>Launches on a damaged save, answers the notice and waits for the menu.</summary>
    static GameDriver LaunchPastTheDamageNotice(string folder)
    {
        // The caller owns the returned game and has to dispose it. It also announces the expected
        // error beforehand, since the load raises it during the launch. Without a damaged record
        // in the folder the wait below has no notice to find.
        var game = GameDriver.Launch(new() { DataFolder = folder });
        game.Until(() => game.Sees(LanguageManager.GetString(SaveWarnings.RecordDamagedText)));
        game.Run(0.5f);
        game.Press("OK");
        game.PassLoading();
        return game;
    }
}
