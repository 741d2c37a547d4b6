namespace Tarnwick.Engine;

/// <summary>
/// The engine's changing state: the world's clock, the dice, the draw order's serials, the templates loaded and the
/// waits. The frame is handed its world, and <see cref="Clock"/>, <see cref="Rng"/>, <see cref="Wait"/> and
/// <see cref="Template"/> reach the one that plays.
/// </summary>
/// <remarks>
/// A branch shares the waits of the world it branched from, as one queue: while it plays in that world's place, the
/// routines that wait there on frames or on the real time go on, and those on the world's time stand still with its
/// clock. What a branch leaves waiting when it is dropped goes on in the world it was played in place of.
/// </remarks>
public sealed class World
{
    /// <summary>A gap this small between the frames' real time and the calendar's is only each frame's rounding.</summary>
    const double Rounding = 0.001;

    /// <summary>The world whose frame runs, or ran last.</summary>
    public static World Current { get; internal set; } = new();

    // The world's clock. The frame's own deltas and count are the frame's, whichever world it plays.
    internal double Time;
    internal double UnscaledTime;
    internal float Scale = 1;
    internal bool IsHeld;

#pragma warning disable RS0030 // Each launch rolls differently; a replay restores the state it saved.
    internal readonly RandomStream Dice = new(Environment.TickCount);
    internal readonly RandomStream Effects = new(~Environment.TickCount);
#pragma warning restore RS0030

    /// <summary>The serial that the next drawable to take one will have.</summary>
    internal int NextSerial;

    internal readonly Dictionary<string, Template> Templates;
    readonly Dictionary<Type, object> _handed;
    internal readonly WaitList AtFrameStart;
    internal readonly WaitList AtFrameEnd;

    // The world that this one plays in place of, and when it began to: see Enter and Drop.
    World? _stoodAside;
    long _calendarAtEnter;
    TimeSpan _pausedAtEnter;

    public World()
    {
        (Templates, _handed, AtFrameStart, AtFrameEnd) = ([], [], new(), new());
        Persistent = new("Persistent", this) { IsLoaded = true };
    }

    World(World from)
    {
        (Time, UnscaledTime, Scale, IsHeld) = (from.Time, from.UnscaledTime, from.Scale, from.IsHeld);
        (Dice.State, Effects.State) = (from.Dice.State, from.Effects.State);
        NextSerial = from.NextSerial;
        // Its prototypes are shared; what this one loads is its own, and goes with it.
        Templates = new(from.Templates);
        _handed = new(from._handed);
        (AtFrameStart, AtFrameEnd) = (from.AtFrameStart, from.AtFrameEnd);
        Persistent = from.Persistent;
    }

    #region Scenes, behaviours, tweens, screens and drawing

    /// <summary>
    /// The objects that outlive scene changes, shared with the world it branched from: they belong to that world and
    /// stand still with it.
    /// </summary>
    internal readonly Scene Persistent;

    /// <summary>Its own scenes, loaded or loading, oldest first.</summary>
    internal readonly List<Scene> Open = [];

    internal readonly Queue<SceneLoad> Loading = new();
    internal readonly BehaviourLoop Behaviours = new();

    /// <summary>The tweens made while it plays, and those that a branch dropped left running.</summary>
    internal readonly List<Tween> Tweens = [];

    /// <summary>The active canvases of its scenes, in the order they were shown.</summary>
    internal readonly List<UiCanvas> Canvases = [];

    /// <summary>What the frame draws of it, seen through its camera enabled last.</summary>
    internal readonly Drawables Drawables = new();

    internal readonly List<Camera> Cameras = [];

    /// <summary>What its screens have of the pointer.</summary>
    internal readonly UiPointer.Touch Touch = new();

    /// <summary>
    /// How many worlds play in place of another: while none does, no object can go from one world's scene to
    /// another's, and a move need not ask.
    /// </summary>
    internal static int StandIns { get; private set; }

    /// <summary>Tells this world's behaviours, and those of every world it plays in place of, of the application.</summary>
    internal void Broadcast(Hook hook)
    {
        for (var world = this; world is not null; world = world._stoodAside)
            world.Behaviours.Broadcast(hook);
    }

    /// <summary>
    /// Plays a new world from now on in place of the current one, which is let go for good, its scenes and the objects
    /// that outlive them unloaded: for a host that starts the game again in the same process.
    /// </summary>
    [TestHook("A second launch in one process, which a test makes to show that the first left nothing behind.")]
    public static World StartAfresh()
    {
        // One still played in place of another, as when a host stops in the middle of a rehearsal, is dropped first.
        while (Current._stoodAside is not null)
            Current.Drop();
        Current.LetScenesGo();
        return Current = new();
    }

