using System.CommandLine;
using System.Diagnostics;

namespace Tarnwick.Playtest;

/// <summary>
/// Kills the shipped game again and again while it is played through its window, at random moments and the instant a
/// write begins, and checks that each relaunch finds all that had been saved.
/// </summary>
public sealed class KillCommand : IPlaytestCommand
{
    const string Name = "kill";
    const string PrepareName = "prepare";
    const string InterruptName = "interrupt";

    /// <summary>Then the player starts over, rich again, so that there is always something to spend.</summary>
    const int KillsPerProfile = 10;

    const double ShareKilledWhileWriting = 0.65;
    const int LongestPlayMs = 8_000;

    /// <summary>Long enough for a run to begin and save its first wave, so that some relaunches offer to resume it.</summary>
    const double ShareOfLongLaunches = 0.4;

    const int LongestLongPlayMs = 30_000;

    /// <summary>Before the soak listens for a write, so that kills come at every stage of a launch.</summary>
    const int LongestHeadStartMs = 4_000;

    const string ResumeEvent = "\"stage_continue\"";
    const string RunEvent = "\"stage_start\"";
    const string RunEndEvent = "\"stage_end\"";

    static readonly TimeSpan FirstSaveWait = TimeSpan.FromSeconds(45);
    static readonly TimeSpan WriteWait = TimeSpan.FromSeconds(12);
    static readonly TimeSpan AnswerInterval = TimeSpan.FromSeconds(1.5);

    readonly Option<int> _times = new("--times") { DefaultValueFactory = _ => 10 };
    readonly Option<int> _seed = new("--seed") { DefaultValueFactory = _ => 1 };
    readonly Option<string> _game = new("--game")
    {
        Description = "The ready-to-run game; ./playtest builds it.",
        DefaultValueFactory = _ => FindReadyGame(),
    };
    readonly Dictionary<string, int> _complaints = [];
    int _lost;
    int _duringWrite;
    int _resumed;
    int _offered;
    int _damaged;
    int _runs;
    int _inRun;
    int _saves;

    public Command Create()
    {
        var command = new Command(Name, "Kills the shipped game at random moments, and checks the save after each.")
        {
            _times,
            _seed,
            _game,
            Launch.Handler(PrepareName, KillScout.Prepare),
            Launch.Handler(InterruptName, KillScout.Interrupt),
        };
        command.SetAction(Run);
        return command;
    }

    int Run(ParseResult given)
    {
        var (dice, kills, game) = (new Random(given.GetValue(_seed)), given.GetValue(_times), given.GetValue(_game)!);
        for (var done = 0; done < kills; done += KillsPerProfile)
        {
            var times = Math.Min(KillsPerProfile, kills - done);
            Torment(game, times, dice);
            Console.WriteLine(
                $"{done + times} kills, {_duringWrite} during a write, {_lost} lost, {_resumed} of {_offered} runs resumed"
            );
        }
        foreach (var (complaint, count) in _complaints)
            Console.Error.WriteLine($"The game said {count} times: {complaint}");
        var errors = _complaints.Values.Sum();
        return Report.Finish(
            new
            {
                kills,
                lost = _lost,
                resumed = _resumed,
                errors,
                during_write = _duringWrite,
                offered = _offered,
                damaged = _damaged,
                runs = _runs,
                in_run = _inRun,
                saves = _saves,
            },
            _lost == 0 && errors == 0
        );
    }

    void Torment(string executable, int kills, Random dice)
    {
        var (folder, scout) = Prepare(dice);
        using (var timeline = new SaveTimeline(folder.FullName))
        {
            var killedAt = 0L;
            // One launch more than there are kills, to see what the last one left.
            for (var round = 0; round <= kills; round++)
            {
                using var game = new ShippedGame(executable, folder.FullName);
                killedAt = Survive(game, scout, timeline, killedAt, isLast: round == kills, dice);
                Hear(game);
            }
            _saves += timeline.Seen;
        }
        _runs += Count(folder.FullName, RunEvent);
        folder.Delete(recursive: true);
    }

    /// <summary>One launch: what it found of the kill before, some play and its own kill. Gives the moment of that.</summary>
    long Survive(
        ShippedGame game,
        ScoutReport scout,
        SaveTimeline timeline,
        long killedBefore,
        bool isLast,
        Random dice
    )
    {
        var (folder, damagedBefore) = (Path.GetDirectoryName(timeline.TemporaryPath)!, CountDamaged(timeline));
        timeline.Restart();
        var resumesBefore = Count(folder, ResumeEvent);
        var endsBefore = Count(folder, RunEndEvent);
        if (!game.FindWindow())
            return Fail("its window never showed", game);
        var runsBefore = Count(folder, RunEvent);
        var monkey = new WindowMonkey(
            game,
            scout,
            new Random(dice.Next()),
            hasStartedRun: () => Count(folder, RunEvent) - runsBefore + Count(folder, ResumeEvent) > resumesBefore
        );
        var isDamaged = CountDamaged(timeline) > damagedBefore;
        if (isDamaged)
            _damaged++;

        // The game saves on its own once it has loaded: that first save is what it found, before any spending. The
        // dialog about a damaged save may hold the launch until the player has read it.
        if (timeline.First(FirstSaveWait, AnswerInterval, () => monkey.Acknowledge(isDamaged)) is not { } found)
            return Fail("it saved nothing after loading", game);
        if (killedBefore > 0)
            foreach (var loss in timeline.Lost(found, killedBefore))
            {
                _lost++;
                Console.Error.WriteLine($"Lost: {loss}.");
            }
        if (isLast)
        {
            game.Kill();
            return 0;
        }
        if (found.Values.GetValueOrDefault(SaveSuffix.gameState, "no run") != "no run")
        {
            _offered++;
            AnswerOffer(game, monkey, resume: dice.Next(3) > 0, folder, resumesBefore);
        }

        using var stop = new CancellationTokenSource();
        var playing = new Thread(() => monkey.Play(stop.Token)) { IsBackground = true };
        playing.Start();
        var killedAt =
            dice.NextDouble() < ShareKilledWhileWriting
                ? KillWhileWriting(game, timeline, dice.Next(LongestHeadStartMs))
                : KillAfter(
                    game,
                    dice.Next(dice.NextDouble() < ShareOfLongLaunches ? LongestLongPlayMs : LongestPlayMs)
                );
        stop.Cancel();
        playing.Join();
        if (File.Exists(timeline.TemporaryPath))
            _duringWrite++;
        // Only as far as the log tells: a kill loses the batch that it had not yet written.
        var begun = Count(folder, RunEvent) - runsBefore + Count(folder, ResumeEvent) - resumesBefore;
        if (begun > Count(folder, RunEndEvent) - endsBefore)
            _inRun++;
        timeline.Killed(killedAt);
        return killedAt;
    }

