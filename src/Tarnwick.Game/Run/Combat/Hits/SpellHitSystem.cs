namespace Tarnwick.Game;

/// <summary>What a spell's first touch and its lasting touch have in common.</summary>
public abstract class SpellHitSystem(Contexts contexts) : ContactSystem(contexts)
{
    protected static Matcher<GameEntity> SpellContacts(Matcher<GameEntity> kind) =>
        GameMatcher.AllOf(GameMatcher.PhysicInfo, kind, GameMatcher.Projectile).NoneOf(GameMatcher.EnemyTrigger);

    /// <summary>A lingering spell's damage is per second, so a tick is worth as long as the target's last window ran.</summary>
    protected static float TickSeconds(GameEntity target, float firstTick) =>
        target.hasTimePassed ? target.timePassed.value : firstTick;
}
