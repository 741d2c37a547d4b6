using System.Reflection;

namespace Tarnwick.Engine;

/// <summary>Calls the recurring hooks, on those behaviours only that override them.</summary>
static class BehaviourLoop
{
    static readonly Roster Starting = new("OnStart");
    static readonly Roster Updating = new("OnUpdate");
    static readonly Roster LateUpdating = new("OnLateUpdate");
    static readonly Roster Listening = new("OnAppPause", "OnAppFocus", "OnAppQuit");
    static readonly Roster[] Recurring = [Updating, LateUpdating, Listening];
    static readonly Dictionary<Type, Roster[]> RostersByType = [];

    public static void Enlist(Behaviour behaviour)
    {
        foreach (var roster in RostersOf(behaviour.GetType()))
        {
            if (roster != Starting || !behaviour.HasStarted)
                roster.Add(behaviour);
        }
    }

    public static void Update() => StartThenCall(Updating, Hook.Update);

    public static void LateUpdate()
    {
        StartThenCall(LateUpdating, Hook.LateUpdate);
        // It may not be called for hours, and would keep every scene since then in memory.
        Listening.Prune();
    }

    public static void Broadcast(Hook hook) => Listening.Call(hook);

    static void StartThenCall(Roster roster, Hook hook)
    {
        while (Starting.HasArrivals)
            Starting.Call(Hook.Start);
        roster.Call(hook);
    }

    static Roster[] RostersOf(Type type) => RostersByType.TryGetValue(type, out var known) ? known : Inspect(type);

    static Roster[] Inspect(Type type) =>
        RostersByType[type] = [.. Recurring.Append(Starting).Where(roster => roster.Concerns(type))];

    sealed class Roster(params string[] methods)
    {
        readonly List<Entry> _entries = [];
        readonly List<Entry> _arrivals = [];

        public bool HasArrivals => _arrivals.Count > 0;

        public bool Concerns(Type type) =>
            methods.Any(name =>
                type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType != typeof(Behaviour)
            );

        public void Add(Behaviour behaviour) => _arrivals.Add(new(behaviour, behaviour.Generation));

        public void Call(Hook hook)
        {
            Admit();
            var kept = 0;
            for (var i = 0; i < _entries.Count; i++)
            {
                var (behaviour, generation) = _entries[i];
                if (behaviour.Generation != generation)
                    continue;
                if (
                    Scene.AnyStandsStill
                    && hook is (Hook.Update or Hook.LateUpdate)
                    && behaviour.Owner.Scene is { StandsStill: true }
                )
                {
                    _entries[kept++] = _entries[i];
                    continue;
                }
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
