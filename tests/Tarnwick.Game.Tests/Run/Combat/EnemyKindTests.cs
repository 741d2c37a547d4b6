/*
 * Checks the behaviour of enemy kinds in a small arena, mainly through a table that maps an
 * enemy's name to a scenario. Each_kind_acts_by_its_own_rule takes its cases from the table's
 * keys, spawns the named enemy at (8, 0), steps once and hands game and enemy to the scenario.
 * Damage is read through game.Lost(), a running total for the hero, so later figures in a scenario
 * include earlier blows. The remaining tests cover death on arrival, splitting, growing after a
 * summon, and whether the enemy data files are complete.
 */
namespace Tarnwick.Game.Tests.Run.Combat;

public sealed class EnemyKindTests
{
    /// <summary>
    /// A key serves as both the spawn name and the test case, so a new entry is run without further
    /// wiring, and a key that names no enemy cannot work.
    /// </summary>
    static readonly Dictionary<string, Action<GameDriver, GameEntity>> Scenarios = new()
    {
        ["slime"] = (game, slime) =>
        {
            Assert.Equal(slime.damage.value, game.NextBlow());
            game.Run(2);
            // The loss divided by the damage of one touch gives the number of touches, the first
            // blow included.
            Assert.InRange(game.Lost() / slime.damage.value, 8, 11);
        },
        ["spider"] = (game, spider) =>
        {
            // The odd amount of 7 is a marker: it must turn up on the hatchling, and no Xp entity
            // may lie on the ground, so the reward is passed on rather than dropped.
            spider.AddXpAmount(7);
            game.Kill(spider);
            game.Step();
            var egg = Assert.Single(game.Named("egg"));
            var nest = egg.position.value;
            game.Run(egg.cooldown.value + 0.5f);
            var hatched = Assert.Single(game.Enemies);
            Assert.Equal(
                (Contexts.sharedInstance.CurrentChapter().t3Enemy.nameStr, 7, nest),
                (hatched.prefab.name, hatched.xpAmount.value, hatched.position.value)
            );
            // Half a second after the egg's cooldown the hatchling is still growing, hence a scale
            // well below 1.
            Assert.InRange(hatched.visual.gameObject.LocalScale.x, 0.3f, 0.7f);
            Assert.Empty(game.World.GetGroup(GameMatcher.Xp));
            game.NextBlow();
        },
        ["drummer"] = (game, drummer) =>
        {
            var follower = game.SpawnEnemy("slime", new(8, 3));
            // Read before time runs on, because the drummer then imposes its own speed; its death
            // must restore exactly this value.
            var ownPace = follower.speed.value;
            game.Run(0.2f);
            Assert.Equal(drummer.speed.value, follower.speed.value);
            game.Kill(drummer);
            game.Run(0.2f);
            Assert.Equal(ownPace, follower.speed.value);
        },
        ["tortoise"] = (game, tortoise) =>
        {
            Assert.Equal(tortoise.damage.value, game.NextBlow());
            // The blow has landed while the tortoise is still beyond x 3.5, so it hurts from a
            // distance, and that hazard must vanish with it.
            Assert.True(tortoise.position.value.x > 3.5f);
            game.Kill(tortoise);
            Assert.Empty(game.Hazards());
        },
        ["wraith"] = (game, wraith) =>
        {
            // With speed 0 the wraith cannot close in, so the blow has to come from its orbs. Its
            // x of 5.25 equals the radius at which the three orbs circle it.
            game.Teleport(wraith, new(5.25f, 0));
            wraith.ReplaceSpeed(0);
            Assert.Equal(wraith.damage.value, game.NextBlow());
            Assert.Equal(3, game.Hazards().Length);
            Assert.All(
                game.Hazards(),
                orb => Assert.Equal(5.25f, Vec3.Distance(orb.position.value, wraith.position.value), 0.1f)
            );
            game.Kill(wraith);
            Assert.Empty(game.Hazards());
        },
        ["hare"] = (game, hare) =>
        {
            // The checks fit an even rise from 1 to 5 times this pace over one cooldown: halfway
            // it is 1 + 4 / 2 = 3, and after one and a half cooldowns it holds at 5.
            var stroll = hare.enemyData.value.baseMovementSpeed * EnemyData.SpeedScale;
            game.Run(hare.cooldown.value / 2);
            Assert.Equal(3 * stroll, hare.speed.value, 0.05f);
            game.Run(hare.cooldown.value);
            Assert.Equal(5 * stroll, hare.speed.value, 0.001f);
        },
        ["archer"] = (game, archer) =>
        {
            Assert.Equal(archer.damage.value, game.NextBlow());
            Assert.Empty(game.Hazards());
            game.Run(archer.cooldown.value + 0.1f);
            Assert.Equal(2 * archer.damage.value, game.Lost());
            Assert.True(archer.position.value.x > 7);
        },
        ["cactus"] = (game, cactus) =>
        {
            var volleys = new HashSet<float>();
            // The count has to appear first; otherwise the next wait, which ends when the count is
            // gone, would stop at once.
            game.Until(() => cactus.hasCount);
            game.Until(() =>
            {
                // The predicate runs repeatedly, but Add returns true just once per
                // lastActiveTime, so each volley's shots are counted only when it is new. The set
                // ends up holding the number of volleys, four.
                if (cactus.hasLastActiveTime && cactus.hasCount && volleys.Add(cactus.lastActiveTime.value))
                    Assert.InRange(game.Hazards().Count(shot => !shot.hasRigidbody), 3, 5);
                return !cactus.hasCount;
            });
            Assert.Equal((4, false), (volleys.Count, cactus.isCasting));

            // It stood still, so only its shots can have hurt, each as much as a touch.
            var blows = game.Lost() / cactus.damage.value;
            Assert.True(blows >= 1);
            Assert.Equal(MathF.Round(blows), blows, 0.001f);
        },
        ["watcher"] = (game, watcher) =>
        {
            Assert.Equal(watcher.damage.value, game.NextBlow());
            game.Walk(Vec2.Up, 0.5f);
            // Taken after the hero has stepped aside; the laser that is still burning must add
            // nothing to it before it fades.
            var lost = game.Lost();
            game.Until(() => game.Hazards().Length == 0, 4);
            Assert.Equal(lost, game.Lost());

            game.Until(() => game.Hazards().Length == 1);
            // The watcher holds its laser by id; the laser does not point back.
            var laser = game.Hazards().Single();
            Assert.Equal((laser.id.value, false), (watcher.linkedEntity.id, laser.hasLinkedEntity));
            game.Kill(watcher);
            Assert.Empty(game.Hazards());
        },
        ["necromancer"] = (game, necromancer) =>
        {
            game.Until(() => game.Named("thrall").Length > 0, 2);
            var spots = game.Named("thrall").Select(thrall => thrall.position.value - necromancer.position.value);
            // Positions are relative to the necromancer and sorted by x, then y, so the order in
            // which the thralls appear does not matter.
            Assert.Equal(
                [(-6, 0), (-4, -4), (-4, 4)],
                spots.Select(spot => (Maths.RoundToInt(spot.x), Maths.RoundToInt(spot.y))).Order()
            );
            game.NextBlow();
        },
        ["bomber"] = (game, bomber) =>
        {
            // Read while the bomber is alive, since it is killed before the bomb goes off.
            var damage = bomber.damage.value;
            game.Teleport(bomber, new(3, 0));
            game.Kill(bomber);
            // Nothing is lost in the first 2.4 seconds and four times the damage within the next
            // 2, so the fuse ends between 2.4 and 4.4 seconds.
            game.Run(2.4f);
            Assert.Equal(0, game.Lost());
            game.Run(2);
            Assert.Equal(4 * damage, game.Lost());

            // The next bomb is the same visual, back from its pool.
            game.Kill(game.Post("bomber", new(5, 0)));
            Assert.Equal([true, false], game.Hazards().Single().visual.gameObject.Children.Select(part => part.Active));
            // This bomb lies at x 5 instead of 3 and adds no damage, so the total stays at four
            // times: 5 is out of reach.
            game.Run(3);
            Assert.Equal(4 * damage, game.Lost());
        },
        ["blightcap"] = (game, blightcap) =>
        {
            var (damage, seconds) = (blightcap.damage.value, blightcap.cooldown.value);
            game.Teleport(blightcap, new(2.5f, 0));
            game.Kill(blightcap);
            game.Run(seconds + 2);
            // The cloud ticks four to five times a second for as long as the cooldown lasts: with
            // a cooldown of 3 that is 12 to 15 times the damage. The 2 extra seconds let it clear
            // away.
            Assert.InRange(game.Lost() / damage, 4 * seconds, 5 * seconds);
            Assert.Empty(game.Hazards());
        },
        ["jellystack"] = (game, stack) =>
        {
            game.Kill(stack);
            game.Step(2);
            Assert.Equal(3, game.Named("jelly").Length);
            // Named returns an array, so killing does not disturb the loop. No enemy may be left
            // afterwards, which shows that a jelly does not split again.
            Array.ForEach(game.Named("jelly"), game.Kill);
            game.Step(2);
            Assert.Empty(game.Enemies);
        },
        ["roller"] = (game, roller) =>
        {
            // The hero leaves the line, yet the roller stays at y 0 and passes x 0: it keeps its
            // course and does not follow him.
            game.Walk(Vec2.Up, 1.2f);
            Assert.Equal(0, roller.position.value.y, 0.1f);
            Assert.True(roller.position.value.x < 0);
        },
        ["wasp"] = (game, wasp) =>
        {
            // Sampling half a cooldown in keeps each check clear of the moments when the wasp
            // swings to the other side.
            foreach (var degrees in new[] { 50, -50, 50 })
            {
                game.Run(wasp.cooldown.value / 2);
                Assert.Equal(degrees, Turns.Between(Vec2.Left, wasp.direction.value.XY), 0.5f);
                game.Run(wasp.cooldown.value / 2);
            }
        },
        ["fireskull"] = (game, skull) =>
        {
            // Read first because the skull perishes with its own blow.
            var damage = skull.damage.value;
            Assert.Equal(damage, game.NextBlow());
            Assert.Empty(game.Enemies);
        },
    };

