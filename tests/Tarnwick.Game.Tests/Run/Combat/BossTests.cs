/*
 * Plays each boss skill in an empty arena and checks its hits, its hazards and its clean end. A
 * test lands a boss with one skill, casts it and advances the game; hasNextActiveTime then tells
 * that the skill is over and the boss walks again. Scenarios holds what is particular to a skill,
 * while the shared theory checks what must hold after all of them. Other tests kill bosses midway,
 * overlap two casts and look at charges with and without a cage.
 */
namespace Tarnwick.Game.Tests.Run.Combat;

public sealed class BossTests
{
    const string Boss = "treant";

    /// <summary>
    /// Each entry runs right after the cast and must leave the skill able to finish. The theory
    /// draws its cases from the enum, so a new skill without an entry fails on the lookup.
    /// </summary>
    static readonly Dictionary<EnemySkill, Action<GameDriver, GameEntity>> Scenarios = new()
    {
        [EnemySkill.LASER] = (game, boss) =>
        {
            boss.ReplaceSpeed(0);
            game.Run(2);
            // The beam is harmless for its first two seconds; the blow of double damage must come
            // within the next three.
            Assert.Equal(0, game.Lost());
            Assert.Equal(2 * boss.damage.value, game.NextBlow(3));
            var beam = game.Hazards().Single().visual.gameObject.Forward;
            // Abs accepts either end of the beam's axis. Between unit vectors, 0.9 allows about 26
            // degrees.
            Assert.True(MathF.Abs(Vec3.Dot(beam, boss.DirectionTo(game.Hero))) > 0.9f);
        },
        [EnemySkill.BOMBS] = (game, boss) =>
        {
            var distances = game.Hazards()
                .Select(bomb => Vec3.Distance(bomb.position.value, game.World.bossCageEntity.position.value))
                .Order()
                .ToArray();
            Assert.Equal(40, distances.Length);
            // The sorted list puts the four innermost bombs first; they must lie in a ring around
            // the cage's centre, not on it.
            Assert.All(distances[..4], distance => Assert.InRange(distance, 4.8f, 8));
            boss.ReplaceSpeed(0);
            // Stands the hero on a bomb, so the blow doesn't depend on where the bombs fell.
            game.Teleport(game.Hero, game.Hazards().MinBy(bomb => bomb.position.value.Length)!.position.value.XY);
            game.Run(2.3f);
            Assert.Equal(0, game.Lost());
            // Together with the quiet 2.3 seconds before, this pins the explosion to a half-second
            // window.
            Assert.Equal(0.5f * boss.damage.value, game.NextBlow(0.5f));
        },
        [EnemySkill.CHARGE] = (game, boss) =>
        {
            game.Run(0.5f);
            game.Walk(Vec2.Right, 0.8f);
            game.Until(() => game.Hazards().Length > 0, 2);
            Assert.Equal(14, game.Hazards().Length);
            // The boss must have run far out from the centre before the shots appear, but not
            // through the cage.
            Assert.InRange(
                Vec3.Distance(boss.position.value, game.World.bossCageEntity.position.value),
                10,
                BossSpawnSystem.CageRadius
            );
        },
        [EnemySkill.CIRCULARPROJECTILES] = (game, boss) =>
        {
            boss.ReplaceEnrageMultiplier(1.25f);
            Assert.Equal(60, CountUntilReady(game, boss, shot => shot.isEnemyCircularProjectiles));
        },
        [EnemySkill.SPLITTINGPROJECTILES] = (game, boss) =>
        {
            // A shot that can no longer split is a fragment, so this waits for the first split.
            game.Until(() => game.Hazards().Any(shot => !shot.canSplit), 4);
            var fragments = game.Hazards().Where(shot => !shot.canSplit).Take(3).ToArray();
            // Fragments leave in steps of a fifth of a circle, 72 degrees. Sorting on 0 to 360
            // turns -144 into 216 and puts it last; plain order would put it first.
            Assert.Equal(
                [72, 144, -144],
                fragments
                    .Select(shot => Maths.RoundToInt(Turns.Between(Vec2.Up, shot.direction.value.XY)))
                    .OrderBy(angle => (angle + 360) % 360)
            );
            Assert.Equal(0.4f * boss.damage.value, fragments[0].damage.value, 0.01f);
        },
        [EnemySkill.SMASH] = (game, boss) =>
        {
            var (marked, health) = (game.Hero.position.value, boss.health.value);
            // Dealt while the boss is untargetable, so the health compared below must be
            // unchanged.
            boss.Hurt(1);
            game.Walk(Vec2.Right, 0.8f);
            game.Until(() => !boss.isUntargetable, 0.4f);
            Assert.Equal((14, health), (game.Hazards().Length, boss.health.value));
            game.Step();
            // The boss lands where the hero stood at the cast, although the hero has walked on
            // since.
            Assert.Equal(0, Vec3.Distance(marked, boss.position.value), 0.2f);

            // A hero who stays under it is shoved clear, not pinned.
            game.Until(() => boss.hasNextActiveTime);
            game.Cast(boss);
            game.Until(() => !boss.isUntargetable);
            game.Run(0.7f);
            // At least the boss's radius away, so the hero is no longer inside its body, yet not
            // thrown across the arena.
            Assert.InRange(Vec3.Distance(game.Hero.position.value, boss.position.value), boss.radius.value, 5);
        },
        [EnemySkill.MOVINGZONES] = (game, boss) =>
        {
            boss.ReplaceSpeed(0);
            Assert.Equal(6, game.Hazards().Length);
            // Aims one zone at the hero, so that the hit doesn't hang on the direction it was
            // given.
            game.Hazards()[0].ReplaceDirection(boss.DirectionTo(game.Hero));
            Assert.Equal(0.5f * boss.damage.value, game.NextBlow(2));
            game.Run(5);
            // Still six: a zone isn't used up by its hit, and none is lost at the cage's edge.
            Assert.Equal(6, game.Hazards().Length);
            Assert.All(
                game.Hazards(),
                zone =>
                    Assert.InRange(
                        Vec3.Distance(zone.position.value, game.World.bossCageEntity.position.value),
                        0,
                        BossSpawnSystem.CageRadius
                    )
            );
        },
        [EnemySkill.SWARM] = (game, boss) =>
        {
            // Leaves the swarm as the source of damage.
            boss.ReplaceDamage(0);
            var swarm = game.Enemies.Where(enemy => enemy.isSwarm).ToArray();
            Assert.Equal((60, 2), (swarm.Length, swarm.Count(enemy => enemy.isSwarmLeader)));
            // Several enemies can hit in the same frame, so the loss may be two or three times the
            // damage of one; the remainder is zero either way.
            Assert.Equal(0, game.NextBlow(5) % swarm[0].damage.value, 0.01f);
        },
    };

