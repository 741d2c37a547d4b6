namespace Tarnwick.Game;

/// <summary>A dying enemy falls apart into three minions, which do not split again.</summary>
public sealed class OnDeath3System(Contexts contexts) : EnemyDeathSystem(contexts, GameMatcher.OnDeath3)
{
    // Just enough for the crowd to know which way to part them.
    static readonly Vec3[] Nudges = [new(0, -0.1f), new(0.1f, 0), new(-0.1f, 0)];

    protected override void OnDeath(GameEntity enemy)
    {
        if (enemy.isMinion || enemy.enemyData.value.minionData is not { } data)
            return;

        enemy.PlaySound("EnemySplatClip");
        foreach (var nudge in Nudges)
            Game.Summon(enemy, data, enemy.position.value + nudge).isMinion = true;
    }
}