    void AnswerOffer(ShippedGame game, WindowMonkey monkey, bool resume, string folder, int resumesBefore)
    {
        // The offer comes once the menu has settled, which the window does not say.
        for (var tries = 0; tries < 8 && !game.HasExited; tries++)
        {
            Thread.Sleep(AnswerInterval);
            monkey.Answer(resume);
            if (resume && Count(folder, ResumeEvent) > resumesBefore)
            {
                _resumed++;
                return;
            }
        }
    }

    static long KillAfter(ShippedGame game, int milliseconds)
    {
        Thread.Sleep(milliseconds);
        game.Kill();
        return Environment.TickCount64;
    }

    /// <summary>Kills at the creation of the temporary file, or after a long wait for one.</summary>
    static long KillWhileWriting(ShippedGame game, SaveTimeline timeline, int headStartMs)
    {
        Thread.Sleep(headStartMs);
        using var begun = new ManualResetEventSlim();
        var moment = 0L;
        timeline.OnNextWrite(() =>
        {
            game.Kill();
            moment = Environment.TickCount64;
            begun.Set();
        });
        if (begun.Wait(WriteWait))
            return moment;
        timeline.OnNextWrite(() => { });
        begun.Wait(TimeSpan.FromSeconds(1));
        if (moment > 0)
            return moment;
        game.Kill();
        return Environment.TickCount64;
    }

    /// <summary>Counts a launch that went wrong without a word, as an error of the game's.</summary>
    long Fail(string what, ShippedGame game)
    {
        Complain($"(silently) {what}");
        game.Kill();
        return 0;
    }

    /// <summary>Counts what the game wrote to its error output, where its log goes: it writes nothing there in play.</summary>
    void Hear(ShippedGame game)
    {
        foreach (var complaint in game.Complaints)
            Complain(complaint);
    }

    void Complain(string complaint) => _complaints[complaint] = _complaints.GetValueOrDefault(complaint) + 1;

    static int CountDamaged(SaveTimeline timeline) =>
        Directory.GetFiles(Path.GetDirectoryName(timeline.TemporaryPath)!, "save.damaged-*").Length;

    /// <summary>How often the game has reported an event to its analytics log.</summary>
    static int Count(string folder, string analyticsEvent)
    {
        try
        {
            return File.ReadLines(Path.Combine(folder, "analytics.log")).Count(line => line.Contains(analyticsEvent));
        }
        catch (IOException)
        {
            return 0;
        }
    }

    /// <summary>A folder with a rich player in it, and where its buttons are. The headless survey can miss its way.</summary>
    static (DirectoryInfo Folder, ScoutReport Spots) Prepare(Random dice)
    {
        const int Attempts = 3;
        for (var attempt = 1; ; attempt++)
        {
            var folder = Directory.CreateTempSubdirectory("tarnwick-kill-");
            try
            {
                return (folder, Scout(folder.FullName, dice.Next()));
            }
            catch (InvalidOperationException) when (attempt < Attempts)
            {
                folder.Delete(recursive: true);
            }
        }
    }

    static ScoutReport Scout(string folder, int seed)
    {
        var report = Json.Read<ScoutReport>(Ask(new(folder, seed, DateTimeOffset.UtcNow, Frames: 0), PrepareName))!;
        // The relaunch that finds the interruptions would answer them, so it works on a copy.
        var copy = Directory.CreateTempSubdirectory("tarnwick-kill-scout-");
        foreach (var file in Directory.GetFiles(folder))
            File.Copy(file, Path.Combine(copy.FullName, Path.GetFileName(file)));
        var interruptions = Ask(new(copy.FullName, seed, DateTimeOffset.UtcNow, Frames: 0), InterruptName);
        copy.Delete(recursive: true);
        var found = Json.Read<InterruptionReport>(interruptions)!;
        return report with { Interruptions = found.Controls, WaysOut = found.WaysOut };
    }

    /// <summary>Runs a headless launch of the game, and gives the last line that it printed.</summary>
    static string Ask(Launch plan, string command)
    {
        using var process = plan.Start(Name, command);
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        if (process.ExitCode != 0 || lines.Length == 0)
            throw new InvalidOperationException($"The game's {command} on {plan.Folder} failed.");
        return lines[^1];
    }

    /// <summary>Where <c>./playtest</c> puts the ready-to-run game, found from this tool's own build.</summary>
    static string FindReadyGame()
    {
        const string Ready = "artifacts/ready/Tarnwick.Desktop/Tarnwick.Desktop.dll";
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, Ready)))
                return Path.Combine(folder.FullName, Ready);
        return Ready;
    }
}
