/*
 * Follows damage from a hit to its results, on enemies in the first half and on the hero in the
 * second. Most tests post a slime in an open arena, cause a hit with a spell, a shot, a hand-made
 * contact or Hurt, and then step the game, because the effects are worked out in the step and not
 * in the call. The expected numbers are exact, so a change to the order of the damage rules shows
 * up here.
 */
namespace Tarnwick.Game.Tests.Run.Combat;

public sealed class HitTests
{
    [Fact]
    public void A_spell_hurts_pushes_flashes_and_is_spent() =>
        Isolated.Run(() =>
        {
            using var game = Arena.Open();
            var slime = game.Post("slime", new(6, 0), health: 1500);
            var meter = game.RunState.CreateEntityWithId();
            meter.AddDamage(0);
            var spell = game.Spell(slime, 600);
            // Kept now because the spell entity is gone after the steps, and its id is what proves
            // that.
            var spellId = spell.id.value;
            spell.AddKnockback(100, 0);
            // A chance above 100 makes the critical hit certain: 600 doubles to 1200, leaving 300
            // of 1500 health and the text "1K".
            spell.AddCritChance(101);
            spell.AddDpsMeterId(meter.id.value);
            game.Step(2);

            Assert.Equal(300, slime.health.value);
            Assert.Null(game.World.GetEntityWithId(spellId));
            Assert.Equal(slime.knockbackInfo.max, slime.magnitude.value, 0.001f);
            Assert.True(slime.renderer.value.Flash > 0.8f);
            Assert.Equal(["1K"], Arena.FloatingTexts());

            game.Run(1);
            Assert.InRange(slime.position.value.x, 7, 9);
            Assert.Equal((false, 1, 0), (slime.hasKnockback, slime.rigidbody.value.Mass, slime.renderer.value.Flash));
            Assert.Empty(Arena.FloatingTexts());

            game.Spell(slime, 600).AddDpsMeterId(meter.id.value);
            game.Step(2);
            // The meter counts health really removed: 1200 from the first spell and the last 300
            // from the second, not its full 600, which makes 1500.
            Assert.Equal((1500, 1, 0), (meter.damage.value, game.Hero.killCount.value, game.Enemies.Count));
        });

    [Fact]
    public void A_lingering_spell_deals_its_damage_by_the_second() =>
        Isolated.Run(() =>
        {
            using var game = Arena.Open();
            var slime = game.Post("slime", new(6, 0));
            game.Spell(slime, 100, "LingeringSpell").isFieryBoots = true;
            game.Step(3);
            // The first tick takes 20, a fifth of the 100 per second, and 4 seconds then take
            // close to 400.
            Assert.Equal(980, slime.health.value);
            game.Run(4);
            Assert.InRange(980 - slime.health.value, 350, 400);
        });

    [Fact]
    public void Two_meteors_that_land_together_share_one_window() =>
        Isolated.Run(() =>
        {
            using var game = Arena.Open();
            var slime = game.Post("slime", new(6, 0));
            game.Spell(slime, 100).isMeteor = true;
            game.Spell(slime, 100).isMeteor = true;
            game.Step(2);
            // Both meteors count, at 20 each: 1000 - 40 = 960. The immunity opened by one must not
            // shut out another that lands in the same step.
            Assert.Equal((960, true), (slime.health.value, slime.hasMeteorImmunity));
        });

