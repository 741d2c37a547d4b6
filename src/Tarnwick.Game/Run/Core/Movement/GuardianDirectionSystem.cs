/*
 * Steers a guardian when its position is replaced, which SyncPositionSystem does even while it
 * stands still. Steer picks one of four cases: chasing, being alerted, waiting at the post, or
 * walking back to it.
 */
namespace Tarnwick.Game;

/// <summary>Guardians wait at their posts, chase a hero who comes near, and return if he gets away.</summary>
public sealed class GuardianDirectionSystem(Contexts contexts)
    : EachChangedSystem(contexts, GameMatcher.AllOf(GameMatcher.Guardian, GameMatcher.Position))
{
    const float AlertDistance = 17;
    /// <summary>
    /// Wider than the alert distance, so a hero at 30 keeps a chase going but does not start one.
    /// </summary>
    const float GiveUpDistance = 60;
    const float AtPostDistance = 0.3f;

    protected override bool Filter(GameEntity entity) =>
        entity.hasPosition && entity.hasRigidbody && Game.isGuardianSpawner;

    protected override void Execute(GameEntity guardian) => Steer(guardian, Hero, Game.guardianSpawnerEntity);

    static void Steer(GameEntity guardian, GameEntity hero, GameEntity spawner)
    {
        // Measured from the spawner, so the guardian's own whereabouts do not alter when it wakes
        // or gives up.
        var intrusion = Vec3.Distance(hero.position.value, spawner.position.value);
        var toPost = guardian.initialPosition.value - guardian.position.value;
        if (guardian.isChasing)
        {
            guardian.isChasing = intrusion <= GiveUpDistance && !hero.isDead;
            guardian.ReplaceDirection(guardian.DirectionTo(hero));
        }
        else if (intrusion < AlertDistance && !hero.isDead)
        {
            guardian.isChasing = true;
            guardian.ReplaceSpeed(guardian.enemyData.value.baseMovementSpeed * EnemyData.SpeedScale);
            spawner.isActive = true;
        }
        else if (toPost.Length < AtPostDistance)
        {
            // Speed zero lets it face the hero without leaving; the alert branch restores the
            // speed.
            guardian.ReplaceSpeed(0);
            guardian.ReplaceDirection(guardian.DirectionTo(hero));
        }
        else
            guardian.ReplaceDirection(toPost.Normalized);
    }
}
