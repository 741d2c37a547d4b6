/*
 * Each frame, an archer whose cooldown has run out restarts it, launches a shot one unit out along
 * its aim and plays its attack. Aim returns a normalized vector, so the same value serves as the
 * spawn offset and as the flight direction, while the speed is passed on its own.
 */
namespace Tarnwick.Game;

/// <summary>An archer's single shots, which the better archers aim ahead of the hero.</summary>
public sealed class RangedEnemyProjectileSystem(Contexts contexts) : IExecuteSystem
{
    const float LeastLead = 0.3f;

    readonly GameContext _game = contexts.game;
    readonly Group<GameEntity> _archers = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.InRange, GameMatcher.Ranged, GameMatcher.Range1)
    );

    public void Execute()
    {
        var now = contexts.gameState.time.value;
        foreach (var archer in _archers)
        {
            if (!archer.IsOffCooldown(now))
                continue;

            archer.ReplaceLastActiveTime(now);
            var aim = Aim(archer, _game.playerEntity);
            Hazard.Shot.Fire(
                _game,
                archer.position.value + aim,
                aim,
                archer.enemyProjectileSpeed.value,
                archer.damage.value
            );
            archer.Animate("Attack");
            archer.PlaySound("EnemyShotClip");
        }
    }

    static Vec3 Aim(GameEntity archer, GameEntity hero)
    {
        // The length matters as well as the heading: divided by the shot's speed it is the flight
        // time, so 6 units at speed 3 lead the hero by 2 seconds of his movement.
        var facing = archer.direction.value;
        if (!archer.isPredict)
            return facing.Normalized;

        // The share of the lead is drawn even when there is no lead to share.
        var lead = hero.hasDirection
            ? hero.direction.value * hero.speed.value * (facing.Length / archer.enemyProjectileSpeed.value)
            : Vec3.Zero;
        return (facing + lead * Rng.Range(LeastLead, 1)).Normalized;
    }
}
