/*
 * Registers the systems in the order of a boss's cycle: equip it with skills, set the wait, draw a
 * skill, then begin and step it.
 */
namespace Tarnwick.Game;

/// <summary>A boss's cycle of waiting and casting, and each of the skills that it can draw.</summary>
public sealed class EnemySkillSystems : Feature
{
    public EnemySkillSystems(Contexts contexts)
        : base("Enemy Skill Systems")
    {
        // Each skill's activation system is added before its update system. The draw already
        // starts the skill's first phase, so an update that ran ahead of the activation would step
        // a skill whose Begin had not yet run. Keep that order when adding a skill.
        Add(new AddEnemySkillSystem(contexts));
        Add(new EnemySetCooldownSystem(contexts));
        Add(new EnemySkillSpawnSystem(contexts));
        Add(new EnemyLaserActivationSystem(contexts));
        Add(new EnemyLaserUpdateSystem(contexts));
        Add(new EnemyBombsActivationSystem(contexts));
        Add(new EnemyBombsUpdateSystem(contexts));
        Add(new EnemyChargeActivationSystem(contexts));
        Add(new EnemyChargeUpdateSystem(contexts));
        Add(new EnemyCircularProjectilesActivationSystem(contexts));
        Add(new EnemyCircularProjectilesUpdateSystem(contexts));
        Add(new EnemySmashActivationSystem(contexts));
        Add(new EnemySwarmActivationSystem(contexts));
        Add(new EnemySwarmUpdateSystem(contexts));
        Add(new EnemySmashUpdateSystem(contexts));
        Add(new EnemySplittingProjectilesActivationSystem(contexts));
        Add(new EnemySplittingProjectilesUpdateSystem(contexts));
        Add(new SplitProjectileSystem(contexts));
        Add(new EnemyMovingZonesActivationSystem(contexts));
        Add(new EnemyMovingZonesUpdateSystem(contexts));
    }
}
