namespace Tarnwick.Engine;

/// <summary>The 2D world of bodies and colliders: no gravity, no spin, one step a frame.</summary>
public static class Physics
{
    static readonly Simulation Simulation = new();

    internal static Roster<Body> Bodies { get; } = new();
    internal static Roster<Collider> Colliders { get; } = new();

    /// <summary>The bodies in the world, for measuring what a frame holds.</summary>
    public static int BodyCount => Bodies.Count;

    /// <summary>The contacts that the last step found, solid and trigger alike.</summary>
    public static int ContactCount => Simulation.ContactCount;

    /// <summary>
    /// Makes room ahead for a crowd of this many colliders, so that its contacts reaching new highs allocate nothing.
    /// </summary>
    public static void Reserve(int colliders)
    {
        // A seeker in a dense crowd meets up to a dozen others; each layer is sliced apart.
        const int PairsPerSeeker = 12;
        const int SpareSlices = 8;
        // Contacts by step, solids and triggers together; a trigger that lies over a crowd touches one in two.
        const int ContactsPerCollider = 2;
        Simulation.Reserve(
            colliders,
            colliders * ContactsPerCollider,
            colliders / Broadphase.SeekersPerSlice + SpareSlices,
            Broadphase.SeekersPerSlice * PairsPerSeeker
        );
        Bodies.Reserve(colliders);
        Colliders.Reserve(colliders);
    }

    /// <summary>Moves every body, then reports the contacts. The frame loop calls it; no time, no step.</summary>
    public static void Step(float seconds)
    {
        if (seconds > 0)
            Simulation.Step(Bodies.Members(), Colliders.Members(), seconds);
    }
}
