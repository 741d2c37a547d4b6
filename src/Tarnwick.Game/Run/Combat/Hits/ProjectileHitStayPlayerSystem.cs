namespace Tarnwick.Game;

/// <summary>With the right ring, the hero heals while he stands in his own meteor.</summary>
public sealed class ProjectileHitStayPlayerSystem(Contexts contexts) : SpellHitSystem(contexts)
{
    const float TicksToFullHealth = 50;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(SpellContacts(GameMatcher.TriggerStayPlayer));

    protected override bool Filter(GameEntity entity) => entity.isTriggerStayPlayer;

    /// <summary>Whatever the contact names, it is the hero who heals.</summary>
    protected override GameEntity? FindTarget(PhysicInfo ids) => Game.isPlayer ? Game.playerEntity : null;

    protected override void Resolve(GameEntity contact, GameEntity hero, GameEntity spell)
    {
        if (!Game.hasRing2_2 || !spell.isMeteor || hero.hasMeteorImmunity)
            return;

        var (health, most) = (hero.health.value, hero.maxHealth.value);
        var healed = MathF.Min(most, health + most / TicksToFullHealth);
        if (healed != health)
            hero.ReplaceHealth(healed);
        hero.AddMeteorImmunity(Now);
    }
}
