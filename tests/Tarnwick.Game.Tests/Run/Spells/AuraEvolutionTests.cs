/*
 * Checks the evolutions that move, copy or shrink the lightning aura, by playing them in a run on
 * the spell range. Each test starts its own GameDriver inside Isolated.Run, learns the evolution,
 * lets game time pass and then reads the entities ProjectilesOf gives for that skill, narrowed by
 * a matcher where only auras or channels count. Parent skills are reached through SkillOf, since
 * counts and cooldowns are read from or set on them. Changes to a skill or to the dummies need
 * some game time before they show, so a Run or a wait comes before the asserts.
 */
namespace Tarnwick.Game.Tests.Run.Spells;

/// <summary>The evolutions that take the hero's aura, or borrow from it.</summary>
public sealed class AuraEvolutionTests
{
    [Fact]
    public void Lightning_Barrage_trades_the_heros_aura_for_one_that_lives_and_dies_with_each_missile() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            var skill = game.Learn(SkillType.LIGHTNINGBARRAGE);
            var heroAura = game.SkillOf(SkillType.LIGHTNINGAURA);
            Assert.False(heroAura.view.gameObject.Active || heroAura.physicsGO.gameObject.Active);

            // The number of missiles is set on the parent, and before the cast, so that there is a
            // second missile to destroy while it waits.
            game.SkillOf(SkillType.ARCANEBARRAGE).ReplaceProjectileCount(2);
            game.SpawnDummy(new Vec2(8.5f, 0));
            var missiles = game.NextCast(SkillType.LIGHTNINGBARRAGE);
            // This one is still waiting, and must not take the skill with it.
            missiles[1].gettingDestroyed = true;
            game.Run(0.15f);
            // Single also shows that the destroyed missile left no aura of its own.
            var aura = game.ProjectilesOf(SkillType.LIGHTNINGBARRAGE, GameMatcher.LightningAura).Single();
            Assert.InRange(Vec2.Distance(aura.position.value.XY, missiles[0].position.value.XY), 0, 0.5f);

            // By now the flown missile is gone and its aura with it, while the skill still counts
            // as evolved.
            game.Run(0.5f);
            Assert.Empty(game.ProjectilesOf(SkillType.LIGHTNINGBARRAGE));
            Assert.True(skill.isEvolved);
        });

    [Fact]
    public void Lightsicles_sparks_shrink_the_aura_no_further_than_its_floor_and_restore_it() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            var aura = game.Learn(SkillType.LIGHTNINGAURA);
            // Read before Lightsicle is learned, because learning it cuts the aura's damage to
            // 0.37 of this value.
            var (size, damage) = (aura.size.value, aura.damage.value);
            var skill = game.Learn(SkillType.LIGHTSICLE);
            Assert.Equal(damage * 0.37f, aura.damage.value, 0.01f);
            Assert.Equal(skill.dpsMeterId.value, aura.dpsMeterId.value);

            // A last cast at float.MaxValue keeps the cooldown from running out while the count
            // and the ring of dummies are set up. Setting it to -100 afterwards makes the cast due
            // at once.
            skill.ReplaceLastActiveTime(float.MaxValue);
            game.SkillOf(SkillType.ICICLERAIN).ReplaceProjectileCount(16);
            for (var i = 0; i < 8; i++)
                game.SpawnDummy(Vec2.FromAngle(45 * i) * 9);
            skill.ReplaceLastActiveTime(-100);
            game.Run(0.5f);
            // Eight sparks are out together, yet the aura is still at 0.7 of its size, which is
            // the floor. Once they are gone the full size must be back.
            Assert.Equal(8, game.ProjectilesOf(SkillType.LIGHTSICLE, GameMatcher.LightningAura).Length);
            Assert.Equal(0.7f * size, aura.physicsGO.gameObject.LocalScale.x, 0.001f);

            game.Run(1.2f);
            Assert.Empty(game.ProjectilesOf(SkillType.LIGHTSICLE));
            Assert.Equal(size, aura.physicsGO.gameObject.LocalScale.x, 0.001f);
        });

    [Fact]
    public void Mass_Channel_drags_four_auras_to_its_target_and_has_four_again_after_a_revive() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            var dummy = game.SpawnDummy(new Vec2(7, 0));
            var skill = game.Learn(SkillType.MASSCHANNEL);
            // Four auras at the dummy and four channels make eight projectiles in all.
            AssertAurasAt(dummy, channels: 4);
            Assert.Empty(game.ProjectilesOf(SkillType.CHANNELLIGHTNING));

            game.Hero.RemoveInvulnerable();
            game.Kill(game.Hero);
            Assert.Empty(game.ProjectilesOf(SkillType.MASSCHANNEL));
            // The revive is done by hand: the flag comes off both the hero and the skill, and the
            // health is filled up again.
            game.Hero.isDead = skill.isDead = false;
            game.Hero.ReplaceHealth(game.Hero.maxHealth.value);
            AssertAurasAt(dummy, channels: 4);

            // At 10 the dummy is out of reach, so the auras must return to the hero and the
            // channels end.
            game.Teleport(dummy, new Vec2(10, 0));
            AssertAurasAt(game.Hero, channels: 0);

            void AssertAurasAt(GameEntity goal, int channels)
            {
                // The wait gives the auras time to travel, as they are expected within 0.1 of the
                // goal.
                game.Run(0.8f);
                var auras = game.ProjectilesOf(SkillType.MASSCHANNEL, GameMatcher.LightningAura);
                Assert.Equal(4, auras.Count(aura => Vec3.Distance(aura.position.value, goal.position.value) < 0.1f));
                Assert.Equal(4 + channels, game.ProjectilesOf(SkillType.MASSCHANNEL).Length);
            }
        });

    [Fact]
    public void Mass_Channel_reaches_by_the_tracked_distance_which_counts_height() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            var body = game.SpawnDummy(new Vec2(8.7f, 0)).rigidbody.value.Owner;
            // From the origin, 8.7 along the ground and 2.5 in height make √(75.69 + 6.25), about
            // 9.05, which is too far. Back at height 0 the distance is 8.7 and the channels open.
            body.Position = body.Position.WithZ(-2.5f);
            game.Learn(SkillType.MASSCHANNEL);
            game.Run(0.5f);
            Assert.Empty(game.ProjectilesOf(SkillType.MASSCHANNEL, GameMatcher.ChannelLightning));

            body.Position = body.Position.WithZ(0);
            game.Run(0.2f);
            Assert.Equal(4, game.ProjectilesOf(SkillType.MASSCHANNEL, GameMatcher.ChannelLightning).Length);
        });

    [Theory]
    [InlineData(SkillType.LIGHTNINGBARRAGE)]
    [InlineData(SkillType.MASSCHANNEL)]
    public void A_carried_aura_has_the_heros_name_and_cooldown_and_only_lingers(SkillType type) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            game.SpawnDummy(new Vec2(7, 0));
            game.Learn(type);
            var heroAura = game.SkillOf(SkillType.LIGHTNINGAURA);
            game.Until(() => game.ProjectilesOf(type, GameMatcher.LightningAura).Length > 0);
            var aura = game.ProjectilesOf(type, GameMatcher.LightningAura)[0];
            // Compared as one tuple, so a missing name or cooldown shows as null or -1 in the
            // mismatch.
            Assert.Equal(
                ("LightningAura", heroAura.cooldown.value, false, false, false),
                (
                    aura.hasName ? aura.name.value : null,
                    aura.hasCooldown ? aura.cooldown.value : -1,
                    aura.hasSpeed,
                    aura.hasPierceCount,
                    aura.hasKnockback
                )
            );
        });
}
