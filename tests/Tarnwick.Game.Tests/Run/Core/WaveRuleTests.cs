/*
 * Checks the arithmetic behind the waves without playing any: experience, growth, generated wave
 * tables, the split of experience among enemies and the place of the boss cage. Nearly everything
 * is called directly with small hand-made data. Only the table test starts the engine, because it
 * takes its chapter from the game's settings.
 */
namespace Tarnwick.Game.Tests.Run.Core;

public sealed class WaveRuleTests
{
    /// <summary>
    /// Waves count from 0 here. Growth at 45 is 19 for the first thirty waves, plus 15 * (0.5 +
    /// 0.4) / 2 = 6.75, plus 15 / 1.5 = 10, which makes 35.75.
    /// </summary>
    [Theory]
    [InlineData(0, 120, 1)]
    [InlineData(1, 69.333, 1.6967)]
    [InlineData(30, 50, 19)]
    [InlineData(45, 40, 35.75)]
    [InlineData(60, 30, 51)]
    [InlineData(89, 20.333, 77.632)]
    public void Waves_are_worth_less_while_enemies_keep_growing(int wave, float experience, float growth)
    {
        Assert.Equal(experience, WaveScaling.WaveExperience(wave), 0.001f);
        Assert.Equal(growth, WaveScaling.Growth(wave), 0.001f);
    }

    /// <summary>The health ramp, summed as the design states it, to the last bit of rounding.</summary>
    [Fact]
    public void Enemy_health_grows_with_the_levels_the_hero_should_have()
    {
        // Levels gained per wave at waves 0, 30, 60 and 90. Between these points the rate falls in
        // a straight line.
        float[] s = [0.7f, 0.5f, 0.3f, 0.2f];
        for (var w = 0; w <= 95; w++)
        {
            var (k, i) =
                w < 30 ? (0, w)
                : w < 60 ? (1, w - 30)
                : (2, w - 60);
            var share = s[k] - (s[k] - s[k + 1]) * i / 30;
            // The levels are the area under that line: the mean of the first and current rate
            // times the waves passed, on top of the finished stretches. The last stretch has no
            // upper end, so at wave 95 i is 35 and the rate keeps falling.
            var levels = k switch
            {
                0 => 1 + i * (s[0] + share) / 2,
                1 => 1 + 15 * (s[0] + s[1]) + i * (s[1] + share) / 2,
                _ => 1 + 15 * (s[0] + s[1]) + 15 * (s[1] + s[2]) + i * (s[2] + share) / 2,
            };
            // There is no tolerance here, so regrouping the sums above can break the test even
            // where the mathematics stays the same.
            Assert.Equal(w >= 31 ? levels + (w - 30) / 1.5f : levels, WaveScaling.Growth(w));
        }
    }

    [Fact]
    public void Any_seed_gives_a_table_with_its_landmarks_in_place() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartEngine();
            var chapter = GameSettings.Load().chapterData[0];
            // Generating a table must leave the game's own random state untouched, which is
            // compared after all fifty seeds.
            var dice = Rng.State;
            for (chapter.waveSeed = 0; chapter.waveSeed < 50; chapter.waveSeed++)
            {
                chapter.Generate();
                Assert.Equal([30, 60, 90], Numbers(wave => wave.isBoss));
                Assert.Equal([15, 45, 75], Numbers(wave => wave.isElite));
                var hordes = Numbers(wave => wave.isHorde);
                // Exactly three hordes, the first of them between waves 20 and 24.
                Assert.True(hordes is [>= 20 and <= 24, _, _]);
                Assert.Equal(hordes.Select(number => number - 1), Numbers(wave => wave.preHorde));

                var skeletons = Numbers(wave => wave.enemies.Contains(chapter.t2Enemy));
                Assert.InRange(skeletons[0], chapter.t2IntroduceWave.x, chapter.t2IntroduceWave.y);
                // The wave right after their first appearance has to do without them.
                Assert.DoesNotContain(skeletons[0] + 1, skeletons);
                Assert.All(
                    chapter.chapterWaveData,
                    wave => Assert.Equal(wave.enemies.Length, wave.enemyCount.Count(count => count > 0))
                );
            }
            Assert.Equal(dice, Rng.State);

            // Turns indices into wave numbers from 1 to 90, so wave 30 is entry 29 of the table.
            int[] Numbers(Func<ChapterWaveData, bool> test) =>
                [.. Enumerable.Range(1, 90).Where(number => test(chapter.chapterWaveData[number - 1]))];
        });

    /// <summary>
    /// Each kind's count is multiplied by 1.1 and rounded up: 5 and 3 become 6 and 4, so 10 are
    /// created. Of the 60 experience the first three get 10 each, which is half. Each later one
    /// gets 6, which here equals 60 / 10. The rows with 3 and 2 nominal enemies show that the share
    /// stays finite when no more than three were planned.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 3 }, 8, 10, 6)]
    [InlineData(new[] { 2, 1 }, 3, 5, 12)]
    [InlineData(new[] { 1, 1 }, 2, 4, 15)]
    public void The_first_three_carry_half_the_experience_and_no_share_is_infinite(
        int[] counts,
        int nominal,
        int created,
        float share
    )
    {
        var kind = new EnemyDataSO();
        var wave = new ChapterWaveData { enemies = [kind, kind], enemyCount = counts };
        var chapter = new ChapterData { countMultiplier = 1.1f, chapterWaveData = [wave] };
        var game = new Contexts().game;

        Assert.Equal(created, new WavePlan(chapter, 0, new(1, 1, 60)).RequestEnemies(game, nominal, true, false));
        Assert.Equal(
            [10, 10, 10, .. Enumerable.Repeat(share, created - 3)],
            game.GetEntities().Select(enemy => enemy.xpAmount.value)
        );
    }

    /// <summary>
    /// A corridor of half width 20 leaves a cage of half width 15 only 5 to either side, so 18
    /// becomes 5 and -40 becomes -5. The corridor has no practical limit in y, so y is kept.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(18, 500, 5, 500)]
    [InlineData(-40, 3, -5, 3)]
    public void The_cage_is_shifted_into_a_corridor(float x, float y, float expectedX, float expectedY)
    {
        var corridor = new Wall { HalfWidth = 20, HalfHeight = float.MaxValue };
        var cage = new Wall
        {
            HalfWidth = 15,
            HalfHeight = 15,
            Center = new(x, y),
        };
        Assert.Equal(new Vec2(expectedX, expectedY), WallUtils.PutWallInsideWall(corridor, cage).Center);
    }
}
