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
    readonly List<Constraint> _free = [];
    readonly List<Constraint> _kinematic = [];
    readonly List<Constraint> _walls = [];

    float _seconds;

    public void Begin(float seconds)
    {
        _seconds = seconds;
        _free.Clear();
        _kinematic.Clear();
        _walls.Clear();
    }

    public void Add(in Contact contact, in Proxy a, in Proxy b, ReadOnlySpan<Mover> movers)
    {
        ref readonly var moverA = ref movers[a.Mover];
        ref readonly var moverB = ref movers[b.Mover];
        var isFree = moverA.InverseMass > 0 && moverB.InverseMass > 0;
        var (_, gap, normal) = Shape.Sweep(a.Shape, b.Shape, moverA.Intended - moverB.Intended);
        var recovery = Math.Max(isFree ? gap * Recovery : gap, -MaxRecoverySpeed * _seconds);
        var list =
            isFree ? _free
            : a.Mover == Mover.World || b.Mover == Mover.World ? _walls
            : _kinematic;
        list.Add(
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
        Preload(_free, movers);
        Preload(_kinematic, movers);
        Preload(_walls, movers);
        for (var pass = 0; pass < Passes; pass++)
        {
            Relax(_free, movers);
            Relax(_kinematic, movers);
            Relax(_walls, movers);
        }

        LimitShoves(movers);
        for (var pass = 0; pass < Passes; pass++)
            Relax(_walls, movers);
    }

    /// <summary>Adds a contact for each pair that ended up touching.</summary>
    public void Collect(ReadOnlySpan<Mover> movers, ContactSet contacts)
    {
        Collect(_free, movers, contacts);
        Collect(_kinematic, movers, contacts);
        Collect(_walls, movers, contacts);
    }

    void Collect(List<Constraint> constraints, ReadOnlySpan<Mover> movers, ContactSet contacts)
    {
        foreach (ref var constraint in CollectionsMarshal.AsSpan(constraints))
            if (constraint.Push > 0 || constraint.Excess(movers) > -Skin || constraint.Room < 0)
                contacts.Add(constraint.Contact with { Pressure = constraint.Push / _seconds });
    }

    static void Preload(List<Constraint> constraints, Span<Mover> movers)
    {
        foreach (ref var constraint in CollectionsMarshal.AsSpan(constraints))
            constraint.Apply(constraint.Push, movers);
    }

    static void Relax(List<Constraint> constraints, Span<Mover> movers)
    {
        foreach (ref var constraint in CollectionsMarshal.AsSpan(constraints))
        {
            var change = float.MaxNative(constraint.Excess(movers) * constraint.Mass, -constraint.Push);
            constraint.Push += change;
            constraint.Apply(change, movers);
        }
    }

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
}
