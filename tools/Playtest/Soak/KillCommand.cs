using System.CommandLine;
using System.Diagnostics;

namespace Tarnwick.Playtest;

/// <summary>Kills the game again and again while the monkey plays and spends, and checks what each relaunch finds.</summary>
public sealed class KillCommand : IPlaytestCommand
{
    const string Name = "kill";
    const string LaunchName = "launch";

    /// <summary>Then the player starts over, rich or new, so that there is always something to spend.</summary>
    const int KillsPerProfile = 10;
    const int LongestHeadStartFrames = 30 * TarnwickGame.FrameRate;
    const int LongestWaitMs = 3500;
    const double ShareKilledWhileLoading = 0.1;

    readonly Option<int> _times = new("--times") { DefaultValueFactory = _ => 10 };
    readonly Option<int> _seed = new("--seed") { DefaultValueFactory = _ => 1 };
    readonly Dictionary<Happening, int> _heard = [];
    int _lost;

    public Command Create()
    {
        var command = new Command(Name, "Kills the game at random moments, and checks the save after each.")
        {
            _times,
            _seed,
            Launch.Handler(LaunchName, DoomedLaunch.Play),
        };
        command.SetAction(Run);
        return command;
    }

    int Run(ParseResult given)
    {
        var (dice, kills) = (new Random(given.GetValue(_seed)), given.GetValue(_times));
        for (var done = 0; done < kills; done += KillsPerProfile)
        {
            var times = Math.Min(KillsPerProfile, kills - done);
            Torment(times, isRich: done / KillsPerProfile % 5 != 4, dice);
            Console.WriteLine($"{done + times} kills, {_lost} lost");
        }
        var errors = _heard.GetValueOrDefault(Happening.Error);
        var resumed = _heard.GetValueOrDefault(Happening.Resumed);
        return Report.Finish(
            new
            {
                kills,
                lost = _lost,
                resumed,
                errors,
            },
            _lost == 0 && errors == 0
        );
    }

    void Torment(int kills, bool isRich, Random dice)
    {
        var folder = Directory.CreateTempSubdirectory("tarnwick-kill-");
        var (now, ledger) = (new DriverOptions().Now, new SaveLedger());
        // One launch more than there are kills, to see what the last one left.
        for (var round = 0; round <= kills; round++, now += TimeSpan.FromMinutes(dice.Next(5, 900)))
        {
            var launch = new Launch(folder.FullName, dice.Next(), now, dice.Next(LongestHeadStartFrames))
            {
                Enrich = isRich && round == 0,
                Lucky = isRich,
            };
            var whileLoading = round > 0 && round < kills && dice.NextDouble() < ShareKilledWhileLoading;
            var wait = round == kills ? 0 : dice.Next(LongestWaitMs);
            if (!Survives(launch, ledger, whileLoading ? Happening.Loaded : Happening.Playing, wait))
                _lost++;
        }
        folder.Delete(recursive: true);
    }

    /// <summary>Runs one launch until a while after the cue; false if it found that the kill before had lost anything.</summary>
    bool Survives(Launch launch, SaveLedger ledger, Happening cue, int waitMs)
    {
        using var process = launch.Start(Name, LaunchName);
        Task<long>? killing = null;
        List<string> losses = [];
        while (process.StandardOutput.ReadLine() is { } line)
        {
            // The kill can cut the last line short.
            if (Document.TryParse<JournalEntry>(line, out _) is not { } entry)
                continue;
            _heard[entry.What] = _heard.GetValueOrDefault(entry.What) + 1;
            if (entry.What == Happening.Loaded)
                losses.AddRange(ledger.Missing(entry).Select(key => $"'{key}' is not as it was saved"));
            if (entry.What == Happening.Lost)
                losses.Add(entry.Detail!);
            ledger.Record(entry);
            if (entry.What == cue)
                killing = KillAfter(process, waitMs);
        }
        ledger.KilledAt = killing?.Result ?? Environment.TickCount64;
        process.WaitForExit();
        if (killing is null)
            losses.Add("the game did not get as far as being played");
        losses.ForEach(loss => Console.Error.WriteLine($"Launch {launch.Seed}: {loss}."));
        return losses.Count == 0;
    }

    static async Task<long> KillAfter(Process process, int milliseconds)
    {
        await Task.Delay(milliseconds);
        var moment = Environment.TickCount64;
        process.Kill();
        return moment;
    }
}
