namespace Tarnwick.Game;

/// <summary>Follows the body, and moves the view.</summary>
[Game]
public sealed class PositionComponent : IComponent
{
    public Vec3 value;
}

/// <summary>Where a pickup lay when its pull began.</summary>
[Game]
public sealed class LastPositionComponent : IComponent
{
    public Vec3 value;
}

/// <summary>A fixed starting point: where an enemy spawns, a guardian's post, an effect's origin.</summary>
[Game]
public sealed class InitialPositionComponent : IComponent
{
    public Vec3 value;
}

/// <summary>The saved position of a restored enemy.</summary>
[Game]
public sealed class LoadPositionComponent : IComponent
{
    public Vec3 value;
}

/// <summary>The saved direction of a restored enemy.</summary>
[Game]
public sealed class LoadDirectionComponent : IComponent
{
    public Vec3 value;
}

/// <summary>The point that an effect is drawn to.</summary>
[Game]
public sealed class TargetPositionComponent : IComponent
{
    public Vec3 value;
}

/// <summary>The way the entity moves. The hero has one only while steered.</summary>
[Game]
public sealed class DirectionComponent : IComponent
{
    public Vec3 value;
}

/// <summary>The axis about which a runner zig-zags.</summary>
[Game]
public sealed class InitialDirectionComponent : IComponent
{
    public Vec3 value;
}

/// <summary>A runner's direction when its turn began.</summary>
[Game]
public sealed class StartDirectionComponent : IComponent
{
    public Vec3 value;
}

/// <summary>The direction that a runner is turning to.</summary>
[Game]
public sealed class TargetDirectionComponent : IComponent
{
    public Vec3 value;
}

/// <summary>A facing, as a direction; the hero keeps the last one on stopping.</summary>
[Game]
public sealed class RotationComponent : IComponent
{
    public Vec3 value;
}

/// <summary>The scale that a growing enemy will reach.</summary>
[Game]
public sealed class TargetScaleComponent : IComponent
{
    public Vec3 value;
}

/// <summary>An orb's offset from whatever it circles.</summary>
[Game]
public sealed class DistanceToPlayerComponent : IComponent
{
    public Vec3 value;
}

/// <summary>The squared distance to the hero.</summary>
[Game]
public sealed class DistanceToPlayerSqrComponent : IComponent
{
    public float value;
}

/// <summary>Well inside the screen bounds.</summary>
[Game]
public sealed class CloseToPlayerComponent : IComponent;

/// <summary>Beyond the screen bounds.</summary>
[Game]
public sealed class OutOfSightComponent : IComponent;

/// <summary>Never counts as out of sight.</summary>
[Game]
public sealed class Permanent : IComponent;
