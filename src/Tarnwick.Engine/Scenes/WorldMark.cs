namespace Tarnwick.Engine;

/// <summary>
/// How far the engine's shared state has come: the dice, the world's time, the draw order's serials and the templates loaded. A world
/// made, played and thrown away is put back to it, so that the next world plays and draws as if that one had never been.
/// </summary>
public sealed class WorldMark
{
    readonly ulong _dice = Rng.Game.State;
    readonly ulong _effects = Rng.Effects.State;
    readonly int _serial = Drawable.NextSerial;

    // A thrown world may run its time faster, or stop it: what is timed by the world's clock since the launch, such
    // as an animation's phase, goes on from where the real time alone would have taken it.
    readonly double _lead = Clock.Lead;

    // A template's prototype takes serials as it is loaded, so one loaded by the thrown world would move the serials of
    // everything that the next world makes after the moment it would have loaded it.
    readonly HashSet<string> _templates = Template.LoadedPaths();

    public void Restore()
    {
        (Rng.Game.State, Rng.Effects.State) = (_dice, _effects);
        Drawable.NextSerial = _serial;
        Clock.Lead = _lead;
        Template.ForgetAllBut(_templates);
    }
}
