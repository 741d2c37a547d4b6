/*
 * Plays one launch until it is killed from outside, and writes a JSON line to standard output for
 * whatever it loads, saves or finds wrong. Play loads the game, may enrich the player, resume a
 * saved run or begin one, and then lets a monkey act, first for a set number of frames at full
 * speed and then in step with the clock. Told holds the values reported so far, and after each
 * step the differences from it are sent.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;

namespace Tarnwick.Playtest;

/// <summary>A launch that plays until it is killed, and meanwhile tells its killer all that it saves.</summary>
public static class DoomedLaunch
{
    /// <summary>Should the killer itself have died.</summary>
    static readonly TimeSpan Reprieve = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Holds the full value last reported for each key, while the journal gets a hash of it.
    /// </summary>
    static readonly Dictionary<string, string> Told = [];

    public static void Play(Launch launch)
    {
        // Hooked up before the game begins, so that errors while loading are told too.
        Log.Written += (severity, _) =>
        {
            if (severity == LogSeverity.Error)
                Tell(Happening.Error);
        };
        var dice = new Random(launch.Seed);
        var game = launch.Begin();
        if (Prefs.Problem is { } problem)
            Tell(Happening.Lost, detail: problem);
        // Told is still empty, so this reports all that the save held. It must come before
        // TellChanges is hooked up, or the loaded values would pass for new saves.
        Tell(Happening.Loaded, Changes());
        game.Stepped += TellChanges;

        if (launch.Enrich)
            Purse.StartRich(game, dice);
        else
            game.PassLoading();
        if (SaveLoadManager.instance.gameStateData.available && !SaveLoadManager.IsTutorialActive())
            Resume(game, keepPlaying: dice.Next(3) > 0);
        else if (game.CurrentScene == SceneNames.Menu && PlayerData.Current.energy > 10 && dice.Next(3) == 0)
            game.EnterRun(new() { Stage = PlayerData.Current.GetCurrentStageIndex(), Waves = true });

        var monkey = new Monkey(game, dice.Next()) { Lucky = launch.Lucky };
        for (var end = Clock.FrameCount + launch.Frames; Clock.FrameCount < end; )
            monkey.Act();
        PlayInRealTime(game, monkey);
    }

    // The promise about the save is in real seconds, and a hurried game would write far sooner than a player's.
    static void PlayInRealTime(GameDriver game, Monkey monkey)
    {
        var (watch, firstFrame) = (Stopwatch.StartNew(), Clock.FrameCount);
        game.Stepped += () =>
        {
            // How far the game is ahead of the clock: 3 seconds' worth of frames after 2.2 real
            // seconds means a sleep of 0.8. A game that lags behind is not held up. TellChanges
            // was hooked up earlier, so a save is told before the sleep.
            var early = TimeSpan.FromSeconds((Clock.FrameCount - firstFrame) * GameDriver.FrameSeconds) - watch.Elapsed;
            if (early > TimeSpan.Zero)
                Thread.Sleep(early);
        };
        Tell(Happening.Playing);
        while (watch.Elapsed < Reprieve)
            monkey.Act();
    }

    static void Resume(GameDriver game, bool keepPlaying)
    {
        // Read before the run continues, so that the comparison is with the save and not with what
        // the resumed run writes.
        var saved = Json.Read<GameStateSaveData>(Prefs.GetString(SaveSuffix.gameState))!;
        game.Until(() => game.Menu.continuePopup.visualOpen);
        game.PressLabel("ui_continue");
        game.UntilRunIsReady();

        // The run has had a few frames by now, in which it can only have gone forward.
        var (state, hero) = (game.RunState, game.Hero);
        var skills = saved.activeSkills!.Concat(saved.passiveSkills!);
        // A run saved in wave 7 at 210 seconds may now be in wave 8 at 214, but not in wave 9 or
        // at 209. Level and kills may have grown; each saved skill must have exactly its saved
        // level, and a missing one fails.
        var isWhole =
            state.wave.value - saved.waveCount is 0 or 1
            && state.time.value - saved.gameTime is >= 0 and < 5
            && hero.level.value >= saved.level
            && hero.killCount.value >= saved.totalKills
            && skills.All(skill => SkillEntities.Find(game.World, skill.Key)?.level.value == skill.Value);
        Tell(isWhole ? Happening.Resumed : Happening.Lost, detail: $"the run that was saved in wave {saved.waveCount}");
        if (!keepPlaying)
            Leave(game);
    }

    /// <summary>Back to the menu, where the spending is.</summary>
    static void Leave(GameDriver game)
    {
        GameController.instance.LoadMainMenu();
        // The menu offers the run again, and the offer is turned down to end it.
        game.Until(() => game.CurrentScene == SceneNames.Menu && game.Menu.continuePopup.visualOpen);
        game.PressWhenReady(game.FindText(LanguageManager.GetString("ui_menu_endRun")));
    }

    static void TellChanges()
    {
        if (Changes() is { Count: > 0 } changes)
            Tell(Happening.Saved, changes);
    }

    static Dictionary<string, string> Changes()
    {
        Dictionary<string, string> changes = [];
        // Told's keys are included so that a removed one is noticed. The list is a copy, as the
        // loop adds to Told.
        foreach (var key in Prefs.Keys.Union(Told.Keys).ToList())
        {
            var value = Prefs.GetString(key);
            if (value == Told.GetValueOrDefault(key, ""))
                continue;
            Told[key] = value;
            // An empty value stays empty, which sets it apart from the hash of a real one.
            changes[key] = value == "" ? "" : Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(value)));
        }
        return changes;
    }

    /// <summary>
    /// The tick count is the machine's, in milliseconds, so the killer can compare it with its own.
    /// </summary>
    static void Tell(Happening what, Dictionary<string, string>? values = null, string? detail = null) =>
        Console.WriteLine(Json.Write(new JournalEntry(what, Environment.TickCount64, values, detail)));
}
