namespace Tarnwick.Game;

/// <summary>Gives an enemy the aura that hurts the hero as much as its touch does.</summary>
public sealed class Melee3System(Contexts contexts) : EnemyArrivalSystem(contexts, GameMatcher.Melee3)
{
    protected override void OnArrival(GameEntity enemy)
    {
        var aura = Hazard.DamageAura.Create(Game, enemy.position.value);
        aura.isEnemyAura = true;
        aura.isPermanent = true;
        aura.AddDamage(enemy.damage.value);
        aura.AddLinkedEntity(enemy.id.value);
        enemy.ReplaceLinkedEntity(aura.id.value);
    }
}

public sealed class Melee3AuraSystem(Contexts contexts) : AuraFollowSystem(contexts, GameMatcher.EnemyAura);

/// <summary>The aura ends with its owner.</summary>
public sealed class Melee3DestroyedSystem(Contexts contexts) : EnemyDeathSystem(contexts, GameMatcher.Melee3)
{
    protected override void OnDeath(GameEntity enemy) => Game.GetLinked(enemy)?.gettingDestroyed = true;
}
