/*
 * Checks the evolutions where one parent's projectile sets off the other parent's effect, mostly
 * by adding up the damage on dummies. LearnIdle learns the evolution, stops its casts and returns
 * it with both parents, whose counts, sizes and speeds the test then changes. CastOnce lets out a
 * single cast and runs the game for a while, after which AssertWounds compares the dummies' wounds
 * with sums built from the parents' damage. The dummies are spawned between the two, so that only
 * the cast under test can hit them.
 */
namespace Tarnwick.Game.Tests.Run.Spells;

/// <summary>The evolutions in which what one parent sends out sets off the other: chains, novas, strikes and trails.</summary>
public sealed class EvolutionSequelTests
{
    [Fact]
    public void A_Thunderbolt_stops_at_its_first_enemy_and_chains_on_from_there() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            var (skill, bolt, chain) = LearnIdle(game, SkillType.THUNDERBOLT);
            chain.ReplaceProjectileCount(3);
            var struck = game.SpawnDummy(new Vec2(5, 0));
            var others = SpawnRow(game, new Vec2(9, 0), new Vec2(0, 2), count: 4);

            CastOnce(game, skill, seconds: 1);
            var hop = 0.8f * chain.damage.value;
            // The chain's three hits are one on the struck enemy and one each on two of the four
            // others. Which two is left open by sorting the wounds.
            AssertWounds([4.5f * bolt.damage.value + hop], [struck]);
            AssertWounds([0, 0, hop, hop], others.OrderBy(GameDriver.Wounds));
        });

    [Theory]
    [InlineData(SkillType.FROSTFIREBOLT)]
    [InlineData(SkillType.THUNDERBOLT)]
    public void An_evolved_bolt_takes_its_spells_parent_links_when_it_flies(SkillType type) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            game.SpawnDummy(new Vec2(5, 0));
            var skill = game.Learn(type);
            var bolt = game.NextCast(type)[0];
            // Fresh from the cast the bolt is still waiting, and the links only come when it is
            // let go.
            Assert.False(bolt.hasEvolveLinks);

            game.Until(() => bolt.hasPrefab);
            Assert.Equal(skill.evolveLinks.value, bolt.evolveLinks.value);
        });

    [Fact]
    public void A_Thunderstorm_comes_from_both_sides_strikes_an_enemy_once_and_blows_over_before_the_next() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            var (skill, strike, tornado) = LearnIdle(game, SkillType.THUNDERSTORM);
            // Strikes of a storm never crit, whatever their parent does.
            strike.ReplaceCritChance(100);
            tornado.ReplaceProjectileCount(2);
            tornado.ReplaceSize(10);
            var dummy = game.SpawnDummy(new Vec2(5, 0));

            CastOnce(game, skill, seconds: 1);
            // Makes the next storm due while the first is still blowing. It has to hold back, so
            // 2.5 seconds later there are still only four tornadoes and one storm's damage.
            skill.ReplaceLastActiveTime(-100);
            game.Run(2.5f);
            var volley = game.ProjectilesOf(SkillType.THUNDERSTORM, GameMatcher.Tornado);
            // Two tornadoes from the parent's count, from each of two sides.
            Assert.Equal([-1, -1, 1, 1], volley.Select(one => one.direction.value.x).Order());
            var once = 2.4f * (strike.damage.value + tornado.damage.value);
            AssertWounds([once], [dummy]);

            // Time for the first storm to end and the second to pass, which doubles the wounds.
            game.Run(3.5f);
            AssertWounds([2 * once], [dummy]);
        });

    [Fact]
    public void A_Chainsicle_chains_to_the_four_nearest_with_plain_damage() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange(evolvePercent: 200);
            var (skill, chain, icicle) = LearnIdle(game, SkillType.CHAINSICLES);
            icicle.ReplaceProjectileCount(3);
            game.World.hasAmulet4_2 = true;
            // Only the first is close enough for an icicle, but a chain reaches whoever is in sight.
            var bounds = game.RunState.screenBounds;
            var first = game.SpawnDummy(new Vec2(0.5f * bounds.xBound, 0));
            // Goes up from the axis in steps of 2.5, so the row is listed with the nearest to the
            // first dummy in front.
            var row = SpawnRow(game, new Vec2(0.8f * bounds.xBound, 0), new Vec2(0, 2.5f), count: 4);

            CastOnce(game, skill, seconds: 1);
            var hop = chain.damage.value;
            // The chain starts at full damage and gains half a percent with each hop, up to 1.015
            // on the fourth enemy. The fifth gets nothing.
            AssertWounds([4 * icicle.damage.value + hop, hop * 1.005f, hop * 1.01f, hop * 1.015f, 0], [first, .. row]);
        });

    [Fact]
    public void A_Chain_Nova_leaves_a_small_nova_on_each_of_the_eight_nearest() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            var (skill, chain, nova) = LearnIdle(game, SkillType.CHAINNOVA);
            // So small that each reaches only the enemy under it.
            nova.ReplaceSize(0.1f);
            // Pushed dummies would leave their places and change the order of the hops.
            nova.ReplaceKnockback(0, 0);
            // Nine dummies in the order the chain should take them: along the top from (0, 3) to
            // (6.6, 3), then down from (6.6, 0) to (6.6, -8.8). The last is one too many and must
            // stay unhurt.
            GameEntity[] path =
            [
                .. SpawnRow(game, new Vec2(0, 3), new Vec2(2.2f, 0), count: 4),
                .. SpawnRow(game, new Vec2(6.6f, 0), new Vec2(0, -2.2f), count: 5),
            ];

            CastOnce(game, skill, seconds: 1);
            var both = 1.15f * chain.damage.value + 1.75f * nova.damage.value;
            AssertWounds([.. Enumerable.Repeat(both, 8), 0], path);
        });

    [Fact]
    public void Every_third_missile_of_a_Freezing_Barrage_is_a_nova_counted_across_casts() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            var (skill, _, nova) = LearnIdle(game, SkillType.FREEZINGBARRAGE);
            game.SpawnDummy(new Vec2(7, 0));
            var bystander = game.SpawnDummy(new Vec2(7, 4.5f));

            // Totals so far, as wounds add up over the casts. They fit two missiles a cast: after
            // 2, 4, 6 and 8 missiles there have been 0, 1, 2 and 2 thirds. A count that began anew
            // with each cast would never reach one.
            foreach (var novas in (int[])[0, 1, 2, 2])
            {
                CastOnce(game, skill, seconds: 1);
                AssertWounds([novas * 1.05f * nova.damage.value], [bystander]);
            }
        });

    [Fact]
    public void A_Frost_Barrage_fires_to_both_sides_of_its_bolt_again_and_again() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            var (skill, bolt, _) = LearnIdle(game, SkillType.FROSTBARRAGE);
            bolt.ReplaceProjectileCount(1);
            // Slow enough to be in flight for both broadsides.
            bolt.ReplaceSpeed(4);
            game.SpawnDummy(new Vec2(8, 0));
            CastOnce(game, skill, seconds: 0.1f);
            var flying = game.ProjectilesOf(SkillType.FROSTBARRAGE).Single();

            var fired = flying.lastActiveTime.value;
            for (var broadside = 0; broadside < 2; broadside++)
            {
                // The skill itself is held idle by CastOnce, so new missiles can only come from
                // the flying bolt.
                var pair = game.NextCast(SkillType.FROSTBARRAGE);
                Assert.InRange(game.RunState.time.value - fired, 0.95f, 1.5f);
                Assert.Equal([90, -90], pair.Select(missile => Turn(flying, missile)));
                fired = game.RunState.time.value;
            }
        });

    [Fact]
    public void A_Firelight_Ball_bursts_into_one_even_ring_of_bolts() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            var (skill, fireball, bolt) = LearnIdle(game, SkillType.FIRELIGHTBALL);
            fireball.ReplaceProjectileCount(1);
            bolt.ReplaceProjectileCount(3.5f);
            game.World.hasRing4_2 = true;
            game.SpawnDummy(new Vec2(6, 0));
            CastOnce(game, skill, seconds: 0.1f);

            var ring = game.NextCast(SkillType.FIRELIGHTBALL);
            // A count of 3.5 gives three bolts, a third of a circle apart. The third is at 240
            // degrees, which Turn reports as -120.
            Assert.Equal([0, 120, -120], ring.Select(one => Turn(ring[0], one)));
            // LearnIdle set both parents' crit chance to 0, so the 20 is not taken from them.
            Assert.All(ring, one => Assert.Equal(20, one.critChance.value));
            game.Run(4);
            Assert.Empty(game.ProjectilesOf(SkillType.FIRELIGHTBALL));
        });

    [Fact]
    public void A_Burnado_lays_an_even_trail_that_stays_where_it_fell() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            var (skill, _, tornado) = LearnIdle(game, SkillType.BURNADO);
            tornado.ReplaceProjectileCount(1);
            CastOnce(game, skill, seconds: 2);

            var trail = game.ProjectilesOf(SkillType.BURNADO, GameMatcher.FieryBoots);
            var stride = tornado.speed.value * GameDriver.FrameSeconds;
            // The tornado covers twice its speed in two seconds and drops a flame after at least
            // 1.5. At a speed of 3 that is a path of 6 and at most four flames. Drops fall on
            // whole frames, so a gap can be longer by up to one frame's stride, which sets the
            // lower bound.
            Assert.InRange(trail.Length, 2 * tornado.speed.value / (1.5f + stride) - 1, 2 * tornado.speed.value / 1.5f);
            Assert.All(
                trail.Zip(trail.Skip(1), (a, b) => b.position.value.x - a.position.value.x),
                gap => Assert.InRange(gap, 1.5f, 1.5f + stride)
            );
        });

    /// <summary>The evolution and its parents, with no luck in their hits and nothing of theirs in the air.</summary>
    static (GameEntity Skill, GameEntity First, GameEntity Second) LearnIdle(GameDriver game, SkillType type)
    {
        var skill = game.Learn(type);
        // With its last cast at float.MaxValue the skill never comes off cooldown, and the eight
        // seconds let everything already cast run out.
        skill.ReplaceLastActiveTime(float.MaxValue);
        game.Run(8);
        var (first, second) = game.World.ParentsOf(skill);
        first.ReplaceCritChance(0);
        second.ReplaceCritChance(0);
        return (skill, first, second);
    }

    static void CastOnce(GameDriver game, GameEntity skill, float seconds)
    {
        // The -100 makes the skill due, one step casts it, and float.MaxValue shuts it off again
        // before the rest of the time runs. Callers that want another cast must set the time
        // themselves or call this again.
        game.Step(2);
        skill.ReplaceLastActiveTime(-100);
        game.Step();
        skill.ReplaceLastActiveTime(float.MaxValue);
        game.Run(seconds);
    }

    static GameEntity[] SpawnRow(GameDriver game, Vec2 start, Vec2 step, int count) =>
        [.. Enumerable.Range(0, count).Select(i => game.SpawnDummy(start + step * i))];

    /// <summary>
    /// Signed and in whole degrees, so that small errors in a direction do not matter.
    /// </summary>
    static int Turn(GameEntity from, GameEntity to) =>
        (int)MathF.Round(Turns.Between(from.direction.value.XY, to.direction.value.XY));

    /// <summary>
    /// Pairs wounds and dummies by position. Wounds are totals since the dummy appeared, so after
    /// several casts the expected sums must include the earlier ones.
    /// </summary>
    static void AssertWounds(IEnumerable<float> expected, IEnumerable<GameEntity> dummies) =>
        Assert.Equal(expected, dummies.Select(GameDriver.Wounds), (a, b) => MathF.Abs(a - b) < 0.2f);
}
