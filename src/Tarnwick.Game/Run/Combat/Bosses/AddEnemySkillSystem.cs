/*
 * Turns the skill kinds in a boss's data into entities once the boss has a view. Each entity is
 * linked to its boss and flagged with its kind, and its id is kept in the boss's list.
 * EnemySkillSpawnSystem later draws from that list, and the flag decides which activation system
 * responds.
 */
namespace Tarnwick.Game;

/// <summary>Gives a new boss one entity for each skill that its data lists.</summary>
public sealed class AddEnemySkillSystem(Contexts contexts)
    : EachChangedSystem(contexts, GameMatcher.AllOf(GameMatcher.Boss, GameMatcher.View))
{
    /// <summary>
    /// The id list doubles as the sign that a boss is already equipped, so a later change of its
    /// view does not give it a second set of skills.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.isBoss && entity.hasView && !entity.hasSkillIdList;

    protected override void Execute(GameEntity boss)
    {
        // Added even when the data lists no skills, because EnemySkillSpawnSystem reads the list
        // and takes an empty one as nothing to cast.
        boss.AddSkillIdList([]);
        foreach (var kind in boss.enemyData.value.skills ?? [])
        {
            var skill = Game.CreateEntityWithId();
            skill.isBossSkill = true;
            skill.AddLinkedEntity(boss.id.value);
            skill.AddName(NameOf(kind));
            Mark(skill, kind);
            boss.skillIdList.value.Add(skill.id.value);
        }
    }

    /// <summary>
    /// A new kind needs a case here and a flag in Mark.
    /// </summary>
    static string NameOf(EnemySkill kind) =>
        kind switch
        {
            EnemySkill.LASER => Hazard.BossLaser.View,
            EnemySkill.BOMBS => Hazard.BossBomb.View,
            EnemySkill.CHARGE => "EnemyCharge",
            EnemySkill.CIRCULARPROJECTILES => Hazard.Shot.View,
            EnemySkill.SPLITTINGPROJECTILES => Hazard.SplittingShot.View,
            EnemySkill.SMASH => "EnemySkillSmash",
            EnemySkill.MOVINGZONES => Hazard.MovingZone.View,
            _ => "EnemySkillSwarm",
        };

    static void Mark(GameEntity skill, EnemySkill kind)
    {
        skill.isEnemyLaser = kind == EnemySkill.LASER;
        skill.isEnemyBombs = kind == EnemySkill.BOMBS;
        skill.isEnemyCharge = kind == EnemySkill.CHARGE;
        skill.isEnemyCircularProjectiles = kind == EnemySkill.CIRCULARPROJECTILES;
        skill.isEnemySplittingProjectiles = kind == EnemySkill.SPLITTINGPROJECTILES;
        skill.isEnemySkillSmash = kind == EnemySkill.SMASH;
        skill.isEnemyMovingZones = kind == EnemySkill.MOVINGZONES;
        skill.isEnemySkillSwarm = kind == EnemySkill.SWARM;
    }
}