    public static TheoryData<string> Kinds => [.. Scenarios.Keys];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_acts_by_its_own_rule(string kind) =>
        Isolated.Run(() =>
        {
            using var game = Arena.Open();
            var enemy = game.SpawnEnemy(kind, new(8, 0));
            game.Step();
            Scenarios[kind](game, enemy);
        });

    [Theory]
    [InlineData("tortoise")]
    [InlineData("wraith")]
    [InlineData("drummer")]
    public void One_that_dies_as_it_arrives_still_gets_what_it_wears(string kind) =>
        Isolated.Run(() =>
        {
            using var game = Arena.Open();
            // The watch starts before the request, so it also catches a component that is added
            // and removed within the two steps. Without that, an enemy already dead on arrival
            // might seem never to have worn anything.
            var worn = game.World.OnAdded(
                GameMatcher.AnyOf(GameMatcher.EnemyAura, GameMatcher.EnemyOrbs, GameMatcher.EnemyBuffAura)
            );
            game.RequestEnemy(kind, new(8, 0)).Hurt(1e9f);
            game.Step(2);
            Assert.NotEqual(0, worn.Count);
            Assert.Empty(game.Hazards());
        });

    /// <summary>
    /// Each state breaks one condition for splitting, while "whole" is the control that proves the
    /// same setup does yield three jellies.
    /// </summary>
    public static TheoryData<string> Unsplittable => ["minion", "no enemy", "no damage multiplier"];

