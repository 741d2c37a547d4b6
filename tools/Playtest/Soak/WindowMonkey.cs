namespace Tarnwick.Playtest;

/// <summary>
/// Plays the shipped game blind, through its window: mostly the buttons that the scout found, and walks and swipes, so
/// that a rich player earns in runs and spends in the menu.
/// </summary>
/// <param name="hasStartedRun">Whether a run has begun or resumed since the launch, as the game's analytics log tells.</param>
public sealed class WindowMonkey(ShippedGame game, ScoutReport spots, Random dice, Func<bool> hasStartedRun)
{
    /// <summary>What covers the menu comes one after another, each with its animation, well after the first save.</summary>
    static readonly TimeSpan LongestWayToRun = TimeSpan.FromSeconds(40);

    static readonly string[] WalkKeys = ["w", "a", "s", "d", "Up", "Down", "Left", "Right"];

    /// <summary>Acts until told to stop; each act is over within a few seconds.</summary>
    public void Play(CancellationToken stop)
    {
        (double Weight, Action Act)[] whims =
        [
            (45, () => game.Click(At(Pick(spots.Controls)))),
            (15, () => game.Click(At(Pick(spots.Interruptions is [] ? spots.Controls : spots.Interruptions)))),
            (10, () => game.Click(At(spots.Play))),
            (8, () => game.Click(new(dice.Next(Screen.Width), dice.Next(Screen.Height)))),
            (8, Swipe),
            (15, () => game.Hold(Pick(WalkKeys), Seconds(0.3, 3))),
            (10, Walk),
            (3, () => game.TurnWheel(down: dice.Next(2) == 0, notches: dice.Next(1, 6))),
            (2, () => game.Minimise(Seconds(0.3, 2))),
            (5, () => game.Click(At(spots.Acknowledge))),
            (4, () => game.Click(At(spots.Continue))),
        ];
        if (dice.Next(3) > 0)
            HeadForRun(stop);
        var total = whims.Sum(whim => whim.Weight);
        while (!stop.IsCancellationRequested && !game.HasExited)
        {
            var roll = dice.NextDouble() * total;
            var whim = whims.First(whim => (roll -= whim.Weight) < 0 || whim == whims[^1]);
            whim.Act();
            stop.WaitHandle.WaitOne(TimeSpan.FromSeconds(Seconds(0.1, 0.8)));
        }
    }

    /// <summary>Answers the offer to resume the run that was saved, one way or the other, until it has gone.</summary>
    public void Answer(bool resume) => game.Click(At(resume ? spots.Continue : spots.EndRun));

    /// <summary>Presses the button of the dialog about a damaged save, if it is due.</summary>
    public void Acknowledge(bool isDue)
    {
        if (isDue)
            game.Click(At(spots.Acknowledge));
    }

    /// <summary>
    /// Clears what covers the menu at launch and starts a run, pressing again until the game reports that one began:
    /// the window does not say when the menu has settled, nor when the next interruption will open.
    /// </summary>
    void HeadForRun(CancellationToken stop)
    {
        var (settling, pause) = (TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(0.5));
        var started = Environment.TickCount64;
        for (var round = 0; !hasStartedRun() && !game.HasExited; round++)
        {
            if (
                Environment.TickCount64 - started > LongestWayToRun.TotalMilliseconds
                || stop.WaitHandle.WaitOne(settling)
            )
                return;
            var ways = spots.WaysOut.Length > 0 ? spots.WaysOut : spots.Interruptions;
            if (ways.Length > 0)
                game.Click(At(ways[round % ways.Length]));
            if (!stop.WaitHandle.WaitOne(pause) && !hasStartedRun())
                game.Click(At(spots.Play));
        }
    }

    void Swipe()
    {
        var (y, across) = (dice.Next(400, 1500), dice.Next(2) == 0 ? 700 : -700);
        var from = new Vec2(Screen.Width / 2f - across / 2f, y);
        game.Drag(from, from + new Vec2(across, 0), Seconds(0.15, 0.4));
    }

    /// <summary>The joystick: a press near the bottom that moves and holds.</summary>
    void Walk()
    {
        var heading = dice.NextDouble() * Math.Tau;
        var to = GameDriver.JoystickRest + new Vec2((float)Math.Cos(heading), (float)Math.Sin(heading)) * 200;
        game.Drag(GameDriver.JoystickRest, to, Seconds(0.5, 3));
    }

    T Pick<T>(T[] choices) => choices[dice.Next(choices.Length)];

    float Seconds(double least, double most) => (float)(least + dice.NextDouble() * (most - least));

    static Vec2 At(float[] spot) => new(spot[0], spot[1]);
}
