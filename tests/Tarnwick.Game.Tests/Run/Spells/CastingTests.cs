/*
 * Checks when spells cast, whom they aim at and what their hits do, for bolts, timed spells,
 * multicasts, fireballs, strikes, chains, channels and shields. Nearly all of it is played in a
 * GameDriver run with dummies at chosen distances, where NextCast hands over the projectiles in
 * the frame they appear. The multicast test instead calls Caster on the shared contexts without a
 * run, and the chain test ends with a direct call to Chains.Discharge. Crit chance is set to 0
 * where damage is compared by amount.
 */
namespace Tarnwick.Game.Tests.Run.Spells;

public sealed class CastingTests
{
    [Fact]
    public void Bolts_wait_for_a_target_in_reach_and_then_alternate_between_the_two_closest() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            var right = game.SpawnDummy(new(9, 0));
            game.Learn(SkillType.FROSTBOLT, level: 1);
            // Two seconds pass with the dummy at 9, which is out of reach. The skill stays ready
            // all that time, so the volley is there as soon as the dummy stands at 7.5.
            game.Run(2);
            Assert.Empty(game.ProjectilesOf(SkillType.FROSTBOLT));

            game.Teleport(right, new(7.5f, 0));
            var volley = game.ProjectilesOf(SkillType.FROSTBOLT);
            // The bolts of a volley are spaced by their own last active times, a quarter of a
            // second apart, and none has been let go yet.
            Assert.Equal(0.25f, volley[1].lastActiveTime.value - volley[0].lastActiveTime.value, 0.001f);
            Assert.All(volley, bolt => Assert.False(bolt.hasPrefab));
            game.SpawnDummy(new(0, 5));
            // Sorted by x, up (0) comes before right (1), so it does not matter which of the two
            // enemies is shot at first.
            Assert.Equal([Vec3.Up, Vec3.Right], NextVolley().OrderBy(direction => direction.x));

            // At 8 the right one is out of reach again, and both bolts go to the enemy above.
            game.Teleport(right, new(8, 0));
            Assert.Equal([Vec3.Up, Vec3.Up], NextVolley());

