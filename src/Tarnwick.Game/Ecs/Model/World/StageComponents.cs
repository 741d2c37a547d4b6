namespace Tarnwick.Game;

/// <summary>The camera's entity.</summary>
[Game, Unique]
public sealed class CameraComponent : IComponent;

/// <summary>The camera's position under its rig.</summary>
[Game]
public sealed class OffsetComponent : IComponent
{
    public Vec3 value;
}

/// <summary>An extra margin on the screen bounds.</summary>
[Game]
public sealed class AdditionalBound : IComponent
{
    public float amount;
}

/// <summary>A request to move the camera to another distance.</summary>
[Game, Unique]
public sealed class ZoomCameraComponent : IComponent
{
    public float target;
    public float duration;
    public float delay;
}

/// <summary>Raised once the stage's content is loaded.</summary>
[Game, Unique]
public sealed class GameStartComponent : IComponent;

/// <summary>One of the four tiles that follow the hero.</summary>
[Game]
public sealed class GroundChunkComponent : IComponent;

/// <summary>The tile under the hero.</summary>
[Game, Unique]
public sealed class CurrentChunkComponent : IComponent;

// The place of a ground tile in its block, or of a wall piece in its corridor.

[Game]
public sealed class LeftComponent : IComponent;

[Game]
public sealed class RightComponent : IComponent;

[Game]
public sealed class TopComponent : IComponent;

[Game]
public sealed class BottomComponent : IComponent;

[Game]
public sealed class MiddleComponent : IComponent;

/// <summary>A wall piece, or the walls' physics entity.</summary>
[Game]
public sealed class WallComponent : IComponent;

/// <summary>The stage has walls.</summary>
[Game, Unique]
public sealed class WallSpawnComponent : IComponent;

/// <summary>The stage is a corridor running up and down.</summary>
[Game, Unique]
public sealed class VerticalWallComponent : IComponent;

/// <summary>The stage is a corridor running left and right.</summary>
[Game, Unique]
public sealed class HorizontalWallComponent : IComponent;

/// <summary>The stage is a closed arena.</summary>
[Game, Unique]
public sealed class ClosedWallComponent : IComponent;

/// <summary>A piece of an arena's side walls.</summary>
[Game]
public sealed class LeftRightWallComponent : IComponent;

/// <summary>A piece of an arena's upper and lower walls.</summary>
[Game]
public sealed class UpDownWallComponent : IComponent;

/// <summary>Half the distance between the side walls.</summary>
[Game, Unique]
public sealed class WallWidthComponent : IComponent
{
    public float value;
}

/// <summary>Half the distance between the upper and lower walls.</summary>
[Game, Unique]
public sealed class WallHeightComponent : IComponent
{
    public float value;
}

/// <summary>A cell of the grid over which containers are scattered.</summary>
[Game]
public sealed class CoordinateComponent : IComponent
{
    public int x;
    public int y;
}

/// <summary>The size of that grid's cells.</summary>
[Game, Unique]
public sealed class CoordinateSizeComponent : IComponent
{
    public Vec2 size;
}
