namespace Tarnwick.Engine;

/// <summary>
/// What a world made, played and thrown away changes of the engine's shared state, and is put back after it: the dice,
/// the draw order's serials, the templates loaded, the clock's scale, and how far the world's time is from the real
/// time. The real time goes on as the calendar says, however the thrown world paced its frames, but for the time spent
/// minimised, which no frame counts. Waits on the world's clock begun before the mark do not end until it is restored,
/// when the clock is back where theirs would be. Whatever else it changed, its owner puts back.
/// </summary>
public sealed class WorldMark
{
    /// <summary>A gap this small is only each frame's rounding against the calendar's.</summary>
    const double Rounding = 0.001;

    readonly ulong _dice = Rng.Game.State;
    readonly ulong _effects = Rng.Effects.State;
    readonly int _serial = Drawable.NextSerial;
    readonly float _scale = Clock.Scale;

    // A thrown world may run its time faster, or stop it: what is timed by the world's clock since the launch, such
    // as an animation's phase, goes on from where the real time alone would have taken it.
    readonly double _lead = Clock.Lead;

    // Unseen frames are each counted as one at the full rate, however long they took, and a load's wait between them
    // as nothing; a check of the calendar against the real time would take that gap for the device's clock moving.
    readonly double _realTime = Clock.Precise(scaled: false);
    readonly long _calendar = Clock.Calendar.GetTimestamp();

    // Minimised, the game counts no time, thrown world or not: a plain load's clock would not have counted it either.
    readonly TimeSpan _paused = App.PausedFor;

    // A template's prototype takes serials as it is loaded, so one loaded by the thrown world would move the serials of
    // everything that the next world makes after the moment it would have loaded it.
    readonly HashSet<string> _templates = Template.LoadedPaths();

    public WorldMark() => Wait.HoldBegun();

    public void Restore()
    {
        Wait.HeldBefore = 0;
        (Rng.Game.State, Rng.Effects.State) = (_dice, _effects);
        Drawable.NextSerial = _serial;
        Clock.Scale = _scale;
        var realTime = _realTime + (Clock.Calendar.GetElapsedTime(_calendar) - (App.PausedFor - _paused)).TotalSeconds;
        if (Math.Abs(realTime - Clock.Precise(scaled: false)) > Rounding)
            Clock.SetRealTime(realTime);
        Clock.Lead = _lead;
        Template.ForgetAllBut(_templates);
    }
}
