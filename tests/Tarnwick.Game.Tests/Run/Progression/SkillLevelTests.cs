/*
 * Checks what happens on the entities when a skill's level changes: passives reach the hero and
 * his spells, damage meters are renewed, and evolutions become ready or are withdrawn. Raise
 * writes the levels and steps the game so that its systems react; the tests then compare the
 * entities with the tables in Config. Levels here are indexes into those tables, starting at 0.
 */
namespace Tarnwick.Game.Tests.Run.Progression;

public sealed class SkillLevelTests
{
    /// <summary>
    /// Read anew at each use, so it follows the context that is current in the test instead of
    /// keeping an earlier one.
    /// </summary>
    static GameConfigData Config => Contexts.sharedInstance.config.gameConfig.value;

    [Fact]
    public void A_passive_holds_its_whole_value_however_it_reached_its_level() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            var hero = game.Hero;
            var frostbolt = Config.activeSkillDatas["Frostbolt"];
            var (power, haste) = (
                Config.passiveSkillDatas["DamageBuff"].value,
                Config.passiveSkillDatas["CooldownReduction"].value
            );

            Raise(game, 2, "DamageBuff", "CooldownReduction");
            Assert.Equal(1 + power[2] / 100, hero.bonusDamageMultiplier.value, 1e-4f);

            // The jump from 2 to 4 skips a level. The tables hold whole values, so the result must
            // be that of entry 4 alone, without the earlier bonus still inside it.
            Raise(game, 4, "DamageBuff", "CooldownReduction");
            // Frostbolt itself was not raised, so its own tables count at entry 0 and only the
            // passives change it.
            var spell = Skill("Frostbolt");
            Assert.Equal(
                frostbolt.damage[0] * hero.baseDamageMultiplier.value * (1 + power[4] / 100),
                spell.damage.value,
                1e-3f
            );
            Assert.Equal(frostbolt.cooldown[0] * (1 - haste[4] / 100), spell.cooldown.value, 1e-4f);
            Assert.True(Skill("DamageBuff").isMaxed);
        });

    [Fact]
    public void Health_grows_with_its_blessing_kept_and_regenerates_only_in_the_living() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            var hero = game.Hero;
            var blessed = hero.baseMaxHealth.value * Blessings.HealthFactor;
            hero.isHealthBlessing = true;
            hero.ReplaceMaxHealth(blessed);
            hero.ReplaceHealth(10);

            Raise(game, 0, "MaxHP");
            // The percentage is taken from the blessed maximum, so the blessing enlarges the gain
            // as well.
            var gain = blessed * Config.passiveSkillDatas["MaxHP"].value[0] / 100;
            Assert.Equal(blessed + gain, hero.maxHealth.value, 1e-3f);
            // Current health rises by the same amount as the maximum, which shows because the hero
            // starts at only 10.
            Assert.Equal(10 + gain, hero.health.value, 1e-3f);

            Raise(game, 1, "HPRegen");
            // The time is measured on the run's own clock, since the run may not last exactly 2
            // seconds.
            var (health, since) = (hero.health.value, game.RunState.time.value);
            game.Run(2);
            var perSecond = hero.maxHealth.value * Config.passiveSkillDatas["HPRegen"].value[1] / 10;
            Assert.Equal(health + perSecond * (game.RunState.time.value - since), hero.health.value, 0.01f);

            hero.ReplaceHealth(0);
            hero.isDead = true;
            // Run alone, so that nothing else in a game step can change the health of the dead
            // hero.
            new HPRegenActivationSystem(Contexts.sharedInstance).Execute();
            Assert.Equal(0, hero.health.value);
        });

    [Fact]
    public void Regeneration_holds_its_table_value_divided_by_ten_to_the_last_bit() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            // A tenth taken as a product, 9 × 0.1f, comes out one bit above 9 / 10.
            Config.passiveSkillDatas["HPRegen"].value[0] = 9;
            // The table must be changed before this, as the level change is what carries the value
            // to the hero.
            Raise(game, 0, "HPRegen");
            Assert.Equal(9f / 10, game.Hero.bonusHpRegen.value);
        });

    [Fact]
    public void Each_level_of_a_spell_banks_its_damage_and_opens_a_new_meter() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            var spell = Skill("Frostbolt");
            foreach (var level in (int[])[1, 5])
            {
                // Each round puts 40 on the current meter. Raising the level moves it into the
                // spell's total, 80 after two rounds, and leaves a fresh meter at zero.
                Meter().ReplaceDamage(40);
                Raise(game, level, "Frostbolt");
                Assert.Equal((level, 0, level == 5), (Meter().level.value, Meter().damage.value, spell.isMaxed));
            }
            Assert.Equal(80, spell.totalDamageDone.value);
            Assert.Equal(Config.activeSkillDatas["Frostbolt"].projectileCount[5], spell.projectileCount.value);

            // Looked up by id on every call, because a level change gives the spell another meter.
            GameStateEntity Meter() => game.RunState.GetEntityWithId(spell.dpsMeterId.value)!;
        });

    [Fact]
    public void Taking_an_evolution_withdraws_those_that_share_a_parent() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(new() { Stage = 9 });
            var (taken, rival) = (Skill("FrostfireBolt"), Skill("FirelightBall"));
            // Fireball is the parent both evolutions share; Frostbolt completes one and
            // LightningBolt the other. With Fireball at 4, one short of the level needed, neither
            // pair is complete.
            Raise(game, 5, "Frostbolt", "LightningBolt");
            Raise(game, 4, "Fireball");
            Assert.False(taken.isEvolveReady);

            Raise(game, 5, "Fireball");
            Assert.True(taken.isEvolveReady && rival.isEvolveReady);

            taken.isEvolved = true;
            game.Step();
            // Another level change makes the game look at evolutions again. The rival's parents
            // are still at level 5, yet it must stay withdrawn because Fireball has been used up.
            Raise(game, 0, "FrostNova");
            Assert.False(rival.isEvolveReady);
            Assert.True(taken.hasDpsMeterId && Skill("Fireball").isEvolved && Skill("Frostbolt").isEvolved);
            Assert.False(Skill("LightningBolt").isEvolved);
        });

    static GameEntity Skill(string name) => SkillEntities.Find(Contexts.sharedInstance.game, name)!;

    /// <summary>
    /// Sets all the levels before stepping, so they change together; the two steps let the effects
    /// reach the hero and the spells.
    /// </summary>
    static void Raise(GameDriver game, int level, params string[] skills)
    {
        foreach (var name in skills)
            Skill(name).ReplaceLevel(level);
        game.Step(2);
    }
}
