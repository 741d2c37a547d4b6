/*
 * Checks what evolved projectiles are made with: their exact damage, the entity they link to,
 * their clip and name, and the components they must lack. Each test learns evolutions on a spell
 * range, waits for or forces a cast where one is needed, and reads the new projectiles from the
 * driver. A link may lead to a parent skill or to another projectile, so each test compares ids
 * with the one it expects. In the tuples, false stands for a component that must be absent.
 */
namespace Tarnwick.Game.Tests.Run.Spells;

/// <summary>What the projectiles of the evolutions are made with: their damage, their links and their sounds.</summary>
public sealed class EvolvedProjectileTests
{
    /// <summary>
    /// The evolutions' share is 150 % as shipped, and floats round at each step, so each grouping of the product has
    /// its own last bit; the damages are ones at which the groupings differ.
    /// </summary>
    [Theory]
    [InlineData(SkillType.LIGHTSICLE)]
    [InlineData(SkillType.METEORAGE)]
    [InlineData(SkillType.LIGHTNINGBARRAGE)]
    public void Each_evolution_groups_its_damage_product_as_its_own(SkillType type) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange(evolvePercent: 150);
            game.SpawnDummy(new Vec2(6, 0));
            if (type == SkillType.LIGHTSICLE)
            {
                var aura = game.Learn(SkillType.LIGHTNINGAURA);
                // Learning the evolution changes the damage of the aura skill itself, so the old
                // value has to be read first. A damage of 10 would become 3.7 and then 5.55.
                var before = aura.damage.value;
                game.Learn(type);
                // Compared without a tolerance: the product with 0.37 is rounded first, and only
                // then is the share applied. Moving the brackets can change the last bit and fail
                // the test.
                Assert.Equal(1.5f * (before * 0.37f), aura.damage.value);
                return;
            }

