namespace Tarnwick.Game;

/// <summary>How the pieces of a flight leave, fly and land.</summary>
public sealed record DistortedMovementSettings
{
    // The ranges of the burst that sends a piece off.
    public float minXA;
    public float maxXA;
    public float minYA;
    public float maxYA;

    /// <summary>Seconds over which the pieces are released.</summary>
    public float timeToGenerate = 1;

    /// <summary>The longest gap between two releases.</summary>
    public float maxTimeStep = 0.25f;
    public float scale = 1.5f;
    public float speedFactor = 1;
    public bool hasRotationAnimation = true;

    // How fast the burst dies down.
    public float separateSpeedXA = 600;
    public float separateSpeedYA = 600;

    // The range of the wait before a piece starts homing.
    public float minFlowDelay;
    public float maxFlowDelay;
    public Vec3 fadeOutScale;
    public Vec3 initialScale;

    /// <summary>Hops aside and vanishes on arrival, instead of settling.</summary>
    public bool shouldBounce;

    /// <summary>Keeps its initial scale in flight.</summary>
    public bool ignoreUpdateScale;
}
