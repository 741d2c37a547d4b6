namespace Tarnwick.Game;

/// <summary>The attacks a boss can draw from.</summary>
public enum EnemySkill
{
    LASER,
    BOMBS,
    CHARGE,
    CIRCULARPROJECTILES,
    SPLITTINGPROJECTILES,
    SMASH,
    MOVINGZONES,
    SWARM,
}
