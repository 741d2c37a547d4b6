/*
 * Plays spells in a simulated game and checks their geometry, timing and make-up: where casts are
 * placed and turned, whom they wound, and which components a new projectile carries. A test starts
 * its own range, learns a skill, often overwrites its count, size or cooldown, and lets the driver
 * run on to the projectiles. Expected values are worked out from the skill or parent entities, or
 * given as plain angles and distances. The two theories about figures reduce a projectile to a
 * string through FiguresOf, which must match the listed names word for word.
 */
namespace Tarnwick.Game.Tests.Run.Spells;

public sealed class SpellShapeTests
{
    [Theory]
    [InlineData(SkillType.ARCANEBEAM, 10, false)]
    [InlineData(SkillType.FIREBREATH, 6, false)]
    [InlineData(SkillType.FIREBREATH, 6, true)]
    [InlineData(SkillType.ARCANEBLAST, 6, false)]
    [InlineData(SkillType.CONEOFCOLD, 6, false)]
    public void A_spell_that_follows_the_facing_hurts_only_what_is_ahead(SkillType type, float distance, bool perk) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            // The flag is set before the skill is learned. FIREBREATH runs with it off and on, and
            // must hurt the same one dummy both times.
            game.World.hasWeapon2_1 = perk;
            // This facing has length 1 and lies on no axis, so a spell cast along a default
            // direction would miss. At distance 10 the dummy ahead stands at (6, 8) and the one
            // behind at (-6, -8), with the other two at the sides.
            var facing = new Vec2(0.6f, 0.8f);
            game.Walk(facing, 0.2f);
            var dummies = Enumerable
                .Range(0, 4)
                .Select(i => game.SpawnDummy(facing.Rotated(90 * i) * distance))
                .ToList();
            game.Learn(type, level: 0);
            game.Run(2);
            Assert.Equal(
                [true, false, false, false],
                dummies.Select(dummy => dummy.health.value < dummy.maxHealth.value)
            );
        });

    [Fact]
    public void A_breath_looks_at_a_far_point_behind_its_reverse_facing() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            // Off the origin, a look at the far point is not quite a look along the facing.
            game.Teleport(game.Hero, new(20, 0));
            game.Hero.ReplaceRotation(Vec3.Up);
            game.Learn(SkillType.FIREBREATH, level: 0);
            var breath = game.NextCast(SkillType.FIREBREATH).Single();
            game.Step(2);
            var view = breath.view.gameObject;
            // Seen from x = 20, the way to a point 10000 off differs from the facing by about 20 /
            // 10000 = 0.002. That is far above the tolerance of 1e-5, so a view merely turned
            // along the rotation would fail.
            var expected = (breath.rotation.value * 10000 - view.Position).Normalized;
            Assert.Equal(0, Vec3.Distance(expected, view.Forward), 1e-5f);
        });

    [Fact]
    public void Casts_are_laid_out_around_the_hero() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            game.Hero.ReplaceRotation(Vec3.Right);
            // With size 1 and the hero facing right, the first blast lies 2.5 ahead and each
            // further one 2.6 beyond the last.
            AssertAll([2.5f, 5.1f, 7.7f], Cast(SkillType.ARCANEBLAST, 3).Select(blast => blast.position.value.x));

            var rays = Cast(SkillType.CONEOFCOLD, 1).Select(ray => ray.direction.value.XY.Angle).ToList();
            // A count of 1 still gives 15 rays. The angles fit steps of 70 / 15 = 4.67° from -35°:
            // the last ray is at -35 + 14 * 4.67 = 30.33°, so none lies on the far edge at 35°.
            AssertAll([15, -35, 30.33f], [rays.Count, rays[0], rays[^1]]);

            var meteors = Cast(SkillType.METEOR, 4).Select(meteor => meteor.position.value.XY).ToList();
            Assert.All(meteors, place => Assert.InRange(place.Length, 1, 3));
            // Meteors are spread 90° apart, and each is pushed on by 0 to 0.6 * 90 = 54°. Two
            // neighbours are therefore between 90 - 54 = 36° and 90 + 54 = 144° apart.
            Assert.All(meteors.Zip(meteors.Skip(1), Turns.Between), gap => Assert.InRange(gap, 36, 144));

            // Size and count are set after Learn, on the skill it returns, and before the cast
            // uses them. With a size of 1 the distances can be read as bare factors.
            GameEntity[] Cast(SkillType type, int count)
            {
                var skill = game.Learn(type, level: 0);
                skill.ReplaceSize(1);
                skill.ReplaceProjectileCount(count);
                return game.NextCast(type);
            }
        });

    /// <summary>The angle is wrapped before it is turned: a turn past 360° lands a last bit away from its wrap.</summary>
    [Fact]
    public void A_meteor_ring_wraps_each_angle_to_a_turn() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            var skill = game.Learn(SkillType.METEOR, level: 0);
            skill.ReplaceSize(1.5f);
            skill.ReplaceProjectileCount(4);
            var part = new SpellPart(new Caster(Contexts.sharedInstance), skill, skill, 1);
            var hero = game.Hero.position.value;
            // Several seeds are needed to meet the wrap: the fourth meteor lies at start + 270
            // plus at most 54°, so a start below 36° never passes 360.
            for (var seed = 1; seed <= 12; seed++)
            {
                // No step runs between the seeds, so earlier rings are still in the list; the
                // slice keeps only what this seed has made.
                var before = game.ProjectilesOf(SkillType.METEOR).Length;
                // The ring is made directly and not by a cast, so that the draws under this seed
                // are the ring's own.
                using (Rng.Seeded(seed))
                    Meteors.CreateRing(part);
                var meteors = game.ProjectilesOf(SkillType.METEOR)[before..];

                // The same seed gives the same numbers only if they are asked for in the same
                // order and ranges: the start once, then for each meteor its push and its
                // distance. A draw added or moved in the ring would shift those after it.
                using var replay = Rng.Seeded(seed);
                var start = Rng.Range(0f, 180f);
                for (var i = 0; i < 4; i++)
                {
                    // With a start of 150 and a draw of 50, the fourth meteor is at 150 + 270 + 30
                    // = 450, which wraps to 90.
                    var angle = (start + 90f * i + 0.6f * Rng.Range(0f, 90f)) % 360;
                    // The range is one to three times the size of 1.5 set above.
                    var distance = Rng.Range(1.5f, 4.5f);
                    Assert.Equal(hero + Vec3.Up.Turned(angle) * distance, meteors[i].position.value);
                }
            }
        });

    [Fact]
    public void A_beam_swings_after_the_facing_and_is_not_recast_while_it_lasts() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            game.Hero.ReplaceRotation(Vec3.Up);
            var skill = game.Learn(SkillType.ARCANEBEAM, level: 0);
            // Without a cooldown nothing but the lasting beam stands in the way of another cast,
            // so the single beam at the end shows that it holds the next one off.
            skill.ReplaceCooldown(0);
            var beam = game.NextCast(SkillType.ARCANEBEAM).Single();
            game.Step(2);

            game.Hero.ReplaceRotation(Vec3.Left);
            game.Step();
            // One frame closes 0.044 of the quarter turn from up to left, 90 * 0.044 = 3.96°. A
            // beam that snapped to the facing would read 90.
            Assert.Equal(90 * 0.044f, Turns.Between(0, beam.rigidbody.value.Rotation), 0.1f);
            game.World.hasRing3_2 = true;
            game.Run(1);
            Assert.Equal(0, Vec3.Distance(Vec3.Left, beam.visual.gameObject.Up), 0.01f);
            Assert.Single(game.ProjectilesOf(SkillType.ARCANEBEAM));
        });

    [Fact]
    public void A_level_replaces_the_orbs_and_discs_and_widens_the_aura() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            foreach (var type in new[] { SkillType.FROSTORBS, SkillType.ARCANEDISC })
            {
                // Orbs or discs left over from before a level would make the list longer than the
                // count.
                var count = game.Learn(type).projectileCount.value;
                Assert.Equal(count, game.ProjectilesOf(type).Length);
            }
            var aura = game.Learn(SkillType.LIGHTNINGAURA);
            Assert.Equal(aura.size.value, aura.physicsGO.gameObject.LocalScale.x);

            var orb = game.ProjectilesOf(SkillType.FROSTORBS)[0];
            // Offset and clock are read before the walk, so that the turn worked out below covers
            // all the time since, walking included.
            var (start, startedAt) = (orb.distanceToPlayer.value.XY, game.RunState.time.value);
            game.Walk(Vec2.Right, 0.4f);
            game.Step(3);
            // Measured from where the hero is now: the orbit has to travel along, keeping a radius
            // of 2.5 times the orb's size.
            var offset = orb.rigidbody.value.Position - game.Hero.position.value.XY;
            // An orb turns 18° a second for each unit of speed, so a speed of 5 over half a second
            // would make 45°.
            var turn = 18 * orb.speed.value * (game.RunState.time.value - startedAt);
            AssertAll([2.5f * orb.size.value, turn], [offset.Length, Turns.Between(start, offset)]);
            Assert.Equal(game.Hero.position.value.XY, aura.rigidbody.value.Position);
        });

    [Fact]
    public void A_fire_circle_burns_each_enemy_once_a_cast() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            // The total below leaves room for one burn a cast, so of these dummies, 3 and 9 away,
            // only the nearer may be reached.
            game.SpawnDummy(new(3, 0));
            game.SpawnDummy(new(0, 9));
            var skill = game.Learn(SkillType.FIRECIRCLE, level: 0);
            // A critical hit would raise the damage above the plain figure from which the total is
            // built.
            skill.ReplaceCritChance(0);
            for (var cast = 1; cast <= 2; cast++)
            {
                var circle = game.NextCast(SkillType.FIRECIRCLE).Single();
                // Halfway through its duration the circle is at full size. The other half is
                // played out as well, so a second burn by the same circle would show in the total.
                game.Run(skill.duration.value / 2);
                Assert.Equal(skill.size.value, circle.visual.gameObject.LocalScale.x, 0.2f);
                game.Run(skill.duration.value / 2);
                Assert.Equal(cast * skill.damage.value, game.DamageOf(skill));
            }
        });

    [Fact]
    public void Frost_beams_rise_from_half_the_icicles_and_hit_along_the_line_that_is_drawn() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            var (icicles, beams) = game.World.ParentsOf(game.Learn(SkillType.FROSTBEAM));
            // Five icicles raise two beams, half of them with the odd one left out. The length of
            // the expected array below checks this along with the damage.
            icicles.ReplaceProjectileCount(5);
            game.SpawnCrowd();
            game.NextCast(SkillType.FROSTBEAM);
            game.Run(0.2f);
            var raised = game.ProjectilesOf(SkillType.FROSTBEAM, GameMatcher.ArcaneBeam);
            Assert.Equal(
                [beams.damage.value * 1.4f, beams.damage.value * 1.4f],
                raised.Select(beam => beam.damage.value)
            );

            game.Run(beams.duration.value / 3);
            // The physics object reaches along its up axis and the visual along its right axis, so
            // these two must point the same way for the hits to match the picture.
            Assert.Equal(0, Vec3.Distance(raised[0].physicsGO.gameObject.Up, raised[0].visual.gameObject.Right), 0.01f);
            // The parts of the evolution are listed under FROSTBEAM; anything under a parent's
            // type would mean that the parent still casts for itself.
            Assert.Empty(game.ProjectilesOf(SkillType.ICICLERAIN).Concat(game.ProjectilesOf(SkillType.ARCANEBEAM)));
        });

    [Fact]
    public void Frostfire_boots_leave_a_patch_and_one_nova_at_each_stride() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            game.World.hasBoot4_2 = true;
            var (boots, _) = game.World.ParentsOf(game.Learn(SkillType.FROSTFIREBOOTS));
            game.Teleport(game.Hero, new(1.5f, 0));
            Assert.Empty(game.ProjectilesOf(SkillType.FROSTFIREBOOTS));

            // The first move of 1.5 left nothing, and this one adds only 0.1. A stride is thus
            // measured over the way since the start and not by a single move, and is complete
            // somewhere between 1.5 and 1.6.
            game.Teleport(game.Hero, new(1.6f, 0));
            game.Step(3);
            var dropped = game.ProjectilesOf(SkillType.FROSTFIREBOOTS);
            // The list pattern asks for exactly two parts, the patch before the nova, so a second
            // nova would fail it.
            Assert.True(dropped is [{ isFieryBoots: true }, { isFrostNova: true }]);
            Assert.Equal(boots.size.value * 1.65f, dropped[0].size.value);
        });

    [Fact]
    public void A_circle_of_fireballs_throws_one_volley_from_its_widest() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            var (circle, fireball) = game.World.ParentsOf(game.Learn(SkillType.CIRCLEOFFIREBALLS));
            // The count is a float and may hold a half: 3.5 fireballs make a volley of seven, two
            // for each whole one.
            fireball.ReplaceProjectileCount(3.5f);
            game.SpawnDummy(new(3, 0));
            // This cast brings the circle and is only waited for. The volley is what next appears
            // under the same type.
            game.NextCast(SkillType.CIRCLEOFFIREBALLS);

            var volley = game.NextCast(SkillType.CIRCLEOFFIREBALLS).Select(ball => ball.position.value.XY).ToList();
            // Seven balls are 360 / 7 = 51.43° apart, and each angle is cut to whole degrees:
            // 102.86 becomes 102. They are counted from straight up, at 90°. Wrapping from 89 and
            // taking 1 off afterwards keeps the first ball near 0: at 89.99° it reads -0.01 and
            // not 359.99.
            AssertAll([0, 51, 102, 154, 205, 257, 308], volley.Select(at => Maths.Repeat(at.Angle - 89, 360) - 1));
            Assert.Equal(circle.size.value * 1.25f, volley[0].Length, 0.01f);
            // Five frames later there are still just seven fireballs with a view, so no second
            // volley has followed.
            game.Step(5);
            Assert.Equal(
                7,
                game.ProjectilesOf(SkillType.CIRCLEOFFIREBALLS, GameMatcher.Fireball, GameMatcher.View).Length
            );
        });

    [Fact]
    public void A_staggered_volley_keeps_what_it_was_cast_with() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            game.SpawnDummy(new(3, 0));
            game.SpawnDummy(new(0, 4));
            game.Learn(SkillType.FROSTNOVA, level: 0).ReplaceProjectileCount(2);
            var castAt = game.Hero.position.value;
            var novas = game.NextCast(SkillType.FROSTNOVA);
            // Both novas must hold the place of the cast, even if one of them appears later.
            // Turning a missing position into null lets it fail as an unequal value.
            Assert.All(novas, nova => Assert.Equal((Vec3?)castAt, nova.hasPosition ? nova.position.value : null));

            foreach (var type in new[] { SkillType.LIGHTNINGSTRIKE, SkillType.ICICLERAIN })
            {
                game.Learn(type, level: 0);
                var name = SkillCatalog.SkillTypeToString(type);
                // The name has to be there on each projectile as soon as the cast has made it,
                // including those still waiting their turn.
                Assert.All(game.NextCast(type), cast => Assert.Equal(name, cast.hasName ? cast.name.value : null));
            }
        });

    [Fact]
    public void A_strike_goes_by_the_tracked_distance_which_counts_height() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            var dummy = game.SpawnDummy(new(7.8f, 0));
            var body = dummy.rigidbody.value.Owner;
            // The height makes the distance √(7.8² + 2.5²) = 8.19, while along the ground it stays
            // 7.8. No strike falls here and one does at height 0, so the reach lies between the
            // two and height is counted.
            body.Position = body.Position.WithZ(-2.5f);
            var skill = game.Learn(SkillType.LIGHTNINGSTRIKE, level: 0);
            // Without a cooldown the spell need not wait, so a whole second with no strike means
            // that the dummy was out of reach.
            skill.ReplaceCooldown(0);
            game.Run(1);
            Assert.Empty(game.ProjectilesOf(SkillType.LIGHTNINGSTRIKE));

            body.Position = body.Position.WithZ(0);
            Assert.NotEmpty(game.NextCast(SkillType.LIGHTNINGSTRIKE));
        });

    [Fact]
    public void Losing_the_shield_starts_the_wait_even_when_its_visual_is_gone() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            var skill = game.Learn(SkillType.FROSTSHIELD, level: 0);
            // Only the projectile is ended. The shield itself is kept on the hero, which is why
            // hasShield still holds a second later.
            game.NextCast(SkillType.FROSTSHIELD).Single().gettingDestroyed = true;
            // Long enough that no new shield is due during the test, which would set
            // lastActiveTime as well.
            skill.ReplaceCooldown(1000);
            game.Run(1);
            Assert.True(game.Hero.hasShield);
            game.Hero.RemoveShield();
            game.Step();
            // The wait counts from the loss. If the time of the cast had been kept, it would lag
            // by at least the second just played, far beyond the tolerance of 0.05.
            Assert.Equal(game.RunState.time.value, skill.lastActiveTime.value, 0.05f);
        });

    /// <param name="isLinked">Only the evolution's patch is linked, to the skill whose nova it sets off.</param>
    [Theory]
    [InlineData(SkillType.FIERYBOOTS, false)]
    [InlineData(SkillType.FROSTFIREBOOTS, true)]
    public void A_burning_patch_neither_flies_pierces_nor_pushes(SkillType type, bool isLinked) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            game.Learn(type);
            // Boots leave patches as the hero moves, so the hero is set going before a cast is
            // awaited. The evolution also makes a nova, which the filter on isFieryBoots passes
            // over.
            game.Steer(Vec2.Right);
            var patch = game.NextCast(type).First(projectile => projectile.isFieryBoots);
            Assert.Equal(
                (false, false, false, true, isLinked),
                (patch.hasSpeed, patch.hasPierceCount, patch.hasKnockback, patch.hasDuration, patch.hasLinkedEntity)
            );
        });

    /// <summary>
    /// The names are parted by single spaces and stand in the order in which FiguresOf lists them,
    /// because the strings are compared whole.
    /// </summary>
    const string AllFigures = "Size Speed Damage CritChance PierceCount Knockback LastActiveTime LinkedEntity";

    /// <summary>
    /// What a list leaves out is checked as strictly as what it names: ARCANEBLAST has no Speed,
    /// and a projectile that gained one would fail.
    /// </summary>
    [Theory]
    [InlineData(SkillType.FIREBALL, AllFigures)]
    [InlineData(SkillType.ARCANEBARRAGE, AllFigures)]
    [InlineData(SkillType.ARCANEBLAST, "Size Damage CritChance PierceCount Knockback LastActiveTime LinkedEntity")]
    [InlineData(SkillType.ARCANEBEAM, "Size Damage CritChance PierceCount Knockback LastActiveTime")]
    [InlineData(SkillType.ARCANEDISC, "Size Speed Damage CritChance")]
    [InlineData(SkillType.LIGHTNINGSTRIKE, "Size Damage CritChance PierceCount Knockback LastActiveTime LinkedEntity")]
    [InlineData(SkillType.CHAINLIGHTNING, "Size Damage CritChance PierceCount Knockback")]
    [InlineData(SkillType.CHANNELLIGHTNING, AllFigures)]
    [InlineData(SkillType.FIREBREATH, "Size Damage CritChance PierceCount Knockback LastActiveTime")]
    [InlineData(SkillType.FIRECIRCLE, AllFigures)]
    [InlineData(SkillType.METEOR, AllFigures)]
    [InlineData(SkillType.FROSTNOVA, "Size Damage CritChance PierceCount Knockback LastActiveTime LinkedEntity")]
    [InlineData(SkillType.FROSTORBS, "Size Speed Damage CritChance PierceCount Knockback")]
    [InlineData(SkillType.CONEOFCOLD, "Size Speed Damage CritChance PierceCount Knockback LastActiveTime")]
    [InlineData(SkillType.ICICLERAIN, AllFigures)]
    [InlineData(SkillType.FROSTSHIELD, "")]
    [InlineData(SkillType.TORNADO, AllFigures)]
    public void A_base_spell_makes_its_projectiles_with_the_figures_they_are_meant_to_carry(
        SkillType type,
        string figures
    ) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            game.SpawnDummy(new(3, 0));
            game.Learn(type, level: 0);
            // Some spells, such as the orbs, have their projectiles right after Learn, while
            // others must first be cast; waiting for any projectile serves both.
            game.Until(() => game.ProjectilesOf(type).Length > 0);
            Assert.Equal(figures, FiguresOf(game.ProjectilesOf(type)[0]));
        });

    /// <summary>
    /// This is AllFigures without Speed. Held also lacks LinkedEntity, while Orbiting has Speed but
    /// neither LastActiveTime nor LinkedEntity.
    /// </summary>
    const string Blast = "Size Damage CritChance PierceCount Knockback LastActiveTime LinkedEntity";
    const string Held = "Size Damage CritChance PierceCount Knockback LastActiveTime";
    const string Orbiting = "Size Speed Damage CritChance PierceCount Knockback";

    /// <summary>
    /// An evolution made of two kinds can have a row for each, since they may differ: the disc of
    /// DISCNADO has a link and its tornado has none. The kind must be spelled like the property of
    /// GameMatcher that selects it.
    /// </summary>
    [Theory]
    [InlineData(SkillType.COLDBLAST, "ArcaneBlast", Blast)]
    [InlineData(SkillType.COLDBLAST, "ConeOfCold", "Size Speed Damage CritChance PierceCount Knockback LastActiveTime")]
    [InlineData(
        SkillType.CONEOFFIRE,
        "ConeOfCold",
        "Size Speed Damage CritChance PierceCount Knockback LastActiveTime"
    )]
    [InlineData(SkillType.DISCNADO, "ArcaneDisc", "Size Speed Damage CritChance LinkedEntity")]
    [InlineData(SkillType.DISCNADO, "Tornado", Orbiting)]
    [InlineData(
        SkillType.DISCOFCHANNELING,
        "ArcaneDisc",
        "Size Speed Damage CritChance PierceCount Knockback LastActiveTime"
    )]
    [InlineData(SkillType.DISCOFCHANNELING, "ChannelLightning", AllFigures)]
    [InlineData(SkillType.DRAGONBOLT, "LightningBolt", AllFigures)]
    [InlineData(SkillType.DRAGONBOLT, "FireBreath", Blast)]
    [InlineData(SkillType.DRAGONROAR, "FireBreath", Held)]
    [InlineData(SkillType.DRAGONROAR, "LightningStrike", Blast)]
    [InlineData(SkillType.PULSINGORBS, "FrostOrbs", Orbiting)]
    [InlineData(SkillType.PULSINGORBS, "FireCircle", AllFigures)]
    [InlineData(SkillType.SHIELDBLAST, "FrostShield", "")]
    [InlineData(SkillType.BURNINGBLAST, "ArcaneBlast", Blast)]
    [InlineData(SkillType.BURNINGBLAST, "Meteor", "Size Speed Damage CritChance PierceCount Knockback LastActiveTime")]
    [InlineData(SkillType.CIRCLEOFFIREBALLS, "FireCircle", AllFigures)]
    [InlineData(SkillType.CIRCLEOFFIREBALLS, "Fireball", AllFigures)]
    [InlineData(SkillType.THUNDERBOLT, "LightningBolt", AllFigures)]
    [InlineData(SkillType.THUNDERBOLT, "ChainLightning", "Size Damage CritChance PierceCount Knockback")]
    [InlineData(SkillType.THUNDERSTORM, "Tornado", AllFigures)]
    [InlineData(
        SkillType.THUNDERSTORM,
        "LightningStrike",
        "Size Damage PierceCount Knockback LastActiveTime LinkedEntity"
    )]
    [InlineData(SkillType.CHAINSICLES, "IcicleRain", AllFigures)]
    [InlineData(SkillType.CHAINSICLES, "ChainLightning", "Size Damage CritChance PierceCount Knockback LinkedEntity")]
    [InlineData(SkillType.CHAINNOVA, "ChainLightning", "Size Damage CritChance PierceCount Knockback")]
    [InlineData(SkillType.CHAINNOVA, "FrostNova", Held)]
    [InlineData(SkillType.FREEZINGBARRAGE, "ArcaneBarrage", AllFigures)]
    [InlineData(SkillType.FREEZINGBARRAGE, "FrostNova", Held)]
    [InlineData(SkillType.FROSTBARRAGE, "Frostbolt", AllFigures)]
    [InlineData(
        SkillType.FROSTBARRAGE,
        "ArcaneBarrage",
        "Size Speed Damage CritChance PierceCount Knockback LinkedEntity"
    )]
    [InlineData(SkillType.FIREBEAM, "ArcaneBeam", Held)]
    [InlineData(SkillType.FIREBEAM, "FireBreath", Held)]
    [InlineData(SkillType.FROSTBEAM, "ArcaneBeam", Held)]
    [InlineData(SkillType.FIRELIGHTBALL, "Fireball", AllFigures)]
    [InlineData(SkillType.FIRELIGHTBALL, "LightningBolt", AllFigures)]
    [InlineData(SkillType.BEAMORBS, "FrostOrbs", Orbiting)]
    [InlineData(SkillType.BEAMORBS, "ArcaneBeam", Blast)]
    [InlineData(SkillType.BOLTOFORBS, "FrostOrbs", Orbiting)]
    [InlineData(SkillType.BOLTOFORBS, "Frostbolt", AllFigures)]
    [InlineData(SkillType.BURNADO, "Tornado", "Size Speed Damage CritChance PierceCount Knockback LastActiveTime")]
    public void An_evolution_makes_its_projectiles_with_the_figures_they_are_meant_to_carry(
        SkillType type,
        string kind,
        string figures
    ) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            game.Hero.ReplaceRotation(Vec3.Right);
            game.SpawnDummy(new(3, 0));
            game.SpawnDummy(new(0, 4));
            game.Learn(type);
            // The matcher is a static property found by name, hence GetValue(null). The ! checks
            // nothing at run time, so a misspelled kind ends here in a NullReferenceException.
            var flag = (Matcher<GameEntity>)typeof(GameMatcher).GetProperty(kind)!.GetValue(null)!;
            // The second kind may appear only well after the first, so the wait is given 15 s.
            game.Until(() => game.ProjectilesOf(type, flag).Length > 0, seconds: 15);
            Assert.Equal(figures, FiguresOf(game.ProjectilesOf(type, flag)[0]));
        });

    /// <summary>
    /// Turns the components that are present into one string, always in the order of this table.
    /// Moving or renaming a row means changing the constants and the inline lists with it; a new
    /// row also needs its name wherever the component is present.
    /// </summary>
    static string FiguresOf(GameEntity projectile) =>
        string.Join(
            ' ',
            new (string Name, bool Has)[]
            {
                ("Size", projectile.hasSize),
                ("Speed", projectile.hasSpeed),
                ("Damage", projectile.hasDamage),
                ("CritChance", projectile.hasCritChance),
                ("PierceCount", projectile.hasPierceCount),
                ("Knockback", projectile.hasKnockback),
                ("LastActiveTime", projectile.hasLastActiveTime),
                ("LinkedEntity", projectile.hasLinkedEntity),
            }
                .Where(figure => figure.Has)
                .Select(figure => figure.Name)
        );

    /// <summary>
    /// Compares element by element and also fails if the lengths differ. The tolerance of 0.02 is
    /// absolute, the same for degrees as for distances.
    /// </summary>
    static void AssertAll(float[] expected, IEnumerable<float> actual) =>
        Assert.Equal(expected, actual, (a, b) => MathF.Abs(a - b) < 0.02f);
}
