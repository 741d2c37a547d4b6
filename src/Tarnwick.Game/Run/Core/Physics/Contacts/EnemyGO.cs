namespace Tarnwick.Game;

/// <summary>Any enemy: an ally's aura buffs it, and the cage ends a boss's charge.</summary>
public sealed class EnemyGO : EntityContacts
{
    // The charge system's own group, made as the run loads, where a matcher of its own made a group at the first impact.
    static readonly Matcher<GameEntity> RunningCharges = GameMatcher.AllOf(
        GameMatcher.EnemyCharge,
        GameMatcher.Count,
        GameMatcher.StartTime,
        GameMatcher.LinkedEntity
    );

    public override void OnTriggerEnter(Collider other)
    {
        if (BuffableBy(other) is { } enemy && EntityOf(other.Owner) is { hasLinkedEntity: true } aura)
            enemy.ReplaceEnemyBuffed(aura.linkedEntity.id);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (BuffableBy(other) is { hasEnemyBuffed: true } enemy)
            enemy.RemoveEnemyBuffed();
    }

    public override void OnCollisionEnter(Collider other)
    {
        if (other.Owner.Layer == Layers.Cage && Entity is { isBoss: true } boss)
            StopCharge(boss);
    }

    GameEntity? BuffableBy(Collider other) =>
        other.Owner.Layer == Layers.BuffAura && Entity is { isMelee2: false } enemy ? enemy : null;

    static void StopCharge(GameEntity boss)
    {
        foreach (var charge in Game.GetGroup(RunningCharges))
        {
            if (charge.linkedEntity.id != boss.id.value)
                continue;
            charge.BeginPhase(EnemyChargeUpdateSystem.Impact, Contexts.sharedInstance.gameState.time.value);
        }
    }
}
