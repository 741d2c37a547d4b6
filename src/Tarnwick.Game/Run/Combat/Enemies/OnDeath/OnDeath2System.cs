namespace Tarnwick.Game;

/// <summary>A dying blightcap leaves a pool of poison, which lasts for its cooldown.</summary>
public sealed class OnDeath2System(Contexts contexts) : EnemyDeathSystem(contexts, GameMatcher.OnDeath2)
{
    protected override void OnDeath(GameEntity enemy)
    {
        var zone = Hazard.PoisonZone.Create(Game, enemy.position.value);
        zone.isEnemyPoisonZone = true;
        zone.isPermanent = true;
        zone.AddDamage(enemy.damage.value);
        zone.AddDuration(enemy.cooldown.value);
        zone.AddLastActiveTime(Now);
        zone.PlaySound("EnemySplatClip");
    }
}
