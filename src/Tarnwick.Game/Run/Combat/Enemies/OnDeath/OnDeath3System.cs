namespace Tarnwick.Game;

/// <summary>A dying enemy falls apart into three minions, which do not split again.</summary>
public sealed class OnDeath3System(Contexts contexts) : EnemyDeathSystem(contexts, GameMatcher.OnDeath3)
{
    // Just enough for the crowd to know which way to part them.
    static readonly Vec3[] Nudges = [new(0, -0.1f), new(0.1f, 0), new(-0.1f, 0)];

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(
            GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.OnDeath3, GameMatcher.Destroyed).NoneOf(GameMatcher.Minion)
        );

    // What the minions are made of.
    protected override bool Filter(GameEntity entity) =>
        entity is { hasPosition: true, hasEnemyData: true, hasDamageMultiplier: true, hasHealthMultiplier: true };

    protected override void OnDeath(GameEntity enemy)
    {
        if (enemy.enemyData.value.minionData is not { } data)
            return;

        enemy.PlaySound("EnemySplatClip");
        foreach (var nudge in Nudges)
            Game.Summon(enemy, data, enemy.position.value + nudge).isMinion = true;
    }
}
