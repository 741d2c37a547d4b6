namespace Tarnwick.Game;

/// <summary>The hero as his spells see him: where he casts from, whom he can aim at, and what a cast costs.</summary>
public sealed class Caster(Contexts contexts)
{
    /// <summary>How near an enemy must be for most aimed spells to fire.</summary>
    public const float Reach = 9;

    const int MulticastPercent = 2;
    const int BarrageMulticastPercent = 20;
    const float MulticastDelay = 0.1f;

    public GameContext Game { get; } = contexts.game;
    public GameStateContext State { get; } = contexts.gameState;

    public Group<GameEntity> CloseEnemies { get; } =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Position, GameMatcher.CloseToPlayer));

    /// <summary>The run's clock.</summary>
    public float Now => State.time.value;

    public GameEntity Hero => Game.playerEntity;
    public Vec3 Position => Hero.position.value;
    public Vec3 Facing => Hero.rotation.value;
    public Vec3 Source => Game.spellSource.transform.Position;
    public Vec3 Head => Game.playerHead.transform.Position;

    /// <summary>May be a container that is nearer than every enemy.</summary>
    public GameEntity? Closest => Game.closestEnemyEntity;
    public GameEntity? SecondClosest => Game.secondClosestEnemyEntity;

    public bool HasAnyTarget => (Closest ?? SecondClosest) is not null;

    public bool HasTargetWithin(float range = Reach) =>
        Closest is { } target && Vec2.Distance(target.position.value.XY, Position.XY) < range;

    /// <summary>By the distance that the position tracker last measured, not by where the two stand now.</summary>
    public bool IsClosestTracked(float range) =>
        Closest is { } target && target.distanceToPlayerSqr.value < range * range;

    /// <param name="atClosest">Whether a perk aims the spell, which otherwise goes the way the hero faces.</param>
    public Vec3 Aim(bool atClosest) => atClosest && Closest is { } target ? Hero.DirectionTo(target) : Facing;

    /// <summary>The entity that a projectile is after, unless it has gone or is going.</summary>
    public GameEntity? TargetOf(GameEntity projectile) =>
        projectile.hasTargetEntity
        && Game.GetEntityWithId(projectile.targetEntity.id) is { gettingDestroyed: false } target
            ? target
            : null;

    /// <summary>Starts a skill's cooldown or, on a lucky roll, leaves it all but served.</summary>
    /// <returns>Whether the cast is a multicast.</returns>
    public bool RollMulticast(GameEntity skill, float cooldown, Multicast perks = Multicast.Usual)
    {
        var isMulticast =
            (perks == Multicast.Barrage && Game.hasAmulet3_2 && Rng.Range(0, 100) < BarrageMulticastPercent)
            || (perks != Multicast.Never && Game.hasAmulet3_1 && Rng.Range(0, 100) < MulticastPercent);
        skill.ReplaceLastActiveTime(isMulticast ? Now - cooldown + MulticastDelay : Now);
        if (isMulticast)
            State.CreateEntity().AddProc(ProcType.Gain, "ingame_floating_multicast");
        return isMulticast;
    }

    /// <summary>Hurts a target that the projectile has not touched, or breaks it if it is a container.</summary>
    public void DealDirectDamage(GameEntity projectile, GameEntity target, float amount)
    {
        projectile.ShowImpact(target);
        if (target.isContainer)
        {
            target.gettingDestroyed = true;
            return;
        }
        var isCrit = projectile.RollCrit();
        if (isCrit)
            amount *= SpellDamage.CritFactor;
        target.Hurt(amount, isCrit);
        State.Meter(Game, projectile, target, amount);
    }
}
