namespace Tarnwick.Game;

/// <summary>What a shrine grants. The numbers are saved.</summary>
public enum BlessingType
{
    SPEED,
    LEVEL,
    HEALTH,
    DAMAGE,
    count,
}
