namespace Tarnwick.Game;

/// <summary>A kind of thing that enemies make to hurt the hero: its picture and its collider.</summary>
public sealed record Hazard(string View, string Physics)
{
    public static readonly Hazard Shot = Named("EnemyProjectile");
    public static readonly Hazard FanShot = Shot with { View = "Range2EnemyProjectile" };
    public static readonly Hazard SplittingShot = Named("EnemySplittingProjectile");
    public static readonly Hazard BossBomb = Named("EnemyBombs");
    public static readonly Hazard DroppedBomb = BossBomb with { View = "OnDeath1EnemyBombs" };
    public static readonly Hazard BossLaser = Named("EnemyLaser");
    public static readonly Hazard RangeLaser = Named("EnemyRangeLaser");
    public static readonly Hazard MovingZone = Named("EnemyMovingZones");
    public static readonly Hazard PoisonZone = Named("EnemyPoisonZone");
    public static readonly Hazard BuffAura = Named("EnemyBuffAura");
    public static readonly Hazard DamageAura = Named("EnemyAura");
    public static readonly Hazard Orb = Named("EnemyOrbs");

    public GameEntity Create(GameContext game, Vec3 position)
    {
        var hazard = game.CreateEntityWithId();
        hazard.isProjectile = true;
        hazard.Place(position, View, Physics);
        return hazard;
    }

    /// <summary>One that flies straight and is spent on the hero.</summary>
    public GameEntity Fire(GameContext game, Vec3 position, Vec3 direction, float speed, float damage, float size = 1)
    {
        var shot = Create(game, position);
        shot.isRanged = true;
        shot.AddSize(size);
        shot.AddDirection(direction);
        shot.AddSpeed(speed);
        shot.AddDamage(damage);
        return shot;
    }

    /// <summary>Ends a warning. The visual's first child is the warning, and its second the real thing.</summary>
    public static void Arm(GameEntity hazard)
    {
        var parts = hazard.visual.gameObject.Children;
        parts[0].Active = false;
        parts[1].Active = true;
        hazard.collider.value.Enabled = true;
    }

    static Hazard Named(string name) => new(name, $"PhysicsPrefabs/{name}PhysicsObject");
}