    [Fact]
    public void Every_hit_enemy_in_sight_shows_its_number_however_many_are_hit_at_once() =>
        Isolated.Run(() =>
        {
            using var game = Arena.Open();
            var crowd = new List<GameEntity>();
            // Twelve columns by ten rows give 120 slimes, with x from -6.6 to 6.6 and y from -6.8
            // to 6.7; none may lack its number.
            for (var x = -6; x < 6; x++)
            for (var y = -5; y < 5; y++)
                crowd.Add(game.Post("slime", new(x * 1.2f + 0.6f, y * 1.5f + 0.7f)));
            foreach (var slime in crowd)
                slime.Hurt(10);
            game.Step();
            Assert.Equal(crowd.Count, Arena.FloatingTexts().Count(text => text == "10"));
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_the_ring_the_hero_heals_in_his_own_meteor_whatever_the_contact_names(bool namesHero) =>
        Isolated.Run(() =>
        {
            using var game = Arena.Open();
            game.World.hasRing2_2 = true;
            game.Hero.ReplaceHealth(5000);
            var meteor = game.World.CreateEntityWithId();
            meteor.isProjectile = meteor.isMeteor = true;
            var contact = game.World.CreateEntity();
            // An id of -1 names no entity, so in that case the hero has to be found without the
            // contact's help; both cases heal 200.
            contact.AddPhysicInfo(namesHero ? game.Hero.id.value : -1, meteor.id.value);
            contact.isTriggerStayPlayer = contact.isProjectile = true;
            game.Step();
            Assert.Equal((5200, true), (game.Hero.health.value, game.Hero.hasMeteorImmunity));
        });

    [Fact]
    public void The_heros_defences_apply_in_order() =>
        Isolated.Run(() =>
        {
            using var game = Arena.Open();
            var hero = game.Hero;
            hero.ReplaceDamageReduction(0.5f);
            hero.ReplaceShield(30);
            // The shield comes before the reduction: it pays the full 20 and keeps 10. The next 50
            // uses up those 10, and the remaining 40 is halved to 20.
            Assert.Equal((0, 10), (Take(20), hero.shield.value));
            Assert.Equal((20, false), (Take(50), hero.hasShield));

            hero.ReplaceInvulnerable(game.RunState.time.value, 1);
            Assert.Equal(0, Take(50));
            game.Run(1.1f);
            Assert.Equal(25, Take(50));

            hero.ReplaceDodge(1.01f);
            Assert.Equal(0, Take(50));
            // Healing 100 restores just the 45 lost (20 + 25), while the total of damage taken
            // stays at 45.
            hero.HealBy(100);
            game.Step(2);
            Assert.Equal(["45", "Dodged!"], Arena.FloatingTexts().Order());
            Assert.Equal((0, 45), (game.Lost(), game.RunState.totalDamageTaken.value));

            // Lost is a running total, so the cost of a single blow is the difference across one
            // step.
            float Take(float damage)
            {
                var before = game.Lost();
                hero.Hurt(damage);
                game.Step();
                return game.Lost() - before;
            }
        });

    [Fact]
    public void Gear_answers_a_blow_and_reflects_a_shot_met_head_on() =>
        Isolated.Run(() =>
        {
            using var game = Arena.Open();
            var world = game.World;
            world.hasArmor2_1 = world.hasArmor2_2 = world.hasBoot1_2 = true;
            var slime = game.Post("slime", new(0, 12), health: 5000);
            game.Steer(Vec2.Up);
            // This shot comes from the side while the hero steers up, so it lands, for 95 instead
            // of 100, and the slime loses 500 in answer. The second comes straight at him and
            // costs him nothing.
            Hazard.Shot.Fire(world, game.Hero.position.value + Vec3.Right * 1.2f, Vec3.Left, 20, 100);
            Assert.Equal((95, 4500), (game.NextBlow(), slime.health.value));

            Hazard.Shot.Fire(world, game.Hero.position.value + Vec3.Up * 3, Vec3.Down, 20, 10);
            game.Until(() => slime.health.value < 4500, 2);
            Assert.Equal((95, 3500), (game.Lost(), slime.health.value));
        });

    [Fact]
    public void Mercy_finishes_an_elite_that_was_already_below_its_threshold() =>
        Isolated.Run(() =>
        {
            using var game = Arena.Open();
            game.World.ReplaceTalentMercy(10);
            var (elite, plain) = (game.Post("ogre", new(9, 0)), game.Post("slime", new(-9, 0)));
            elite.isElite = true;
            // The first blow leaves both at 50 of 1000, under the 10 percent mark, and both live.
            // The next blow of 1 finishes the elite, as it began below the mark; the plain slime
            // goes on to 49.
            foreach (var (damage, left) in new[] { (950, 2), (1, 1) })
            {
                elite.Hurt(damage);
                plain.Hurt(damage);
                game.Step();
                Assert.Equal(left, game.Enemies.Count);
            }
            Assert.Equal((49, 1), (plain.health.value, game.RunState.specialEnemiesKilled.value));
        });

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void Three_seconds_after_the_hero_falls_a_spare_life_decides_the_run(int lives) =>
        Isolated.Run(() =>
        {
            using var game = Arena.Open();
            var slime = game.Post("slime", new(9, 0));
            game.Hero.ReplaceExtraLives(lives);
            game.Kill(game.Hero);
            Assert.Equal(0, SaveLoadManager.instance.gameStateData.currentHp);
            Assert.All(game.World.GetGroup(GameMatcher.Skill), skill => Assert.True(skill.isDead));

            // With the hero down, enemies take no harm: the slime must still have its full 1000
            // later.
            slime.Hurt(10);
            game.Run(2.9f);
            Assert.Equal(
                (1000, false, false),
                (slime.health.value, game.RunState.hasRevive, game.RunState.hasGameOver)
            );
            // This takes the time from 2.9 to 3.2 seconds, past the decision. A life is deducted
            // either way, so a hero without any ends at -1.
            game.Run(0.3f);
            Assert.Equal(
                (lives > 0, lives == 0, lives - 1),
                (game.RunState.hasRevive, game.RunState.hasGameOver, game.Hero.extraLives.value)
            );
        });
}