    /// <summary>
    /// Unloads the scenes it still has, newest first, and the objects that outlive them if they are its own, and lets
    /// what was destroyed hear of its end at once, while it still plays.
    /// </summary>
    void LetScenesGo()
    {
        var own = Persistent.World == this && Persistent.Roots.Count > 0;
        if (Open.Count == 0 && !own)
            return;
        while (Open.Count > 0)
            Engine.Scenes.Close(Open[^1]);
        Loading.Clear();
        if (own)
            Persistent.DestroyRoots();
        Engine.Scenes.ReapDestroyed();
    }

    #endregion

    /// <summary>No one sees its frames: see <see cref="App.Unseen"/>.</summary>
    public bool Unseen { get; init; }

    /// <summary>Nothing of it is heard: see <see cref="Audio.Hushed"/>.</summary>
    public bool Hushed { get; init; }

    /// <summary>Log lines less severe than this are dropped while it plays, whatever <see cref="Log.Filter"/> says.</summary>
    public LogSeverity Quietest { get; init; } = LogSeverity.Info;

    /// <summary>
    /// A world that starts where this one stands: its clock, dice, serials and templates, and its waits. Whatever it
    /// changes of the rest is its own.
    /// </summary>
    public World Branch(bool unseen = false, bool hushed = false, LogSeverity quietest = LogSeverity.Info) =>
        new(this)
        {
            Unseen = unseen,
            Hushed = hushed,
            Quietest = quietest,
        };

    /// <summary>
    /// Hands this world a service of the game's, in place of any that it took from the world it branched from. What
    /// runs in it finds it through <see cref="Service{T}"/>.
    /// </summary>
    public World Handing<T>(T service)
        where T : class
    {
        _handed[typeof(T)] = service;
        return this;
    }

    /// <summary>What the current world was handed of this kind, or null.</summary>
    public static T? Service<T>()
        where T : class => Current._handed.TryGetValue(typeof(T), out var service) ? (T)service : null;

    /// <summary>
    /// Plays this world from now on in place of the current one, which stands still, its clock and its waits on the
    /// world's time with it, until this one is dropped.
    /// </summary>
    public void Enter()
    {
        if (_stoodAside is not null || this == Current)
            throw new InvalidOperationException("This world is already played.");
        _calendarAtEnter = Clock.Calendar.GetTimestamp();
        _pausedAtEnter = App.PausedFor;
        (_stoodAside, Current) = (Current, this);
        StandIns++;
    }

    /// <summary>
    /// Plays again the world that this one was played in place of, which takes on what this one left waiting and its
    /// tweens still running; its scenes go with it. Real
    /// time went on meanwhile as the calendar says, however this world paced its frames, but for the time spent
    /// minimised, which no frame counts; the world's time keeps its distance from it.
    /// </summary>
    public void Drop()
    {
        if (_stoodAside is not { } back)
            throw new InvalidOperationException("This world was not played in place of another.");
        LetScenesGo();
        (_stoodAside, Current) = (null, back);
        StandIns--;
        AtFrameStart.HandOn(this, back);
        AtFrameEnd.HandOn(this, back);
        Engine.Tweens.HandOn(this, back);
        var lead = back.Time - back.UnscaledTime;
        // Unseen frames are each counted as one at the full rate, however long they took, and a load's wait between
        // them as nothing; a check of the calendar against the real time would take that gap for the device's clock
        // moving.
        var realTime = UnscaledTime;
        var calendar =
            back.UnscaledTime
            + (Clock.Calendar.GetElapsedTime(_calendarAtEnter) - (App.PausedFor - _pausedAtEnter)).TotalSeconds;
        if (Math.Abs(calendar - realTime) > Rounding)
            realTime = calendar;
        back.UnscaledTime = realTime;
        back.Time = realTime + lead;
    }

    #region The game's singletons

    // By Sole<T>'s slot. A branch starts with none, so what a run makes in it goes with the world when it is dropped.
    static int _soleKinds;
    object?[] _soles = [];

    /// <summary>
    /// The one object of a kind that the game keeps in each world, such as a run's controller. It is the world's it
    /// was set in: a branch does not take it on, and the world it branched from keeps its own.
    /// </summary>
    public static class Sole<T>
        where T : class
    {
        static readonly int Slot = Interlocked.Increment(ref _soleKinds) - 1;

        /// <summary>The current world's, or null.</summary>
        public static T? Value
        {
            get => In(Current);
            set => Set(Current, value);
        }

        /// <summary>That world's, or null.</summary>
        public static T? In(World world)
        {
            var soles = world._soles;
            return (uint)Slot < (uint)soles.Length ? System.Runtime.CompilerServices.Unsafe.As<T>(soles[Slot]) : null;
        }

        static void Set(World world, T? value)
        {
            if (Slot >= world._soles.Length)
            {
                if (value is null)
                    return;
                Array.Resize(ref world._soles, Math.Max(Slot + 1, world._soles.Length * 2));
            }
            world._soles[Slot] = value;
        }
    }

    #endregion
}
