/*
 * Gathers the systems of the enemy kinds, which run in the order in which they are added here.
 */
namespace Tarnwick.Game;

/// <summary>What each kind of enemy does beyond walking at the hero.</summary>
public sealed class EnemySystems : Feature
{
    public EnemySystems(Contexts contexts)
        : base("Enemy Systems")
    {
        Add(new Runner2System(contexts));
        Add(new OnDeath3System(contexts));
        Add(new RangedEnemyProjectileSystem(contexts));
        Add(new Range2System(contexts));
        Add(new Range4System(contexts));
        Add(new Melee1System(contexts));
        Add(new Melee5System(contexts));
        Add(new Melee1MinionSystem(contexts));
        // Has to stay ahead of Melee4DestroyedSystem: a wraith that dies on arrival gets its orbs
        // first, and the death system can then take them down. Melee3System and Melee2System stand
        // before their own death systems for the same reason.
        Add(new Melee4System(contexts));
        Add(new Melee4DestroyedSystem(contexts));
        Add(new Melee4OrbsSystem(contexts));
        Add(new Melee3System(contexts));
        Add(new Melee3DestroyedSystem(contexts));
        Add(new Melee3AuraSystem(contexts));
        Add(new OnDeath1DestroyedSystem(contexts));
        Add(new OnDeath1System(contexts));
        Add(new OnDeath2System(contexts));
        Add(new Melee2System(contexts));
        Add(new Melee2DestroyedSystem(contexts));
        Add(new Melee2AuraSystem(contexts));
        Add(new Range3System(contexts));
        Add(new EnemyBuffedSystem(contexts));
        Add(new EnemyBuffRemovedSystem(contexts));
        Add(new SpawnEnemyScaling(contexts));
    }
}
