using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>A body during one step.</summary>
struct Mover
{
    /// <summary>The slot of the immovable mover that holds every collider without a body.</summary>
    public const int World = 0;

    public Vector2 Intended;

    /// <summary>What is left of the intended move once contacts have had their say.</summary>
    public Vector2 Move;

    /// <summary>Zero when nothing can push it.</summary>
    public float InverseMass;
}

/// <summary>
/// A collider as it stands at the start of a step. <paramref name="Heard"/> holds the callbacks that its listeners
/// override: removing or disabling one leaves it on the safe side, and only an added one can make it wrong.
/// <paramref name="Holder"/> is its body, or its object when it has none: two colliders of one holder never meet, and
/// the pairs tell that without reaching into the scene.
/// </summary>
readonly record struct Proxy(
    Collider Collider,
    Body? Body,
    object Holder,
    int Id,
    int Mover,
    bool IsTrigger,
    ContactKind Heard,
    Shape Shape
);

/// <summary>Everywhere that a proxy may get to during a step, and what it cares to meet there.</summary>
readonly record struct Reach(Vector2 Min, Vector2 Max, int Proxy, LayerMask Touches)
{
    public Vector2 Centre => (Min + Max) / 2;
    public float HalfSize => Math.Max(Max.X - Min.X, Max.Y - Min.Y) / 2;

    // Without short-circuits: in a crowd the branches are unpredictable and cost more than the comparisons.
    public bool Overlaps(in Reach other) =>
        Min.X <= other.Max.X & other.Min.X <= Max.X & Min.Y <= other.Max.Y & other.Min.Y <= Max.Y;
}

/// <summary>Two proxies that touch during a step.</summary>
struct Contact
{
    /// <summary>Names the pair from one step to the next.</summary>
    public long Key;
    public int A;
    public int B;
    public bool IsTrigger;

    /// <summary>Its enter has been reported.</summary>
    public bool Entered;

    /// <summary>Set on last step's trigger contact when this step's goes on from it, so that it needs no exit.</summary>
    public bool GoesOn;

    /// <summary>How hard the two were held apart, per second.</summary>
    public float Pressure;

    public static long KeyOf(int idA, int idB) => (long)Math.Min(idA, idB) << 32 | (uint)Math.Max(idA, idB);
}
