namespace Tarnwick.Game;

/// <summary>Gives a drummer the aura in which its allies keep its pace.</summary>
public sealed class Melee2System(Contexts contexts) : EnemyArrivalSystem(contexts, GameMatcher.Melee2)
{
    protected override void OnArrival(GameEntity enemy)
    {
        var aura = Hazard.BuffAura.Create(Game, enemy.position.value);
        aura.isEnemyBuffAura = true;
        aura.isPermanent = true;
        aura.AddLinkedEntity(enemy.id.value);
    }
}

public sealed class Melee2AuraSystem(Contexts contexts) : AuraFollowSystem(contexts, GameMatcher.EnemyBuffAura);

/// <summary>One drummer's death silences them all.</summary>
public sealed class Melee2DestroyedSystem(Contexts contexts) : EnemyDeathSystem(contexts, GameMatcher.Melee2)
{
    readonly Group<GameEntity> _auras = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Projectile, GameMatcher.EnemyBuffAura)
    );

    protected override void OnDeath(GameEntity enemy)
    {
        foreach (var aura in _auras)
            aura.gettingDestroyed = true;
    }
}

/// <summary>An enemy that enters the aura speeds up to match its owner.</summary>
public sealed class EnemyBuffedSystem(Contexts contexts) : EachChangedSystem(contexts, GameMatcher.EnemyBuffed)
{
    protected override bool Filter(GameEntity entity) =>
        entity is { hasEnemyBuffed: true, hasEnemyData: true, hasSpeed: true, isEnemy: true, gettingDestroyed: false };

    protected override void Execute(GameEntity enemy)
    {
        if (Game.GetEntityWithId(enemy.enemyBuffed.bufferId) is { } buffer && buffer.speed.value > enemy.speed.value)
            enemy.ReplaceSpeed(buffer.speed.value);
    }
}

/// <summary>An enemy that leaves the aura drops to its base speed, however fast it was before.</summary>
public sealed class EnemyBuffRemovedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnRemoved(GameMatcher.EnemyBuffed);

    protected override bool Filter(GameEntity entity) =>
        entity is { hasEnemyBuffed: false, hasEnemyData: true, isEnemy: true, gettingDestroyed: false };

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var enemy in entities)
            enemy.ReplaceSpeed(enemy.enemyData.value.baseMovementSpeed * EnemyData.SpeedScale);
    }
}
