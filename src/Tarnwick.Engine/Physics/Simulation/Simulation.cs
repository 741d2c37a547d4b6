using System.Numerics;
using System.Runtime.InteropServices;

namespace Tarnwick.Engine;

/// <summary>One physics step: read the scene, settle the solids, move, test the triggers, report.</summary>
sealed class Simulation
{
    const float LightestMass = 0.001f;

    // Below this many colliders, reading them on one thread is quicker than sharing them out.
    const int ReadShareFrom = 512;
    const int PerReadPart = 256;

    readonly List<Mover> _movers = [];
    readonly Broadphase _broadphase = new();
    readonly Solver _solver = new();
    readonly Workers _workers;
    readonly Action<int> _meet;
    readonly Action<int> _testTriggers;
    readonly Action<int> _readPart;

    // The colliders being read, and what was read of each: a proxy with no collider was left out.
    ArraySegment<Collider?> _reading;
    (Proxy Proxy, int Layer, Reach Reach)[] _read = [];
    int _lastRead;

    // By slice of the broadphase, so that the slices can be met on several threads at once.
    readonly List<List<(int A, int B)>> _pairs = [];
    readonly List<List<(Contact Contact, int Previous)>> _triggerPairs = [];
    int _sliceCount;

    ContactSet _current = new();
    ContactSet _previous = new();

    /// <summary>Counts the steps begun by any simulation, so that a collider can tell which contacts were another life's.</summary>
    internal static int StepsBegun { get; private set; }

    public Simulation(Workers? workers = null) =>
        (_workers, _meet, _testTriggers, _readPart) = (workers ?? Workers.Shared, Meet, TestTriggers, ReadPart);

    public int ContactCount => _current.Contacts.Length;

    Span<Mover> Movers => CollectionsMarshal.AsSpan(_movers);
    Span<Proxy> Proxies => CollectionsMarshal.AsSpan(_current.Proxies);

    /// <param name="bodies">In order, with a null wherever one has left.</param>
    /// <param name="colliders">In order, with a null wherever one has left.</param>
    public void Step(ReadOnlySpan<Body?> bodies, ArraySegment<Collider?> colliders, float seconds)
    {
        // A crowd last step is likely a crowd again: the threads are woken while this one reads the scene.
        if (_sliceCount > 1)
            _workers.Warm();
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        _current.Step = ++StepsBegun;
        ReadBodies(bodies, seconds);
        ReadColliders(colliders);

        _sliceCount = _broadphase.Plan();
        while (_pairs.Count < _sliceCount)
        {
            _pairs.Add([]);
            _triggerPairs.Add([]);
        }
        _solver.Begin(seconds, _sliceCount);
        _workers.Run(_sliceCount, _meet);
        _solver.Solve(Movers);
        _solver.Collect(Movers, _current);
        MoveBodies(bodies);
        _workers.Run(_sliceCount, _testTriggers);
        foreach (var triggerPairs in CollectionsMarshal.AsSpan(_triggerPairs)[.._sliceCount])
        foreach (ref readonly var trigger in CollectionsMarshal.AsSpan(triggerPairs))
            _current.Add(trigger.Contact);

        _current.Index();
        ContactReporter.Report(_previous, _current);
    }

    void ReadBodies(ReadOnlySpan<Body?> bodies, float seconds)
    {
        _movers.Clear();
        _movers.Add(default);
        foreach (var body in bodies)
        {
            if (body is null)
                continue;
            var (x, y) = body.TakeMove(seconds);
            var move = float.IsFinite(x + y) ? new Vector2(x, y) : Vector2.Zero;
            body.Slot = _movers.Count;
            _movers.Add(
                new()
                {
                    Intended = move,
                    Move = move,
                    InverseMass = body.IsKinematic ? 0 : 1 / Math.Max(body.Mass, LightestMass),
                }
            );
        }
    }

    /// <summary>Reads every collider's shape, in parts on several threads for a crowd, then lists them in order.</summary>
    void ReadColliders(ArraySegment<Collider?> colliders)
    {
        _broadphase.Clear();
        (_current.ListenersAdded, _current.CollidersDisabled) = (SceneObject.ListenersAdded, Collider.Disabled);
        var count = colliders.Count;
        if (_read.Length < count)
            _read = new (Proxy, int, Reach)[count * 2];
        // What is left over from a larger crowd would keep its colliders alive.
        if (_lastRead > count)
            Array.Clear(_read, count, _lastRead - count);
        _lastRead = count;
        _reading = colliders;
        try
        {
            _workers.Run(count < ReadShareFrom ? 1 : (count + PerReadPart - 1) / PerReadPart, _readPart);
        }
        finally
        {
            _reading = default;
        }

        foreach (ref readonly var read in _read.AsSpan(0, count))
        {
            if (read.Proxy.Collider is not null)
                _broadphase.Count(read.Layer);
        }
        _broadphase.Lay();
        foreach (ref readonly var read in _read.AsSpan(0, count))
        {
            if (read.Proxy.Collider is null)
                continue;
            _broadphase.Add(read.Layer, read.Reach with { Proxy = _current.Proxies.Count });
            _current.Proxies.Add(read.Proxy);
        }
    }