    public static TheoryData<EnemySkill> Skills => [.. Enum.GetValues<EnemySkill>()];

    [Theory]
    [MemberData(nameof(Skills))]
    public void Each_skill_does_its_work_and_hands_back_to_the_walk(EnemySkill skill) =>
        Isolated.Run(() =>
        {
            using var game = Arena.Open();
            // Fixes the random choices, so that each case plays out the same way.
            Rng.Seed(1);
            var boss = game.LandBoss(Boss, skill);
            game.Cast(boss);
            Scenarios[skill](game, boss);

            game.Until(() => boss.hasNextActiveTime, 9);
            // Some scenarios set the speed to 0; the end of the skill has to restore the walking
            // speed, including any enrage.
            Assert.Equal(
                boss.enemyData.value.baseMovementSpeed * EnemyData.SpeedScale * boss.Enrage(),
                boss.speed.value,
                0.001f
            );
            // Narrowed to hazards with a LinkedEntity, so a loose shot still in flight doesn't
            // fail the check.
            Assert.Empty(game.Hazards(GameMatcher.LinkedEntity));
            Assert.Empty(Markers());
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_boss_killed_in_the_middle_of_any_skill_leaves_nothing_behind(bool caged) =>
        Isolated.Run(() =>
        {
            using var game = Arena.Open();
            // One game serves all skills in turn, so anything left by one boss would also disturb
            // the next.
            foreach (var skill in Enum.GetValues<EnemySkill>())
            {
                var boss = game.LandBoss(Boss, skill, caged);
                game.Cast(boss);
                game.Run(0.6f);
                boss.ReplaceHealth(0);
                game.Step(3);
                Assert.Empty(Markers());
                // Inside a cage no hazard may outlast the boss; without one, just the linked ones
                // must go.
                Assert.Empty(caged ? game.Hazards() : game.Hazards(GameMatcher.LinkedEntity));

                // Moves the hero far off and gives the game time to clear what remains before the
                // next boss lands.
                game.Travel(game.Hero.position.value.XY + Vec2.Down * 60);
                game.Run(8);
                Assert.Empty(game.World.GetGroup(GameMatcher.AnyOf(GameMatcher.BossSkill, GameMatcher.Enemy)));
            }
        });

    [Fact]
    public void Two_bosses_keep_their_own_lasers_and_one_outlives_the_other() =>
        Isolated.Run(() =>
        {
            using var game = Arena.Open();
            var mega = game.LandBoss("minotaur", EnemySkill.LASER, caged: false);
            var boss = game.LandBoss(Boss, EnemySkill.LASER);
            game.Cast(mega);
            game.Run(1);
            game.Cast(boss);
            game.Run(1.5f);
            // The first laser is 2.5 seconds old and can hit; the second, at 1.5, is still warming
            // up. Sorting by id puts mega first, since it landed first.
            Assert.Equal(
                [(mega.id.value, true), (boss.id.value, false)],
                game.Hazards().Select(laser => (laser.linkedEntity.id, laser.collider.value.Enabled)).Order()
            );

            game.Kill(boss);
            // The survivor's skill must run to its own end after the other boss and its laser are
            // gone.
            game.Until(() => mega.hasNextActiveTime, 6);
        });

    [Theory]
    [InlineData(EnemySkill.BOMBS, 1)]
    [InlineData(EnemySkill.MOVINGZONES, 6.5f)]
    public void Bombs_and_zones_end_together_whoever_laid_them(EnemySkill skill, float later) =>
        Isolated.Run(() =>
        {
            using var game = Arena.Open();
            var first = game.LandBoss(Boss, skill);
            var second = game.LandBoss("minotaur", skill, caged: false);
            game.Cast(first);
            game.Run(later);
            var firsts = game.Hazards().Length;
            game.Cast(second);
            game.Step();
            // Shows that the second cast did add hazards, so the empty field below means they were
            // removed.
            Assert.True(game.Hazards().Length > firsts);

            game.Until(() => first.hasNextActiveTime, 8);
            Assert.Empty(game.Hazards());
            // The first boss's end cleared the field while the second is still in its skill.
            Assert.False(second.hasNextActiveTime);
        });

    [Fact]
    public void A_caged_charge_has_no_time_limit() =>
        Isolated.Run(() =>
        {
            using var game = Arena.Open();
            var boss = game.LandBoss(Boss, EnemySkill.CHARGE);
            // Slowed before the cast, so the boss can't reach the cage's edge within the six
            // seconds.
            boss.enemyData.value.baseMovementSpeed = 1;
            game.Cast(boss);
            game.Run(6);
            // Still charging after six seconds, whereas the charge without a cage must end within
            // five.
            Assert.Equal((true, false), (boss.isIgnoreDirection, boss.hasNextActiveTime));
        });

    [Fact]
    public void A_charge_without_a_cage_ends_and_a_long_fight_enrages() =>
        Isolated.Run(() =>
        {
            using var game = Arena.Open();
            var boss = game.LandBoss(Boss, EnemySkill.CHARGE, caged: false);
            game.Cast(boss);
            game.Until(() => boss.hasNextActiveTime, 5);
            Assert.Equal((1, false), (boss.Enrage(), boss.isIgnoreDirection));
            Assert.InRange(boss.nextActiveTime.value - game.RunState.time.value, 3, 5);

            // Pretends that the boss last acted 65 seconds ago, instead of playing out a long
            // fight.
            boss.ReplaceLastActiveTime(game.RunState.time.value - 65);
            game.Step();
            Assert.Equal(1.5f, boss.Enrage(), 0.01f);

            boss.skillIdList.value.Clear();
            // No assertion follows: the cast passes if a boss without skills gets through it
            // without throwing.
            game.Cast(boss);
        });

    static int CountUntilReady(GameDriver game, GameEntity boss, Func<GameEntity, bool> counts)
    {
        // Collects ids over all frames, because shots may vanish before later ones appear; a count
        // at one moment would fall short.
        var seen = new HashSet<int>();
        game.Until(() =>
        {
            seen.UnionWith(game.Hazards().Where(counts).Select(shot => shot.id.value));
            return boss.hasNextActiveTime;
        });
        return seen.Count;
    }

    /// <summary>
    /// Finds the ground marks of charge and smash by the end of their owner's name. Inactive owners
    /// don't count, so a mark that is merely switched off passes as gone.
    /// </summary>
    static IEnumerable<SpriteView> Markers() =>
        Scenes
            .FindAll<SpriteView>()
            .Where(view =>
                view.Owner.Active
                && (view.Owner.Name.EndsWith("EnemyChargeVisual") || view.Owner.Name.EndsWith("SmashTargetVisual"))
            );
}
