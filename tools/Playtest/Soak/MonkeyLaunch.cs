namespace Tarnwick.Playtest;

/// <summary>The monkey's time with one launch of the game.</summary>
public static class MonkeyLaunch
{
    /// <summary>How many launches end without the game being told, as when the power goes.</summary>
    const double CrashShare = 0.35;

    public sealed record Outcome(int Frames, DateTimeOffset Now, int Presses, string[] Screens, bool Stuck, int Errors);

    public static Outcome Play(Launch launch)
    {
        var dice = new Random(launch.Seed);
        var game = launch.Begin();
        var watch = new LockWatch(game);
        var monkey = new Monkey(game, dice.Next()) { Lucky = launch.Lucky, Trace = launch.Trace ? Trace : null };
        if (launch.Enrich)
            Purse.StartRich(game, dice);

        // Half of the launches must end in freedom, or a relaunch would hide every lock that came shortly before it.
        var endsFree = dice.Next(2) == 0;
        while (!watch.IsLocked && (Clock.FrameCount < launch.Frames || (endsFree && !watch.IsFree)))
        {
            if (watch.IsWorried || Clock.FrameCount >= launch.Frames)
                monkey.SeekWayOut();
            else
                monkey.Act();
            watch.Look();
            if (SaveLoadManager.instance?.playerData is { } profile && Purse.Overdraft(profile) is { } overdraft)
            {
                Log.Error($"A currency is overdrawn: {overdraft}");
                break;
            }
        }

        if (watch.IsLocked)
            ReportLock(game, watch, launch);
        if (dice.NextDouble() < CrashShare)
            Prefs.WriteChanges();
        else
            game.Dispose();
        var now = game.Calendar.GetUtcNow();
        return new(Clock.FrameCount, now, monkey.Presses, [.. monkey.Screens], watch.IsLocked, Report.Errors);
    }

    static void Trace(string what) => Console.Error.WriteLine($"{Clock.FrameCount, 6} {what}");

    static void ReportLock(GameDriver game, LockWatch watch, Launch launch)
    {
        Console.Error.WriteLine(watch.Describe());
        if (launch.Evidence is { } folder)
            game.Screenshot(Path.Combine(folder, $"locked-{launch.Seed}.png"));
    }
}