    /// <summary>Reads one part of the colliders, which touches only their own objects and those above them.</summary>
    void ReadPart(int part)
    {
        var colliders = _reading;
        var (from, to) =
            colliders.Count < ReadShareFrom
                ? (0, colliders.Count)
                : (part * PerReadPart, Math.Min((part + 1) * PerReadPart, colliders.Count));
        for (var i = from; i < to; i++)
        {
            // One that has left reads as nothing, and one lost object must not spread its NaN through the crowd.
            var collider = colliders[i];
            var shape = collider?.WorldShape() ?? default;
            if (collider is null || shape.IsEmpty || !float.IsFinite(shape.Centre.X + shape.Centre.Y))
            {
                _read[i] = default;
                continue;
            }

            var body = collider.FindBody();
            var proxy = new Proxy(
                collider,
                body,
                (object?)body ?? collider.Owner,
                collider.Id,
                body?.Slot ?? Mover.World,
                collider.IsTrigger,
                ContactReporter.Heard(collider, body),
                shape
            );
            var extent = shape.Extent + new Vector2(Margin(proxy));
            _read[i] = (
                proxy,
                collider.Owner.Layer,
                new(shape.Centre - extent, shape.Centre + extent, -1, collider.Touches)
            );
        }
    }

    /// <summary>A move may be turned aside, so it counts in every direction; what cannot be pushed also looks out for shoves.</summary>
    float Margin(in Proxy proxy)
    {
        const float Jostle = 0.03f;
        ref var mover = ref Movers[proxy.Mover];
        return mover.Intended.Length() + (mover.InverseMass == 0 && !proxy.IsTrigger ? Solver.MaxShove : Jostle);
    }

    /// <summary>
    /// Makes room ahead for this many colliders (and as many bodies) with so many contacts, and for this many slices
    /// of the search, each with room for so many pairs.
    /// </summary>
    public void Reserve(int colliders, int contacts, int slices, int pairsPerSlice)
    {
        if (_movers.Capacity < colliders + 1)
            _movers.Capacity = colliders + 1;
        if (_read.Length < colliders)
            _read = new (Proxy, int, Reach)[colliders];
        _current.Reserve(colliders, contacts);
        _previous.Reserve(colliders, contacts);
        _broadphase.Reserve(colliders, slices);
        while (_pairs.Count < slices)
        {
            _pairs.Add(new(pairsPerSlice));
            _triggerPairs.Add(new(pairsPerSlice));
        }
        foreach (var (pairs, triggerPairs) in _pairs.Zip(_triggerPairs))
        {
            pairs.EnsureCapacity(pairsPerSlice);
            triggerPairs.EnsureCapacity(pairsPerSlice);
        }
        _solver.Reserve(slices, pairsPerSlice);
    }

    /// <summary>Finds one slice's pairs and sizes each up: a trigger to be tested, or a solid for the solver.</summary>
    void Meet(int slice)
    {
        var (pairs, triggerPairs) = (_pairs[slice], _triggerPairs[slice]);
        pairs.Clear();
        triggerPairs.Clear();
        _broadphase.Search(slice, pairs);

        var movers = Movers;
        var proxies = Proxies;
        var next = 0;
        foreach (var (indexA, indexB) in CollectionsMarshal.AsSpan(pairs))
        {
            ref var a = ref proxies[indexA];
            ref var b = ref proxies[indexB];
            if (a.Holder == b.Holder)
                continue;

            // Two solids that nothing can push have nothing to settle, and no contact to look up.
            var isTrigger = a.IsTrigger || b.IsTrigger;
            if (!isTrigger && !(movers[a.Mover].InverseMass + movers[b.Mover].InverseMass > 0))
                continue;

            var contact = new Contact
            {
                Key = Contact.KeyOf(a.Id, b.Id),
                A = indexA,
                B = indexB,
                IsTrigger = isTrigger,
            };
            var found = _previous.Find(contact.Key, ref next);
            if (found >= 0 && _previous.Contacts[found] is var old && old.IsTrigger == contact.IsTrigger)
                (contact.Entered, contact.Pressure) = (old.Entered, old.Pressure);
            else
                found = -1;

            if (isTrigger)
                triggerPairs.Add((contact, found));
            else
                _solver.Add(slice, contact, a, b, movers);
        }
    }

    void MoveBodies(ReadOnlySpan<Body?> bodies)
    {
        var movers = Movers;
        foreach (var body in bodies)
            if (body is not null && movers[body.Slot].Move is var move && move != Vector2.Zero)
                body.Owner.Position += new Vec3(move.X, move.Y, 0);
    }

    /// <summary>
    /// Keeps those of one slice's trigger pairs that touch once the solids have moved. Slices may be tested on several
    /// threads at once: a pair is met in one slice only, so each marks a different contact of the step before.
    /// </summary>
    void TestTriggers(int slice)
    {
        var proxies = Proxies;
        var movers = Movers;
        var earlier = _previous.Contacts;
        var triggerPairs = _triggerPairs[slice];
        var kept = 0;
        foreach (var trigger in CollectionsMarshal.AsSpan(triggerPairs))
        {
            ref readonly var pair = ref trigger.Contact;
            ref var a = ref proxies[pair.A];
            ref var b = ref proxies[pair.B];
            var move = movers[a.Mover].Move - movers[b.Mover].Move;

            // A new contact counts even if it was only passed through; an old one lasts while the two overlap.
            if (
                Shape.Gap(a.Shape, b.Shape, move, out _) <= 0
                || (!pair.Entered && PassedThrough(a.Shape, b.Shape, move))
            )
            {
                triggerPairs[kept++] = trigger;
                if (trigger.Previous >= 0)
                    earlier[trigger.Previous].GoesOn = true;
            }
        }
        triggerPairs.RemoveRange(kept, triggerPairs.Count - kept);
    }

    /// <summary>A graze within the sweep's tolerance at the very start is two things resting side by side.</summary>
    static bool PassedThrough(in Shape a, in Shape b, Vector2 move) =>
        Shape.Sweep(a, b, move) is { Hit: true } sweep && sweep.Gap < Math.Max(Vector2.Dot(move, sweep.Normal), 0);
}
