/*
 * Runs evolved spells in a simulated game, frame by frame, and checks where their parts appear,
 * how many there are and whom they wound. Each test starts its own spell range, learns a skill,
 * and reads projectiles and wounds back from the driver. Timing is steered through lastActiveTime:
 * float.MaxValue holds a spell back, and -100 makes it due at once. Dummies from SpawnCross stand
 * right, above, left and below in that order, so their index tells the direction in the
 * assertions.
 */
namespace Tarnwick.Game.Tests.Run.Spells;

/// <summary>What sets the evolutions of blasts, breaths, circles and discs apart from their parents.</summary>
public sealed class EvolutionShapeTests
{
    [Fact]
    public void Shield_Blast_takes_over_quietly_and_breaks_into_a_cross_of_plain_blasts() =>
        Isolated.Run(() =>
        {
            // The share is set to 200 % so that it would show in the wounds: a blast scaled by it
            // would take twice the plain ARCANEBLAST damage that is expected below.
            using var game = GameDriver.StartSpellRange(evolvePercent: 200);
            Assert.Equal(200, VeskaFramework.Settings.EvolveDamageMultiplier);
            var points = game.Learn(SkillType.FROSTSHIELD).damage.value;
            game.Until(() => game.Hero.hasShield);
            // Worn down to 1 so that the refill shows: taking the evolution must bring the shield
            // back to the full points it had under FROSTSHIELD.
            game.Hero.ReplaceShield(1);
            game.Learn(SkillType.SHIELDBLAST);
            game.Step(2);
            Assert.Equal(points, game.Hero.shield.value);
            Assert.True(game.ProjectilesOf(SkillType.SHIELDBLAST).Single().isFrostShield);
            Assert.Empty(game.ProjectilesOf(SkillType.FROSTSHIELD));

            var dummies = SpawnCross(game, distance: 7);
            game.Hero.RemoveInvulnerable();
            // One point more than the shield holds, so this single hit breaks it. The
            // invulnerability is taken off first so that the hurt counts.
            game.Hero.Hurt(points + 1);
            game.Run(1);
            var damage = game.SkillOf(SkillType.ARCANEBLAST).damage.value;
            Assert.All(dummies, dummy => Assert.Equal(damage, GameDriver.Wounds(dummy), 1f));

            // One second has already run since the break, so this stops at the cooldown less 0.2
            // s, and the next run ends 0.2 s past it. The shield must return between the two, by
            // the parent's cooldown.
            game.Run(game.SkillOf(SkillType.FROSTSHIELD).cooldown.value - 1.2f);
            Assert.False(game.Hero.hasShield);
            game.Run(0.4f);
            Assert.True(game.Hero.hasShield);
        });

