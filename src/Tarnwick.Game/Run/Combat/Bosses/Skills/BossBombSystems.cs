/*
 * Runs the boss's bomb skill in two halves. The activation system plants the bombs and slows the
 * boss to a crawl; the update system waits out the fuse, arms the bombs, and after the short blast
 * removes them and lets the boss walk on.
 */
namespace Tarnwick.Game;

/// <summary>Strews forty bombs in four rings around the cage's centre, or without a cage around the hero.</summary>
public sealed class EnemyBombsActivationSystem(Contexts contexts)
    : BossSkillActivationSystem(contexts, GameMatcher.EnemyBombs)
{
    const float DamageFactor = 0.5f;
    const float LeastScatter = 1.2f;
    const float MostScatter = 2;

    /// <summary>
    /// Distances are stretched by the scatter for each bomb, so the inner ring lands 4.8 to 8 from
    /// the centre and the outer one 26.4 to 44.
    /// </summary>
    static readonly (int Bombs, float Distance)[] Rings = [(4, 4), (8, 10), (12, 16), (16, 22)];

    protected override void Begin(GameEntity skill, GameEntity boss)
    {
        var damage = boss.damage.value * DamageFactor * boss.Enrage();
        foreach (var (count, distance) in Rings)
        {
            var firstAngle = Rng.Range(0, 360);
            for (var i = 0; i < count; i++)
            {
                // The angles are even and only the distance varies. Dividing 360f keeps the
                // fraction: sixteen bombs stand 22.5 degrees apart, where whole numbers would give
                // 22.
                var offset =
                    Vec3.Up.Turned(firstAngle + 360f / count * i) * distance * Rng.Range(LeastScatter, MostScatter);
                // The flag brings the bomb into the update system's group, which is how it gets
                // armed and removed.
                Bombs.Plant(Game, Hazard.BossBomb, Centre() + offset, damage).isBossSkill = true;
            }
        }
        boss.BeginCast(BossExtensions.CastingPace, "BossBombsClip");
    }

    Vec3 Centre() => (Game.isBossCage ? Game.bossCageEntity : Game.playerEntity).position.value;
}

/// <summary>Sets all the bombs off together.</summary>
public sealed class EnemyBombsUpdateSystem(Contexts contexts) : BossSkillUpdateSystem(contexts, GameMatcher.EnemyBombs)
{
    /// <summary>
    /// The skill entity carries BossSkill and EnemyBombs as well, so the other components are what
    /// tell a bomb from it.
    /// </summary>
    readonly Group<GameEntity> _live = contexts.game.GetGroup(
        GameMatcher
            .AllOf(
                GameMatcher.BossSkill,
                GameMatcher.Projectile,
                GameMatcher.EnemyBombs,
                GameMatcher.Visual,
                GameMatcher.Rigidbody
            )
            .NoneOf(GameMatcher.Destroyed)
    );

    // Every boss's bombs go off with the first of them to be due.
    protected override List<GameEntity> HazardsOf(GameEntity skill) => All(_live);

    protected override void Advance(GameEntity skill, GameEntity boss)
    {
        if (skill.count.value == Bombs.Fuse && skill.PhaseHasLasted(Bombs.FuseSeconds, Now))
        {
            foreach (var bomb in HazardsOf(skill))
                Hazard.Arm(bomb);
            boss.PlaySound(Bombs.BlastSound, 1);
            skill.BeginPhase(Bombs.Blast, Now);
        }
        else if (skill.count.value == Bombs.Blast && skill.PhaseHasLasted(Bombs.BlastSeconds, Now))
            Finish(skill, boss);
    }
}
