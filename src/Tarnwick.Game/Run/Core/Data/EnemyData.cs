namespace Tarnwick.Game;

/// <summary>One kind of enemy as a run sees it: shared by all of that kind, and never changed.</summary>
public sealed class EnemyData
{
    /// <summary>Turns <see cref="baseMovementSpeed"/> into world units a second.</summary>
    public const float SpeedScale = 0.018f;

    /// <summary>The name of the view template, and of its pool.</summary>
    public string nameStr = null!;
    public float baseMovementSpeed;
    public float baseDamage;
    public float baseHealth;

    /// <summary>Despite its name, the cap on the length of a push.</summary>
    public float knockbackMultiplier;

    /// <summary>Despite its name, the factor of a push; at zero the enemy stands firm.</summary>
    public float maxKnockback;
    public float mass = 1;
    public float radius = 1;
    public bool fixedTeleport;
    public Vec2i spawnCount;
    public EnemyType type;
    public float cooldown;
    public float projectileSpeed;
    public float range = 10;
    public bool prediction;
    public int projectileCount = 1;
    public EnemySkill[]? skills;
    public EnemyData? minionData;
}
