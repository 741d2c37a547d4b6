namespace Tarnwick.Game.Tests;

/// <summary>The evolutions that the hero carries with him, in place of what their parents had in play.</summary>
public sealed class BeamAndOrbEvolutionTests
{
    [Fact]
    public void Fire_Beam_replaces_its_parents_and_holds_both_for_the_longer_duration() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            game.Learn(SkillType.ARCANEBEAM);
            game.Learn(SkillType.FIREBREATH);
            game.Until(() => Parents().Count() == 2);
            var (beam, breath) = game.World.ParentsOf(game.Learn(SkillType.FIREBEAM));
            Assert.Empty(Parents());

            beam.ReplaceDuration(1);
            breath.ReplaceDuration(10);
            var cast = game.NextCast(SkillType.FIREBEAM);
            Assert.Equal([10, 10], cast.Select(part => part.duration.value));
            // The cooldown has long passed, but the beam is still out.
            game.Run(9);
            Assert.Equal(cast, game.ProjectilesOf(SkillType.FIREBEAM));

            IEnumerable<GameEntity> Parents() =>
                game.ProjectilesOf(SkillType.ARCANEBEAM).Concat(game.ProjectilesOf(SkillType.FIREBREATH));
        });

    [Fact]
    public void Beam_Orbs_shine_outward_from_their_orbs_and_rest_for_three_seconds() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            var duration = game.World.ParentsOf(game.Learn(SkillType.BEAMORBS)).Second.duration.value;
            Assert.Empty(game.ProjectilesOf(SkillType.FROSTORBS));
            var beams = game.NextCast(SkillType.BEAMORBS);
            var lit = game.RunState.time.value;
            Assert.Equal(4, beams.Length);

            game.Pace(1);
            foreach (var beam in beams)
            {
                var orb = game.World.GetLinked(beam)!;
                var along = Vec2.FromAngle(beam.rigidbody.value.Rotation + 90);
                Assert.InRange(Vec2.Distance(beam.position.value.XY, orb.position.value.XY), 0, 0.5f);
                Assert.InRange(Vec2.SignedAngle(along, orb.distanceToPlayer.value.XY), -15, 15);
            }

            game.NextCast(SkillType.BEAMORBS);
            Assert.Equal(duration + 3, game.RunState.time.value - lit, 0.05f);
        });

    [Fact]
    public void Bolt_of_Orbs_gets_its_orbs_even_if_the_hero_is_dead_and_shoots_once_he_is_not() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            game.Learn(SkillType.FROSTBOLT);
            game.Learn(SkillType.FROSTORBS);
            game.SkillOf(SkillType.BOLTOFORBS).isDead = true;
            var skill = game.Learn(SkillType.BOLTOFORBS);
            game.Run(1);
            var orbs = game.ProjectilesOf(SkillType.BOLTOFORBS);
            Assert.Equal(4, orbs.Length);
            Assert.Empty(game.ProjectilesOf(SkillType.FROSTORBS));

            skill.isDead = false;
            var volley = game.NextCast(SkillType.BOLTOFORBS);
            Assert.Equal(orbs.Select(orb => orb.position.value), volley.Select(bolt => bolt.position.value));
        });
}