            var (first, second) = game.World.ParentsOf(game.Learn(type));
            if (type == SkillType.METEORAGE)
            {
                // Set before the cast whose meteor is read: 7.5 * 1.3 = 9.75, and 1.5 times that
                // is 14.625.
                first.ReplaceDamage(7.5f);
                var meteor = game.NextCast(type).First(projectile => projectile.isMeteor);
                Assert.Equal(1.5f * (first.damage.value * 1.3f), meteor.damage.value);
            }
            else
            {
                first.ReplaceDamage(7);
                var missile = game.NextCast(type)[0];
                // Worked from left to right, rounding after each step: 7 * 1.2 = 8.4, times 150 is
                // 1260, divided by 100 is 12.6. Shortening the last two steps to 1.5f would be
                // another grouping.
                Assert.Equal(first.damage.value * 1.2f * 150 / 100, missile.damage.value);
            }
        });

    [Fact]
    public void Strikes_and_meteors_answer_to_the_parent_whose_part_they_play_and_sound_as_they_are_made() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            game.SpawnDummy(new Vec2(5, 0));
            game.SpawnDummy(new Vec2(-6, 0));
            var circle = game.Learn(SkillType.LIGHTNINGCIRCLE);
            var strike = game.SkillOf(SkillType.LIGHTNINGSTRIKE);
            strike.ReplaceProjectileCount(2);
            var strikes = game.NextCast(SkillType.LIGHTNINGCIRCLE);
            Assert.Equal(2, strikes.Length);
            // The strike links to its parent skill, yet its damage meter is the evolution's, so
            // the two ids must not be taken for each other.
            Assert.All(
                strikes,
                one =>
                    Assert.Equal(
                        (strike.id.value, "LightningStrikeClip", false, circle.dpsMeterId.value),
                        (one.linkedEntity.id, one.audioClip.clipName, one.hasSpeed, one.dpsMeterId.value)
                    )
            );
            // The second strike is made along with the first but has no position yet; its link,
            // clip and meter, checked above, are there before it is placed.
            Assert.False(strikes[1].hasPosition);
            game.Until(() => game.ProjectilesOf(SkillType.LIGHTNINGCIRCLE, GameMatcher.FireCircle).Length > 0);
            Assert.False(game.ProjectilesOf(SkillType.LIGHTNINGCIRCLE, GameMatcher.FireCircle)[0].hasLinkedEntity);

            game.Learn(SkillType.METEORAGE);
            var (meteor, barrage) = (game.SkillOf(SkillType.METEOR), game.SkillOf(SkillType.ARCANEBARRAGE));
            var fallen = game.NextCast(SkillType.METEORAGE).First(projectile => projectile.isMeteor);
            Assert.Equal(meteor.id.value, fallen.linkedEntity.id);
            // They are made with the meteor's landing, and appear 0.3 s later.
            var missiles = game.ProjectilesOf(SkillType.METEORAGE, GameMatcher.ArcaneBarrage)
                .Where(one => !one.hasPrefab)
                .ToList();
            // The filter on hasPrefab keeps only the missiles still waiting to appear; eight is
            // the share of one meteor.
            Assert.Equal(8, missiles.Count);
            Assert.All(
                missiles,
                one =>
                    Assert.Equal(
                        (barrage.id.value, "ArcaneBarrageClip", 0.5f),
                        (one.linkedEntity.id, one.audioClip.clipName, one.audioClip.volume)
                    )
            );
        });

    [Fact]
    public void What_rises_or_bursts_in_place_neither_flies_nor_answers_to_anyone() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            game.SpawnDummy(new Vec2(5, 0));
            game.Learn(SkillType.FROSTBEAM);
            var beam = Until(SkillType.FROSTBEAM, GameMatcher.ArcaneBeam);
            game.Learn(SkillType.FROSTFIREBOOTS);
            // A move of 1.6 is long enough for the boots to leave their patch and set off the
            // nova.
            game.Teleport(game.Hero, game.Hero.position.value.XY + new Vec2(0, 1.6f));
            var nova = Until(SkillType.FROSTFIREBOOTS, GameMatcher.FrostNova);
            Assert.All([beam, nova], one => Assert.Equal((false, false), (one.hasSpeed, one.hasLinkedEntity)));

            game.Learn(SkillType.FROSTFIREBOLT);
            var bolt = Until(SkillType.FROSTFIREBOLT, GameMatcher.Prefab);
            // The bolt carries the same evolveLinks value as the skill that cast it.
            Assert.Equal(game.SkillOf(SkillType.FROSTFIREBOLT).evolveLinks.value, bolt.evolveLinks.value);

            // Plays on until the part exists and returns the first one. Without the wait, indexing
            // an empty result would throw.
            GameEntity Until(SkillType type, Matcher<GameEntity> part)
            {
                game.Until(() => game.ProjectilesOf(type, part).Length > 0);
                return game.ProjectilesOf(type, part)[0];
            }
        });

    [Fact]
    public void A_Lightsicle_spark_carries_the_auras_name_answers_to_its_icicle_and_only_lingers() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            game.SpawnDummy(new Vec2(6, 0));
            game.Learn(SkillType.LIGHTSICLE);
            game.Until(() => game.ProjectilesOf(SkillType.LIGHTSICLE, GameMatcher.LightningAura).Length > 0);
            var spark = game.ProjectilesOf(SkillType.LIGHTSICLE, GameMatcher.LightningAura)[0];
            // The link holds an id, so the icicle is looked up in the world. The pattern below
            // does not match null, so an icicle already gone fails the assertion and does not
            // throw.
            var icicle = game.World.GetEntityWithId(spark.linkedEntity.id);
            Assert.True(icicle is { isIcicleRain: true, isLightsicle: true });
            Assert.Equal(
                ("LightningAura", false, false, false),
                (spark.name.value, spark.hasSpeed, spark.hasPierceCount, spark.hasKnockback)
            );
        });

    [Theory]
    [InlineData(SkillType.METEORITE)]
    [InlineData(SkillType.DISCNADO)]
    public void A_mounted_disc_neither_pierces_nor_pushes_and_its_rider_keeps_no_time(SkillType type) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            game.Learn(type);
            // Read straight after Learn, with no step in between here, so this shows how discs and
            // riders are made and not what later play adds to them.
            var all = game.ProjectilesOf(type);
            Assert.All(
                all.Where(part => part.isArcaneDisc),
                disc =>
                    Assert.Equal(
                        (false, false, false),
                        (disc.hasPierceCount, disc.hasKnockback, disc.hasLastActiveTime)
                    )
            );
            Assert.All(
                all.Where(part => !part.isArcaneDisc),
                rider => Assert.Equal((false, false), (rider.hasLastActiveTime, rider.hasLinkedEntity))
            );
        });
}