    [Theory]
    [InlineData(SkillType.FROSTSHIELD)]
    [InlineData(SkillType.SHIELDBLAST)]
    public void A_broken_shield_burns_out_where_it_was(SkillType type) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            game.Learn(type);
            game.Until(() => game.Hero.hasShield);
            // Fetched while the shield still stands, because two frames after the break the
            // projectile is gone and no longer leads to its game object. The visual outlives it:
            // still active then, and off a second later.
            var visual = game.ProjectilesOf(type, GameMatcher.FrostShield, GameMatcher.Visual)
                .Single()
                .visual.gameObject;
            game.Hero.RemoveInvulnerable();
            game.Hero.Hurt(game.Hero.shield.value + 1);
            game.Step(2);
            Assert.Empty(game.ProjectilesOf(type, GameMatcher.FrostShield));
            Assert.True(visual.Active);
            game.Run(1);
            Assert.False(visual.Active);
        });

    [Fact]
    public void Cold_Blast_hits_ahead_with_one_parent_and_behind_with_the_other_at_every_cast() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            var skill = game.Learn(SkillType.COLDBLAST);
            // Holds the spell back for two seconds, so that anything set off by learning it is
            // over before the dummies stand there to be wounded.
            skill.ReplaceLastActiveTime(float.MaxValue);
            game.Run(2);
            game.Hero.ReplaceRotation(Vec3.Right);
            var dummies = SpawnCross(game, distance: 7);
            // Two casts tell fixed sides from alternating ones: if the parents swapped sides, the
            // dummies ahead and behind would each take one hit of both kinds.
            for (var cast = 0; cast < 2; cast++)
            {
                skill.ReplaceLastActiveTime(-100);
                game.Run(1);
            }
            var (blast, cone) = game.World.ParentsOf(skill);
            // In the order of SpawnCross: two blasts ahead, nothing above, two cones behind,
            // nothing below. With a blast damage of 10 the first entry would be 2 * 2.6 * 10 = 52.
            float[] expected = [2 * 2.6f * blast.damage.value, 0, 2 * 3.3f * cone.damage.value, 0];
            Assert.Equal(expected, dummies.Select(GameDriver.Wounds), (a, b) => MathF.Abs(a - b) < 2);
        });

    [Fact]
    public void Dragon_Bolts_alternate_their_rings_and_take_their_breath_with_them() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            game.SpawnDummy(new Vec2(0, 15));
            var skill = game.Learn(SkillType.DRAGONBOLT);
            game.SkillOf(SkillType.LIGHTNINGBOLT).ReplaceProjectileCount(4);
            // Four bolts in an even ring are 90° apart, so a ring turned by half a gap differs
            // from the last by 45°. The sign would only tell which way it turned.
            Assert.Equal(45, MathF.Abs(Turns.Between(CastRing(), CastRing())), 0.1f);

            var bolts = game.ProjectilesOf(SkillType.DRAGONBOLT, GameMatcher.LightningBolt);
            Assert.Equal(bolts.Length, game.ProjectilesOf(SkillType.DRAGONBOLT, GameMatcher.FireBreath).Length);

            // The bolts end while the spell stands still, so their breaths never see them go.
            skill.isDead = true;
            Array.ForEach(bolts, bolt => bolt.gettingDestroyed = true);
            game.Step();
            skill.isDead = false;
            // With the spell alive again, this one step has to clear the breaths whose bolts are
            // already gone.
            game.Step();
            Assert.Empty(game.ProjectilesOf(SkillType.DRAGONBOLT));

            // Makes the spell due, lets four frames pass and returns the direction of the newest
            // ring's first bolt. The list ends with the latest four bolts, hence [^4].
            Vec2 CastRing()
            {
                skill.ReplaceLastActiveTime(-100);
                game.Step(4);
                return game.ProjectilesOf(SkillType.DRAGONBOLT, GameMatcher.LightningBolt)[^4].direction.value.XY;
            }
        });

    [Fact]
    public void Dragon_Bolt_has_counted_no_cast_before_its_first() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            var skill = game.Learn(SkillType.DRAGONBOLT);
            // As it stands before its first cast, the evolution having just been taken.
            skill.RemoveCount();
            skill.ReplaceLastActiveTime(float.MaxValue);
            // The cast is held back, so the count that this step restores cannot come from a cast
            // and must be the starting value.
            game.Step();
            Assert.True(skill.hasCount);
            Assert.Equal(0, skill.count.value);
        });

    [Fact]
    public void Dragon_Roar_strikes_only_those_it_burns() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            game.Hero.ReplaceRotation(Vec3.Right);
            game.Learn(SkillType.DRAGONROAR);
            var dummies = SpawnCross(game, distance: 6);
            // The wait for a strike matters: the breath alone can wound the dummy ahead, and
            // without a strike the three unhurt ones would prove nothing about whom strikes
            // choose.
            game.Until(() => game.ProjectilesOf(SkillType.DRAGONROAR, GameMatcher.LightningStrike).Length > 0);
            game.Run(1);
            Assert.Equal([true, false, false, false], dummies.Select(dummy => GameDriver.Wounds(dummy) > 0));
        });

    [Fact]
    public void Pulses_step_from_orb_to_orb() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            game.Learn(SkillType.PULSINGORBS);
            var orbs = game.ProjectilesOf(SkillType.PULSINGORBS, GameMatcher.FrostOrbs);
            Assert.Equal(4, orbs.Length);
            // Six casts over four orbs visit 0, 1, 2, 3, 0, 1, so the return to the first orb is
            // covered too.
            for (var i = 0; i < 6; i++)
            {
                var pulse = game.NextCast(SkillType.PULSINGORBS).Single();
                game.Run(0.3f);
                Assert.InRange(Vec3.Distance(pulse.position.value, orbs[i % 4].position.value), 0, 0.5f);
            }
        });

    [Theory]
    [InlineData(SkillType.METEORITE, 5, 5)]
    [InlineData(SkillType.DISCNADO, 5, 5)]
    [InlineData(SkillType.DISCOFCHANNELING, 2, 8)]
    public void Evolved_discs_replace_the_plain_ones_and_carry_their_load(SkillType type, int discs, int loads) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            // The plain discs are learned before the evolution, so that their absence later shows
            // they were replaced.
            game.Learn(SkillType.ARCANEDISC).ReplaceProjectileCount(3);
            game.Learn(type);
            var dummy = game.SpawnDummy(new Vec2(10, 0));
            game.Run(2);
            Assert.Empty(game.ProjectilesOf(SkillType.ARCANEDISC));
            var all = game.ProjectilesOf(type);
            // A part is either a disc or a load. METEORITE and DISCNADO have one load to each
            // disc; DISCOFCHANNELING has four, 2 * 4 = 8.
            Assert.Equal((discs, loads), (all.Count(part => part.isArcaneDisc), all.Count(part => !part.isArcaneDisc)));
            Assert.All(
                all,
                part => Assert.InRange(Vec2.Distance(part.position.value.XY, dummy.position.value.XY), 0, 1)
            );
        });

    /// <summary>
    /// The share is the number of sequel projectiles that each lead projectile brings. With two
    /// leads, METEORAGE must show 2 * 8 = 16 missiles and CONEOFFIRE 2 * 4 = 8 of its sequel.
    /// </summary>
    [Theory]
    [InlineData(SkillType.METEORAGE, SkillType.METEOR, SkillType.ARCANEBARRAGE, 8)]
    [InlineData(SkillType.BURNINGBLAST, SkillType.ARCANEBLAST, SkillType.METEOR, 1)]
    [InlineData(SkillType.LIGHTNINGCIRCLE, SkillType.LIGHTNINGSTRIKE, SkillType.FIRECIRCLE, 1)]
    [InlineData(SkillType.CONEOFFIRE, SkillType.CONEOFCOLD, SkillType.FIERYBOOTS, 4)]
    public void Each_projectile_of_one_parent_brings_its_share_of_the_others(
        SkillType type,
        SkillType lead,
        SkillType sequel,
        int share
    ) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            var skill = game.Learn(type);
            skill.ReplaceLastActiveTime(float.MaxValue);
            game.Run(3);
            game.SkillOf(lead).ReplaceProjectileCount(2);
            SpawnCross(game, distance: 6);

            skill.ReplaceLastActiveTime(-100);
            // Sequels may come and go in different frames, so ids are gathered over 1.2 s of play.
            // The set counts a projectile once, however many frames it is seen in.
            HashSet<int> seen = [];
            for (var frame = 0; frame < 1.2f / GameDriver.FrameSeconds; frame++)
            {
                game.Step();
                seen.UnionWith(
                    game.ProjectilesOf(type, Spell.FlagOf(sequel), GameMatcher.View).Select(e => e.id.value)
                );
            }
            Assert.Equal(2 * share, seen.Count);
        });

    [Theory]
    [InlineData(SkillType.CHAINNOVA)]
    [InlineData(SkillType.CHAINSICLES)]
    public void Chains_are_drawn_well_in_front_of_whom_they_reach(SkillType type) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            var dummies = SpawnCross(game, distance: 4);
            game.Learn(type);
            game.Until(() => game.ProjectilesOf(type, GameMatcher.ChainLightning, GameMatcher.LineRenderer).Length > 0);
            var line = game.ProjectilesOf(type, GameMatcher.ChainLightning)[0].lineRenderer.value[0];
            game.Step();
            // The first point is where the chain starts; the points after it are the places it
            // reaches.
            var hops = line.Points[1..];
            Assert.NotEmpty(hops);
            // Dummies are spawned from flat positions alone, so the first one's z serves for all
            // four. A smaller z is further in front.
            Assert.All(hops, hop => Assert.Equal(dummies[0].position.value.z - 2.5f, hop.z, 1e-4f));
            if (type == SkillType.CHAINNOVA)
            {
                var novas = game.ProjectilesOf(type, GameMatcher.FrostNova);
                // Each hop has its own nova, in the order of the chain and at exactly the point
                // drawn.
                Assert.Equal(hops, novas.Select(nova => nova.position.value));
            }
        });

    [Fact]
    public void A_channelling_disc_s_arc_leaves_from_just_off_the_disc_and_ends_well_in_front() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            game.Learn(SkillType.ARCANEDISC).ReplaceProjectileCount(1);
            game.Learn(SkillType.DISCOFCHANNELING);
            // The disc sets out with two arcs, and with two more in the next frame, since it sees none yet.
            game.Step();
            var arcs = game.ProjectilesOf(SkillType.DISCOFCHANNELING, GameMatcher.ChannelLightning);
            Assert.Equal(2, arcs.Length);
            game.Step();
            Assert.Equal(4, game.ProjectilesOf(SkillType.DISCOFCHANNELING, GameMatcher.ChannelLightning).Length);
            game.SpawnDummy(new Vec2(6, 0));

            // The points are read only once the line is switched on, after a dummy is there to be
            // reached.
            game.Until(() => arcs[0].lineRenderer.value[0].Enabled);
            var points = arcs[0].lineRenderer.value[0].Points;
            Assert.Equal(-2, points[1].z);
            Assert.Equal(0.2f, Vec2.Distance(arcs[0].position.value.XY, points[0].XY), 1e-3f);
            // Only the drawn line is brought forward: its second point lies at z -2, while the
            // arc's own starting position stays at 0.
            Assert.Equal(0, arcs[0].initialPosition.value.z);
        });

    /// <summary>Right, above, left and below.</summary>
    static GameEntity[] SpawnCross(GameDriver game, float distance) =>
        [.. Enumerable.Range(0, 4).Select(i => game.SpawnDummy(Vec2.FromAngle(90 * i) * distance))];
}
