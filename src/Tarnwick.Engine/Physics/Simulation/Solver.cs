using System.Numerics;
using System.Runtime.InteropServices;

namespace Tarnwick.Engine;

/// <summary>
/// Trims the bodies' moves until no solid pair closes by more than the gap between them. Each pair starts from
/// the pressure that it bore in the last step: that is what holds up a deep crowd with only a few passes.
/// </summary>
sealed class Solver
{
    /// <summary>How far a body can be shoved in one step beyond the length of its own move.</summary>
    public const float MaxShove = 1;

    /// <summary>Solids this close count as touching.</summary>
    const float Skin = 0.02f;

    const int Passes = 4;

    /// <summary>A little of the pressure is forgotten each step, or a crowd would ring like a jelly.</summary>
    const float PressureKept = 0.95f;

    /// <summary>The share of an overlap between two free bodies that is undone in a step.</summary>
    const float Recovery = 0.2f;

    /// <summary>Keeps bodies that appear inside one another from bursting apart.</summary>
    const float MaxRecoverySpeed = 6;

    // Solved in this order. The last word goes to the walls, so no crowd can press anything through one.
    const int Free = 0;
    const int Kinematic = 1;
    const int Walls = 2;

    // By slice of the broadphase, then by kind. Taken slice after slice, each kind is in the order of the pairs.
    readonly List<List<Constraint>[]> _slices = [];
    int _sliceCount;

    float _seconds;

    public void Begin(float seconds, int slices)
    {
        _seconds = seconds;
        while (_slices.Count < slices)
            _slices.Add([
                [],
                [],
                [],
            ]);
        _sliceCount = slices;
        foreach (var kinds in CollectionsMarshal.AsSpan(_slices)[..slices])
        foreach (var constraints in kinds)
            constraints.Clear();
    }

    /// <summary>Makes room ahead for this many slices, each with room for so many pairs of each kind.</summary>
    public void Reserve(int slices, int pairsPerSlice)
    {
        while (_slices.Count < slices)
            _slices.Add([new(pairsPerSlice), new(pairsPerSlice), new(pairsPerSlice)]);
        foreach (var kinds in _slices)
        foreach (var constraints in kinds)
            constraints.EnsureCapacity(pairsPerSlice);
    }

    /// <summary>Adds a solid pair found in one slice. Different slices may be added to on several threads at once.</summary>
    public void Add(int slice, in Contact contact, in Proxy a, in Proxy b, ReadOnlySpan<Mover> movers)
    {
        ref readonly var moverA = ref movers[a.Mover];
        ref readonly var moverB = ref movers[b.Mover];
        var isFree = moverA.InverseMass > 0 && moverB.InverseMass > 0;
        var (_, gap, normal) = Shape.Sweep(a.Shape, b.Shape, moverA.Intended - moverB.Intended);
        var recovery = Math.Max(isFree ? gap * Recovery : gap, -MaxRecoverySpeed * _seconds);
        var kind =
            isFree ? Free
            : a.Mover == Mover.World || b.Mover == Mover.World ? Walls
            : Kinematic;
        _slices[slice]
            [kind]
            .Add(
                new()
                {
                    A = a.Mover,
                    B = b.Mover,
                    Normal = normal,
                    Room = gap > 0 ? gap : recovery,
                    Mass = 1 / (moverA.InverseMass + moverB.InverseMass),
                    Push = contact.Pressure * PressureKept * _seconds,
                    Contact = contact,
                }
            );
    }

    public void Solve(Span<Mover> movers)
    {
        Preload(Free, movers);
        Preload(Kinematic, movers);
        Preload(Walls, movers);
        for (var pass = 0; pass < Passes; pass++)
        {
            Relax(Free, movers);
            Relax(Kinematic, movers);
            Relax(Walls, movers);
        }

        LimitShoves(movers);
        for (var pass = 0; pass < Passes; pass++)
            Relax(Walls, movers);
    }

    /// <summary>Adds a contact for each pair that ended up touching.</summary>
    public void Collect(ReadOnlySpan<Mover> movers, ContactSet contacts)
    {
        for (var kind = Free; kind <= Walls; kind++)
            foreach (var constraints in Of(kind))
            foreach (ref var constraint in CollectionsMarshal.AsSpan(constraints))
                if (constraint.Push > 0 || constraint.Excess(movers) > -Skin || constraint.Room < 0)
                    contacts.Add(constraint.Contact with { Pressure = constraint.Push / _seconds });
    }

    void Preload(int kind, Span<Mover> movers)
    {
        foreach (var constraints in Of(kind))
        foreach (ref var constraint in CollectionsMarshal.AsSpan(constraints))
            constraint.Apply(constraint.Push, movers);
    }

    void Relax(int kind, Span<Mover> movers)
    {
        foreach (var constraints in Of(kind))
        foreach (ref var constraint in CollectionsMarshal.AsSpan(constraints))
        {
            var change = float.MaxNative(constraint.Excess(movers) * constraint.Mass, -constraint.Push);
            constraint.Push += change;
            constraint.Apply(change, movers);
        }
    }

    /// <summary>One kind's constraints, slice after slice.</summary>
    KindLists Of(int kind) => new(CollectionsMarshal.AsSpan(_slices)[.._sliceCount], kind);

    /// <summary>Keeps each body within the distance in which its walls were looked for.</summary>
    static void LimitShoves(Span<Mover> movers)
    {
        foreach (ref var mover in movers)
        {
            var (length, limit) = (mover.Move.Length(), mover.Intended.Length() + MaxShove);
            if (length > limit)
                mover.Move *= limit / length;
        }
    }

    /// <summary>Mover A may close on mover B, along the normal, by no more than the room between them.</summary>
    struct Constraint
    {
        public int A;
        public int B;
        public Vector2 Normal;
        public float Room;
        public float Mass;
        public float Push;
        public Contact Contact;

        public readonly float Excess(ReadOnlySpan<Mover> movers) =>
            Vector2.Dot(movers[A].Move - movers[B].Move, Normal) - Room;

        public readonly void Apply(float push, Span<Mover> movers)
        {
            movers[A].Move -= Normal * (push * movers[A].InverseMass);
            movers[B].Move += Normal * (push * movers[B].InverseMass);
        }
    }

    readonly ref struct KindLists(ReadOnlySpan<List<Constraint>[]> slices, int kind)
    {
        readonly ReadOnlySpan<List<Constraint>[]> _slices = slices;

        public Enumerator GetEnumerator() => new(_slices, kind);

        public ref struct Enumerator(ReadOnlySpan<List<Constraint>[]> slices, int kind)
        {
            readonly ReadOnlySpan<List<Constraint>[]> _slices = slices;
            int _index = -1;

            public readonly List<Constraint> Current => _slices[_index][kind];

            public bool MoveNext() => ++_index < _slices.Length;
        }
    }
}
