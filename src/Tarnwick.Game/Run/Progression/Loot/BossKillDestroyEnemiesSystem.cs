namespace Tarnwick.Game;

/// <summary>Clears the arena: blows enemies away from it, and ends swarms and the boss's attacks.</summary>
public sealed class BossKillDestroyEnemiesSystem(Contexts contexts) : BossKillSystem(contexts, BossOrigin.Wave)
{
    const float Blast = 50;

    readonly Group<GameEntity> _bystanders = contexts.game.GetGroup(
        GameMatcher
            .AllOf(GameMatcher.Enemy, GameMatcher.Position)
            .NoneOf(GameMatcher.Swarm, GameMatcher.Destroyed, GameMatcher.Casting)
    );
    readonly Group<GameEntity> _swarm = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Swarm).NoneOf(GameMatcher.Destroyed)
    );
    readonly Group<GameEntity> _attacks = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Projectile, GameMatcher.BossSkill)
    );

    protected override void Execute(GameEntity boss)
    {
        // Where two bosses meet, the cage goes with the first to fall.
        var centre = Game.isBossCage ? Game.bossCageEntity.position.value : boss.position.value.XY;
        foreach (var enemy in _bystanders)
            enemy.Push(((enemy.position.value - centre).Normalized * Blast).XY);
        foreach (var enemy in _swarm)
            enemy.gettingDestroyed = true;
        foreach (var attack in _attacks)
            attack.gettingDestroyed = true;
    }
}
