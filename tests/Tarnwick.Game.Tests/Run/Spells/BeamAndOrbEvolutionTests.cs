/*
 * Checks beams, orbs and discs that stay with the hero, from the moment they replace their
 * parents' projectiles until they come back in a resumed run. The tests learn an evolution in a
 * GameDriver run, take its parts from NextCast or ProjectilesOf, and compare their durations,
 * rotations, positions or counts. ParentsOf gives the two parent skills, whose values decide how
 * long or how many. The last test goes further and leaves the run for the main menu twice, once by
 * saving and once by dying.
 */
namespace Tarnwick.Game.Tests.Run.Spells;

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
            // Both parents must have something in play first, or the empty check after learning
            // would prove nothing.
            game.Until(() => Parents().Count() == 2);
            var (beam, breath) = game.World.ParentsOf(game.Learn(SkillType.FIREBEAM));
            Assert.Empty(Parents());

            // The durations differ so that 10 on both parts can only be the longer one, not each
            // parent's own.
            beam.ReplaceDuration(1);
            breath.ReplaceDuration(10);
            var cast = game.NextCast(SkillType.FIREBEAM);
            Assert.Equal([10, 10], cast.Select(part => part.duration.value));
            // The cooldown has long passed, but the beam is still out.
            game.Run(9);
            // Nine seconds are still within the duration of 10, so the same two entities must be
            // there and no second cast beside them.
            Assert.Equal(cast, game.ProjectilesOf(SkillType.FIREBEAM));

            IEnumerable<GameEntity> Parents() =>
                game.ProjectilesOf(SkillType.ARCANEBEAM).Concat(game.ProjectilesOf(SkillType.FIREBREATH));
        });

    [Fact]
    public void Fire_Beam_turns_its_body_with_the_physics_step_and_shows_it_as_it_stood() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            game.Hero.ReplaceRotation(Vec3.Up);
            game.Learn(SkillType.FIREBEAM);
            var beam = game.NextCast(SkillType.FIREBEAM).Single(part => part.isArcaneBeam);
            game.Step();
            // A quarter turn of the hero gives the beam enough to follow for several frames.
            game.Hero.ReplaceRotation(Vec3.Right);
            for (var frame = 0; frame < 3; frame++)
            {
                var (body, visual) = (beam.rigidbody.value, beam.visual.gameObject);
                // Read before the step, because the visual is expected to show where the body
                // stood then and not where the step turns it.
                var stood = body.Rotation;
                game.Step();
                // The body has to move by more than half a degree, or the next check could not
                // tell the old rotation from the new one.
                Assert.NotEqual(stood, body.Rotation, 0.5f);
                Assert.Equal(0, Turns.Between(stood, visual.Right.XY.Angle), 0.01f);
            }
        });

    [Fact]
    public void Beam_Orbs_shine_outward_from_their_orbs_and_rest_for_three_seconds() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            // The second parent's duration is how long the beams shine, and the three seconds of
            // rest come on top of it.
            var duration = game.World.ParentsOf(game.Learn(SkillType.BEAMORBS)).Second.duration.value;
            Assert.Empty(game.ProjectilesOf(SkillType.FROSTORBS));
            var beams = game.NextCast(SkillType.BEAMORBS);
            var lit = game.RunState.time.value;
            Assert.Equal(4, beams.Length);

            game.Pace(1);
            foreach (var beam in beams)
            {
                var orb = game.World.GetLinked(beam)!;
                // A beam's rotation is 90 degrees behind the way it points: at rotation 0 it
                // shines along angle 90.
                var along = Vec2.FromAngle(beam.rigidbody.value.Rotation + 90);
                Assert.InRange(Vec2.Distance(beam.position.value.XY, orb.position.value.XY), 0, 0.5f);
                Assert.InRange(Turns.Between(along, orb.distanceToPlayer.value.XY), -15, 15);
            }

            // Only the moment of this cast matters, so its beams are not kept.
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
            // Set before learning, so that the orbs are made while the skill is already dead.
            game.SkillOf(SkillType.BOLTOFORBS).isDead = true;
            var skill = game.Learn(SkillType.BOLTOFORBS);
            game.Run(1);
            var orbs = game.ProjectilesOf(SkillType.BOLTOFORBS);
            // Exactly four also means that no bolt was shot in that second, as bolts would be
            // listed under the same skill.
            Assert.Equal(4, orbs.Length);
            Assert.Empty(game.ProjectilesOf(SkillType.FROSTORBS));

            skill.isDead = false;
            var volley = game.NextCast(SkillType.BOLTOFORBS);
            // The bolts are caught in the frame of their cast, when each still sits on its orb,
            // and both lists run in the same order.
            Assert.Equal(orbs.Select(orb => orb.position.value), volley.Select(bolt => bolt.position.value));
        });

    /// <summary>What the evolution keeps in play for the whole run, by the flag of the parent each part plays.</summary>
    [Theory]
    [InlineData(SkillType.DISCNADO, "ArcaneDisc:5 Tornado:5")]
    [InlineData(SkillType.DISCOFCHANNELING, "ArcaneDisc:half")]
    [InlineData(SkillType.PULSINGORBS, "FrostOrbs:4")]
    [InlineData(SkillType.BEAMORBS, "FrostOrbs:4")]
    [InlineData(SkillType.BOLTOFORBS, "FrostOrbs:4")]
    public void A_resumed_run_brings_back_what_an_evolution_keeps_in_play_once_and_only_once(
        SkillType spell,
        string keeps
    ) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            // An odd count shows how a half is rounded.
            game.Learn(SkillType.ARCANEDISC).ReplaceProjectileCount(3);
            game.Learn(spell);
            // Turns "ArcaneDisc:5 Tornado:5" into two pairs of a matcher and a count. The count
            // stays text, because "half" is only worked out in Expected.
            var parts = keeps
                .Split(' ')
                .Select(part => part.Split(':'))
                .Select(part =>
                    (
                        Flag: part[0] == "Tornado" ? GameMatcher.Tornado
                        : part[0] == "ArcaneDisc" ? GameMatcher.ArcaneDisc
                        : GameMatcher.FrostOrbs,
                        Count: part[1]
                    )
                )
                .ToArray();
            game.Run(1);
            Assert.Equal(Expected(), Counts());

            // The first round saves from the pause and resumes. The second lets the hero die with
            // an extra life, and takes the revive after coming back.
            foreach (var dead in (bool[])[false, true])
            {
                game.Steer(Vec2.Zero);
                if (dead)
                {
                    game.Hero.ReplaceExtraLives(1);
                    game.Hero.ReplaceHealth(0);
                    game.Until(() => game.Hero.isDead);
                }
                else
                    GameController.instance.TrySave(onPause: true);
                GameController.instance.LoadMainMenu();
                game.EnterRun();
                if (dead)
                {
                    // The revive can only be answered once the resumed run offers it.
                    game.Until(() => game.RunState.hasRevive);
                    game.Step(2);
                    InGameUIManager.instance.Revive(false);
                }
                GameController.instance.Unpause();
                game.Run(1);
                // Expected is worked out again here, since it reads the parent's count from the
                // run that was just loaded. Too few parts were not restored, too many were made
                // twice.
                Assert.Equal(Expected(), Counts());
            }

            // Only entities with a view are counted, and as text, to match what Expected gives.
            IEnumerable<string> Counts() =>
                parts.Select(part => game.ProjectilesOf(spell, part.Flag, GameMatcher.View).Length.ToString());

            // Half the first parent's count as it stands, rounded up.
            IEnumerable<string> Expected() =>
                parts.Select(part =>
                    part.Count == "half"
                        ? MathF
                            .Ceiling(game.World.ParentsOf(game.SkillOf(spell)).First.projectileCount.value / 2)
                            .ToString()
                        : part.Count
                );
        });
}
