namespace Tarnwick.Game;

/// <summary>Which bosses a system reacts to.</summary>
public enum BossOrigin
{
    Any,
    Wave,
    Encounter,
}

/// <summary>Reacts to the death of a boss.</summary>
public abstract class BossKillSystem(Contexts contexts, BossOrigin origin)
    : EachChangedSystem(contexts, GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Destroyed, GameMatcher.Boss))
{
    const float TossSeconds = 0.7f;

    protected bool IsFinalFight => State.waveEntity.isFinalMilestone;

    protected sealed override bool Filter(GameEntity entity) =>
        entity.isBoss && (origin == BossOrigin.Any || entity.isBossEncounter == (origin == BossOrigin.Encounter));

    /// <summary>Throws a power-up out of the boss.</summary>
    protected GameEntity Toss(PowerupKind kind, GameEntity boss, Vec3 offset)
    {
        var powerup = Game.CreatePowerup(kind, WallUtils.KeepInside(Game, boss.position.value + offset));
        powerup.AddSpawnAnimation(boss.position.value, TossSeconds, Now);
        return powerup;
    }
}