            Vec3[] NextVolley()
            {
                // Waits until the last bolt of the volley in play has been let go, or no bolt is
                // left, so that the next cast is a whole new volley. The direction comes later
                // than the cast, hence the second wait for the last bolt.
                game.Until(() => game.ProjectilesOf(SkillType.FROSTBOLT) is [.., { hasPrefab: true }] or []);
                var bolts = game.NextCast(SkillType.FROSTBOLT);
                game.Until(() => bolts[^1].hasDirection);
                return [.. bolts.Select(bolt => bolt.direction.value)];
            }
        });

    [Theory]
    [InlineData(SkillType.TORNADO, false)]
    [InlineData(SkillType.BURNADO, true)]
    [InlineData(SkillType.DRAGONBOLT, true)]
    [InlineData(SkillType.FROSTBARRAGE, true)]
    [InlineData(SkillType.LIGHTNINGCIRCLE, true)]
    [InlineData(SkillType.METEORAGE, true)]
    public void A_spell_on_a_timer_lets_its_first_projectile_go_in_the_frame_of_its_cast(SkillType type, bool atOnce) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            game.SpawnDummy(new(5, 0));
            game.Learn(type);
            // NextCast stops in the frame of the cast, so a prefab on the first projectile means
            // it did not wait. The tornado is the one that does.
            Assert.Equal(atOnce, game.NextCast(type)[0].hasPrefab);
        });

    [Theory]
    [InlineData(false, false, Multicast.Usual, 0)]
    [InlineData(true, false, Multicast.Usual, 2)]
    [InlineData(true, true, Multicast.Usual, 2)]
    [InlineData(true, true, Multicast.Barrage, 21.6)]
    [InlineData(true, true, Multicast.Never, 0)]
    public void A_multicast_comes_as_often_as_the_amulets_say_and_recasts_at_once(
        bool amulet,
        bool barrageAmulet,
        Multicast perks,
        double percent
    ) =>
        Isolated.Run(() =>
        {
            const int Casts = 10_000;
            // A fixed seed gives the same 10,000 rolls each time, so the measured share cannot
            // wander out of its tolerance.
            Rng.Seed(1);
            var (game, state) = (Contexts.sharedInstance.game, Contexts.sharedInstance.gameState);
            state.SetTime(10);
            (game.hasAmulet3_1, game.hasAmulet3_2) = (amulet, barrageAmulet);
            var (caster, skill) = (new Caster(Contexts.sharedInstance), game.CreateEntity());
            for (var i = 0; i < Casts; i++)
            {
                var isMulticast = caster.RollMulticast(skill, cooldown: 3, perks);
                // A multicast dates the last cast back to 10 - 3 + 0.1 = 7.1, so the cooldown of 3
                // ends at 10.1, a tenth of a second from now. Without one it is the current time,
                // 10. The same skill entity is used throughout, so each roll must write the value
                // anew.
                Assert.Equal(isMulticast ? 7.1f : 10, skill.lastActiveTime.value, 0.001f);
            }
            // Every multicast is counted by the Proc entity it leaves. The tolerance is a fifth of
            // the share, such as 0.4 for 2 percent, and nothing at all for 0.
            Assert.Equal(percent, 100.0 * state.GetGroup(GameStateMatcher.Proc).Count / Casts, percent / 5);
        });

    [Fact]
    public void A_fireball_explodes_when_it_leaves_the_screen_but_not_when_a_hit_has_spent_it() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            var explosions = game.World.GetGroup(GameMatcher.FireballExplosion);
            var skill = game.Learn(SkillType.FIREBALL, level: 0);
            game.SpawnDummy(new(7, 0));
            // No explosion in this time, though the damage checked next shows that the fireball
            // did hit.
            Assert.False(game.TryUntil(() => explosions.Count > 0, 1.2f));
            Assert.True(game.DamageOf(skill) > 0);

            // The dummy stays until this ball has flown, then the field is cleared so that it
            // meets nobody on its way off the screen.
            var fireball = game.NextCast(SkillType.FIREBALL).Single();
            game.Until(() => fireball.hasPrefab);
            game.ClearField();
            game.Until(() => explosions.Count > 0, 2);
            var explosion = explosions.Single();
            Assert.Equal((skill.size.value * 3, skill.damage.value), (explosion.size.value, explosion.damage.value));
            Assert.False(explosion.hasCritChance);
        });

    [Fact]
    public void Every_fifth_strike_is_a_sure_crit_and_a_cast_has_no_more_strikes_than_enemies() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            game.World.hasWeapon4_1 = true;
            game.Learn(SkillType.LIGHTNINGSTRIKE).ReplaceProjectileCount(5);
            game.SpawnDummy(new(0, 10));
            game.SpawnDummy(new(5, 0));
            // The strikes are numbered from here, leaving out any made during the setup.
            game.SkillOf(SkillType.LIGHTNINGSTRIKE).ReplaceCount(0);

            List<bool> sure = [];
            for (var cast = 0; cast < 5; cast++)
                sure.AddRange(
                    game.NextCast(SkillType.LIGHTNINGSTRIKE).Select(strike => strike.critChance.value == 100)
                );
            // Two enemies hold each cast to two strikes in spite of a count of 5, so five casts
            // make ten. The fifth is the first strike of the third cast and the tenth is the last
            // of all.
            Assert.Equal(Enumerable.Range(1, 10).Select(number => number % 5 == 0), sure);
        });

    [Fact]
    public void A_chain_hits_each_enemy_once_and_copes_with_losing_the_closest() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            var dummies = Enumerable.Range(0, 6).Select(i => game.SpawnDummy(Vec2.FromAngle(60 * i) * 5)).ToList();
            var skill = game.Learn(SkillType.CHAINLIGHTNING, level: 0);
            // Without crits a hit costs exactly the skill's damage, which the comparison of losses
            // relies on.
            skill.ReplaceCritChance(0);
            for (var cast = 0; cast < 8; cast++)
            {
                var before = dummies.ConvertAll(dummy => dummy.health.value);
                game.NextCast(SkillType.CHAINLIGHTNING);
                game.Step(2);
                var losses = dummies.Select((dummy, i) => before[i] - dummy.health.value).Where(loss => loss > 0);
                // As many equal losses as the chain has hits: an enemy struck twice would show
                // double the damage and leave the list one short.
                Assert.Equal(Enumerable.Repeat(skill.damage.value, (int)skill.projectileCount.value), losses);
            }

            var caster = new Caster(Contexts.sharedInstance);
            var chain = game.NextCast(SkillType.CHAINLIGHTNING).Single();
            // Takes away both marks that point out the closest enemies, then discharges by hand
            // before the game can set them again.
            game.World.closestEnemyEntity.isClosestEnemy = false;
            game.World.secondClosestEnemyEntity.isSecondClosestEnemy = false;
            Chains.Discharge(caster, chain, caster.Source, everyLine: false);
            Assert.Equal(skill.projectileCount.value - 1, dummies.Count(dummy => dummy.hasDamaged));
            // Drawn from the source through every hop, on the first of its lines only.
            var lines = chain.lineRenderer.value;
            // One point for the source and one for each enemy hit: with a count of 4, three
            // enemies make four points. The second line stays empty because everyLine is false.
            Assert.Equal(((int)skill.projectileCount.value, 0), (lines[0].PointCount, lines[1].PointCount));
        });

    [Fact]
    public void A_channel_ticks_from_two_fifths_of_a_second_and_breaks_out_of_reach() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            var dummy = game.SpawnDummy(new(6, 0));
            var skill = game.Learn(SkillType.CHANNELLIGHTNING, level: 0);
            skill.ReplaceCritChance(0);
            // Just short of the first tick at 0.4 seconds.
            game.Run(0.38f);
            Assert.Equal(0, game.DamageOf(skill));
            game.Run(2);
            // About two seconds of ticks add up to roughly twice the skill's damage.
            Assert.InRange(game.DamageOf(skill) / skill.damage.value, 1.95f, 2.2f);
            var lines = game.ProjectilesOf(SkillType.CHANNELLIGHTNING).Single().lineRenderer.value;
            Assert.Equal((2, 0), (lines[0].PointCount, lines[1].PointCount));

            game.Teleport(dummy, new(9, 0));
            Assert.Empty(game.ProjectilesOf(SkillType.CHANNELLIGHTNING));
        });

    /// <summary>A channel opened this frame has no arc yet, so it does not count toward sharing the enemies out.</summary>
    [Fact]
    public void An_odd_channel_takes_the_closest_enemy_while_it_is_the_only_one_with_an_arc() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            // Second place goes to whoever was closest before, so the far one comes first.
            var far = game.SpawnDummy(new(0, 6));
            game.Step();
            var near = game.SpawnDummy(new(4, 0));
            var skill = game.Learn(SkillType.CHANNELLIGHTNING, level: 0);
            // Clears the channels that learning opened and allows no new ones, so that the count
            // of 2 below starts from nothing.
            skill.ReplaceProjectileCount(0);
            foreach (var opened in game.ProjectilesOf(SkillType.CHANNELLIGHTNING))
                opened.gettingDestroyed = true;
            game.Step(2);
            Assert.Empty(game.ProjectilesOf(SkillType.CHANNELLIGHTNING));
            // The next entity is the first channel: make its creation index odd.
            if (int.IsOddInteger(game.World.CreateEntity().CreationIndex))
                game.World.CreateEntity();
            // If the entity made for the check has index 41, a second takes 42 and the first
            // channel gets 43. If it has 42, the channel gets 43 without the second.
            skill.ReplaceProjectileCount(2);
            // Single holds because the channels open one frame after the other.
            var first = game.NextCast(SkillType.CHANNELLIGHTNING).Single();
            Assert.True(int.IsOddInteger(first.CreationIndex));

            game.Step();
            var channels = game.ProjectilesOf(SkillType.CHANNELLIGHTNING);
            Assert.Equal(2, channels.Length);
            // The second channel is there but has no arc yet, so the first is shared out as if
            // alone and takes the near enemy.
            Assert.Equal(near.id.value, first.targetEntity.id);

            game.Step();
            Assert.Equal([near.id.value, near.id.value], channels.Select(channel => channel.targetEntity.id));
        });

    [Fact]
    public void A_shield_absorbs_until_it_breaks_and_returns_a_cooldown_later() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            // The hero must be open to damage, or the hits below would not reach the shield.
            game.Hero.RemoveInvulnerable();
            var skill = game.Learn(SkillType.FROSTSHIELD, level: 0);
            var (health, points) = (game.Hero.health.value, skill.damage.value);
            // Two cooldowns with the shield unbroken must not add a second one.
            game.Run(2 * skill.cooldown.value);
            Assert.Single(game.ProjectilesOf(SkillType.FROSTSHIELD));

            for (var hit = 0; hit < 2; hit++)
            {
                game.Hero.Hurt(0.75f * points);
                game.Step(2);
            }
            // The first hit leaves a quarter of the points. The second uses that up and takes the
            // remaining half from the hero's health.
            Assert.Equal(health - points / 2, game.Hero.health.value, 0.01f);
            Assert.Empty(game.ProjectilesOf(SkillType.FROSTSHIELD));
            // Stops a tenth of a second before the cooldown ends, and the 0.2 that follow carry it
            // past.
            Assert.False(game.TryUntil(() => game.Hero.hasShield, skill.cooldown.value - 0.1f));
            game.Run(0.2f);
            Assert.Equal(points, game.Hero.shield.value);
        });
}
