/*
 * Keeps a roster of behaviours for each recurring hook and calls them in update order. Behaviours
 * enlist when they start running and are never removed directly: each entry remembers the
 * behaviour's generation, and one that no longer matches is dropped at the next pass. Start hooks
 * run ahead of both the update and the late update. The hooks that a type overrides are found once
 * by reflection and shared by all loops.
 */
using System.Reflection;

namespace Tarnwick.Engine;

/// <summary>
/// Calls the recurring hooks of one world's behaviours, on those only that override them. A behaviour is in the loop
/// of the world whose scene holds it.
/// </summary>
sealed class BehaviourLoop
{
    static readonly Dictionary<Type, Kind[]> KindsByType = [];

    readonly Roster _starting = new();
    readonly Roster _updating = new();
    readonly Roster _lateUpdating = new();
    readonly Roster _listening = new();

    /// <summary>
    /// Expects the generation to have been raised already, since each entry records it. A behaviour
    /// that has started once is not queued to start again when re-enabled.
    /// </summary>
    public void Enlist(Behaviour behaviour)
    {
        foreach (var kind in KindsOf(behaviour.GetType()))
        {
            if (kind != Kind.Starting || !behaviour.HasStarted)
                RosterOf(kind).Add(behaviour);
        }
    }

    public void Update() => StartThenCall(_updating, Hook.Update);

    public void LateUpdate()
    {
        StartThenCall(_lateUpdating, Hook.LateUpdate);
        // It may not be called for hours, and would keep every scene since then in memory.
        _listening.Prune();
    }

    public void Broadcast(Hook hook) => _listening.Call(hook);

    void StartThenCall(Roster roster, Hook hook)
    {
        // A start hook may enable further behaviours, so this repeats until none arrive; all of
        // them have then started before the roster is called.
        while (_starting.HasArrivals)
            _starting.Call(Hook.Start);
        roster.Call(hook);
    }

    Roster RosterOf(Kind kind) =>
        kind switch
        {
            Kind.Starting => _starting,
            Kind.Updating => _updating,
            Kind.LateUpdating => _lateUpdating,
            _ => _listening,
        };

    static Kind[] KindsOf(Type type) => KindsByType.TryGetValue(type, out var known) ? known : Inspect(type);

    // Listed in the order that a behaviour is added to its rosters.
    static readonly (Kind Kind, string[] Methods)[] Hooks =
    [
        (Kind.Updating, ["OnUpdate"]),
        (Kind.LateUpdating, ["OnLateUpdate"]),
        (Kind.Listening, ["OnAppPause", "OnAppFocus", "OnAppQuit"]),
        (Kind.Starting, ["OnStart"]),
    ];

    static Kind[] Inspect(Type type) =>
        KindsByType[type] = [.. Hooks.Where(hooks => Overrides(type, hooks.Methods)).Select(hooks => hooks.Kind)];

    /// <summary>
    /// The declaring type is that of the most derived override, so one inherited from a class in
    /// between counts too.
    /// </summary>
    static bool Overrides(Type type, string[] methods) =>
        methods.Any(name =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType != typeof(Behaviour)
        );

    enum Kind
    {
        Starting,
        Updating,
        LateUpdating,
        Listening,
    }

    sealed class Roster
    {
        readonly List<Entry> _entries = [];
        /// <summary>
        /// New entries wait here, so that a hook can enlist behaviours while the entries are being
        /// walked.
        /// </summary>
        readonly List<Entry> _arrivals = [];

        public bool HasArrivals => _arrivals.Count > 0;

        public void Add(Behaviour behaviour) => _arrivals.Add(new(behaviour, behaviour.Generation));

        /// <summary>
        /// Calls the hook on each current entry and closes the gaps left by the others as it goes.
        /// The generation is checked just before each call, so a behaviour disabled by an earlier
        /// hook in the same pass is skipped. Disabling and re-enabling takes generation 3 to 5: the
        /// entry with 3 is dropped and a new one with 5 takes its place.
        /// </summary>
        public void Call(Hook hook)
        {
            Admit();
            var kept = 0;
            for (var i = 0; i < _entries.Count; i++)
            {
                var (behaviour, generation) = _entries[i];
                if (behaviour.Generation != generation)
                    continue;
                // Set before the hook runs, so that a behaviour re-enabled within its own OnStart
                // does not start twice. Start entries are not kept, as they are needed once.
                if (hook == Hook.Start)
                    behaviour.HasStarted = true;
                else
                    _entries[kept++] = _entries[i];
                behaviour.Call(hook);
            }
            _entries.RemoveRange(kept, _entries.Count - kept);
        }

        public void Prune()
        {
            Admit();
            _entries.RemoveAll(static entry => entry.Behaviour.Generation != entry.Generation);
        }

        void Admit()
        {
            foreach (var arrival in _arrivals)
            {
                // Searches from the end and passes only higher orders, so equal ones stay in order
                // of arrival: an order of 0 joining 0, 0, 5 goes in at index 2.
                var at = _entries.Count;
                while (at > 0 && _entries[at - 1].Behaviour.UpdateOrder > arrival.Behaviour.UpdateOrder)
                    at--;
                _entries.Insert(at, arrival);
            }
            _arrivals.Clear();
        }

        readonly record struct Entry(Behaviour Behaviour, int Generation);
    }
}
