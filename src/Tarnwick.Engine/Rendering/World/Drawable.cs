namespace Tarnwick.Engine;

/// <summary>Something the camera sees while it is enabled. Sorted by layer, then order, then from far to near.</summary>
public abstract class Drawable : Behaviour
{
    public DrawLayer Layer { get; set; } = DrawLayers.Current.Drawables;

    /// <summary>A finer layer, from −128 to 127.</summary>
    public int Order { get; set; }

    /// <summary>Whether its animation runs on while the game is paused.</summary>
    public bool Unscaled
    {
        get => Playhead.Unscaled;
        set => Playhead.Unscaled = value;
    }

    /// <summary>While set, what is made is a copy kept ahead for a pool, not yet in use.</summary>
    internal static bool MakingAhead { get; set; }

    /// <summary>
    /// While set along with <see cref="MakingAhead"/>, each drawable made is listed here, in the order made, so that
    /// they can take their serials in that order at the moment they would have been made in play.
    /// </summary>
    internal static List<Drawable>? MadeAhead { get; set; }

    /// <summary>Gives each of these that has no serial yet the next, in the order listed.</summary>
    internal static void TakeSerials(List<Drawable> drawables)
    {
        foreach (var drawable in drawables)
        {
            if (drawable._serial < 0)
                drawable._serial = World.Current.NextSerial++;
        }
    }

    int _serial = MakingAhead ? -1 : World.Current.NextSerial++;

    protected Drawable()
    {
        if (MakingAhead)
            MadeAhead?.Add(this);
    }

    /// <summary>
    /// The order in which drawables came into use: the last word in the draw order, and each ribbon's jitter. A copy
    /// made ahead takes its own when its pool hands it out (<see cref="PendingSerials"/>), or else when it is first
    /// enabled, as it would have had it been made then, so that filling the pools ahead changes nothing on screen.
    /// </summary>
    internal int Serial => _serial;
    internal int Slot { get; set; } = -1;

    // The drawables of its world, which it joined when it was last enabled.
    Drawables? _drawnIn;

    /// <summary>Where it was in the order of the queue pass that last drew it, which saves that queue sorting anew.</summary>
    internal int Rank { get; set; }

    internal int RankedIn { get; set; }

    /// <summary>What shows it in the camera's place.</summary>
    internal Diorama? Host { get; set; }

    private protected Playhead Playhead = new();

    /// <summary>How far from its position it may draw, in world units; infinite for what cannot tell.</summary>
    protected internal virtual float Reach => 8;

    /// <summary>
    /// Draws into the list. Drawables are drawn several at a time on different threads, so this may write only to the
    /// drawable itself and the list; anything it shares with others is settled beforehand, in <see cref="Ready"/> or
    /// <see cref="ReadyAlone"/>.
    /// </summary>
    protected internal abstract void Draw(DrawList draw, in Projection view);

    /// <summary>
    /// Called for each drawable that will be drawn this frame, before any is drawn. Drawables are culled several at a
    /// time on different threads, so this may change only the drawable itself.
    /// </summary>
    /// <returns>False if it needs <see cref="ReadyAlone"/> instead, to change what it shares with others.</returns>
    internal virtual bool Ready() => true;

    /// <summary>Readies what <see cref="Ready"/> would not. Called one drawable at a time, once the culling is done.</summary>
    internal virtual void ReadyAlone() { }

    /// <summary>Prepares the sprites that it would draw.</summary>
    internal virtual void Prepare() { }

    internal virtual void DrawShadow(DrawList draw, in Projection view) { }

    protected override void OnEnable()
    {
        if (_serial < 0)
            _serial = World.Current.NextSerial++;
        Playhead.Seek(0);
        (_drawnIn = Owner.Scene!.World.Drawables).Add(this);
    }

    private protected override void OnWorldChanged(World world)
    {
        if (_drawnIn is not { } drawn || drawn == world.Drawables)
            return;
        drawn.Remove(this);
        (_drawnIn = world.Drawables).Add(this);
    }

    protected override void OnDisable()
    {
        _drawnIn?.Remove(this);
        _drawnIn = null;
    }
}