    [Theory]
    [InlineData("whole")]
    [MemberData(nameof(Unsplittable))]
    public void Only_a_whole_enemy_that_is_no_minion_splits(string state) =>
        Isolated.Run(() =>
        {
            using var game = Arena.Open();
            var stack = game.SpawnEnemy("jellystack", new(8, 0));
            if (state == "minion")
                stack.isMinion = true;
            else if (state == "no enemy")
                stack.isEnemy = false;
            else if (state == "no damage multiplier")
                stack.RemoveDamageMultiplier();
            stack.gettingDestroyed = true;
            game.Step(2);
            Assert.Equal(state == "whole" ? 3 : 0, game.Named("jelly").Length);
        });

    [Fact]
    public void A_summoned_enemy_is_grown_once_its_scale_is_all_but_reached() =>
        Isolated.Run(() =>
        {
            using var game = Arena.Open();
            var minion = game.SpawnEnemy(
                "slime",
                new(8, 0),
                configure: request => request.isSpawnScaling = request.isCasting = true
            );
            Assert.True(minion.hasTargetScale);
            // One more frame brings the time to 1 - 0.000002 = 0.999998, just short of full, and
            // that must already count as grown. An exact comparison with 1 would leave the minion
            // casting.
            minion.ReplaceTimePassed(1 - GameDriver.FrameSeconds - 2e-6f);
            game.Step();
            Assert.Equal((false, false, false), (minion.isSpawnScaling, minion.hasTimePassed, minion.isCasting));
        });

    [Fact]
    public void Every_enemy_has_what_its_kind_needs() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartEngine();
            Assert.All(
                Content.ListResources("data/Enemies", ".json").Select(name => EnemyDataSO.Load("Enemies/" + name)),
                enemy =>
                {
                    Assert.True(
                        Template.Exists("creatures/" + enemy.nameStr) || Template.Exists("bosses/" + enemy.nameStr),
                        enemy.nameStr
                    );
                    Assert.True(IsComplete(enemy), enemy.nameStr);
                }
            );
            Assert.DoesNotContain(EnemySkill.CHARGE, GameSettings.Load().megaBossData.skills!);

            // States what each type cannot do without; types not listed need nothing. A MELEE1
            // needs a cooldown unless its minion is a MELEE1 without a minion of its own, which
            // ends the chain after one generation. For a boss, null and empty skills both fail.
            static bool IsComplete(EnemyDataSO enemy) =>
                enemy.type switch
                {
                    EnemyType.BOSS => enemy.skills is [_, ..],
                    EnemyType.MELEE1 => enemy.minionSo is { type: EnemyType.MELEE1, minionSo: null }
                        || enemy.cooldown > 0,
                    EnemyType.MELEE5 or EnemyType.RUNNER2 or EnemyType.ONDEATH2 => enemy.cooldown > 0,
                    EnemyType.RANGE1 or EnemyType.RANGE2 or EnemyType.RANGE3 => enemy.projectileSpeed > 0,
                    EnemyType.RANGE4 or EnemyType.ONDEATH3 => enemy.minionSo is not null,
                    _ => true,
                };
        });
}
