/*
 * Checks how damage becomes numbers: a rate per spell and level in the view, a running total from
 * contacts, and the log of a test that steps through spells by itself. Time is set by hand through
 * ReplaceTime on the game state, so every expected rate follows from plain division. The last two
 * tests build contact entities and execute the systems directly, while the first lets a running
 * engine update the view. In each case the clock must be set before the systems run.
 */
namespace Tarnwick.Game.Tests.Debug;

public sealed class DamageMeterTests
{
    [Fact]
    public void A_rate_follows_the_clock_until_its_record_ends() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartEngine();
            var (state, view) = (game.RunState, new DpsMeterTest());
            new SceneObject { Behaviours = [view] }.Spawn();
            var spell = game.World.CreateEntity();
            spell.AddName("Meteor");
            state.ReplaceTime(10);
            state.OpenMeter(spell, level: 2);
            // No time has passed since the meter opened at 10, so the rate must be a plain 0 and
            // not the result of dividing by zero.
            Assert.Equal(0, RateAt(10));

            // The damage is kept on a separate entity in the run state, which the spell refers to
            // by id. 100 damage over the 2 seconds from 10 to 12 gives 50.
            state.GetEntityWithId(spell.dpsMeterId.value)!.ReplaceDamage(100);
            Assert.Equal(50, RateAt(12));
            // Closing fixes the end of the record at 12. Were it still open, the reading at 30
            // would be 100 / 20 = 5.
            state.CloseMeter(spell);
            Assert.Equal(50, RateAt(30));

            // Steps the engine after moving the clock, because the view only shows a new rate once
            // it has been updated. The rate is looked up by spell name, then by level.
            float RateAt(float time)
            {
                state.ReplaceTime(time);
                game.Step(2);
                return view.dpsData["Meteor"][2];
            }
        });

    [Fact]
    public void A_lingering_spell_counts_once_while_its_target_is_immune() =>
        Isolated.Run(() =>
        {
            var contexts = Contexts.sharedInstance;
            var (world, ticks) = (contexts.game, new ProjectileHitStayDamageMeterSystem(contexts));
            var (spell, crater, target) = (
                world.CreateEntity(),
                world.CreateEntityWithId(),
                world.CreateEntityWithId()
            );
            // The active spell and the crater carry the same flag, which ties the crater's damage
            // to the spell being measured.
            spell.isActive = spell.isSkill = spell.isMeteor = crater.isMeteor = true;
            spell.AddLevel(0);
            crater.AddDamage(30);
            world.SetDamageMeter(0, 0);
            contexts.gameState.ReplaceTime(0);

            // The first tick adds 30 and the second adds nothing. The immunity removed on the next
            // line is not set by this test, so it comes from the counted hit; without it the total
            // becomes 60.
            Assert.Equal((30f, 30f), (Tick(), Tick()));
            target.RemoveMeteorImmunity();
            Assert.Equal(60, Tick());

            // Makes a new contact per call, with the target's id first and the projectile's
            // second, and returns the total so far, not the gain.
            float Tick()
            {
                var contact = world.CreateEntity();
                contact.AddPhysicInfo(target.id.value, crater.id.value);
                contact.isTriggerStay = contact.isProjectile = true;
                ticks.Execute();
                return world.damageMeter.totalDamage;
            }
        });

    [Fact]
    public void The_unattended_test_logs_each_minute_once_and_moves_on_after_eight() =>
        Isolated.Run(() =>
        {
            var contexts = Contexts.sharedInstance;
            var (world, state) = (contexts.game, contexts.gameState);
            var test = new DamageMeterSystem(contexts);
            var hits = new ProjectileHitDamageMeterSystem(contexts);
            var (first, second, target) = (Spell("Frostbolt"), Spell("MagicArrow"), world.CreateEntityWithId());
            first.isFrostbolt = second.isMagicArrow = true;
            // Only the first spell is given a level. The second must receive its level 0 from the
            // system when its turn comes.
            first.AddLevel(0);

            // Execute comes before the hits, so a hit at a full minute counts for the next one.
            // The hits at 0, 20 and 40 make 120 damage, which is logged at 60 as 120 / 60 = 2.
            for (var time = 0; time <= 480; time += 20)
            {
                state.ReplaceTime(time);
                test.Execute();
                Hit(40, bolt => bolt.isFrostbolt = true);
                // These hits belong to a spell that is not under test; if they were counted, the
                // rate would be far above 2.
                Hit(999, other => other.isMeteor = true);
            }

            // Eight minutes give eight lines. The level rises with each of the first six and then
            // stays at 6 until the next spell takes over.
            int[] levels = [1, 2, 3, 4, 5, 6, 6, 6];
            Assert.Equal(string.Concat(levels.Select(level => $"\nFrostbolt lvl {level} dps = 2")), test.str);
            Assert.Equal((0, 1), (second.level.value, world.damageMeter.lastSkillIndex));

            GameEntity Spell(string name)
            {
                var spell = world.CreateEntity();
                spell.isActive = spell.isSkill = true;
                spell.AddName(name);
                return spell;
            }

            // Uses an enter contact and a new projectile each time, so every call is a separate
            // hit on the one target.
            void Hit(float damage, Action<GameEntity> flag)
            {
                var (projectile, contact) = (world.CreateEntityWithId(), world.CreateEntity());
                flag(projectile);
                projectile.AddDamage(damage);
                contact.AddPhysicInfo(target.id.value, projectile.id.value);
                contact.isTriggerEnter = contact.isProjectile = true;
                hits.Execute();
            }
        });
}
