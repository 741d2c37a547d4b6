/*
 * Checks what gear perks and talents do in play. The first test equips real items before the run,
 * while the others switch perks on directly through flags on the world, so that each can be tested
 * without gear. A perk is then observed in its effect on the hero's stats, a spell, an enemy's
 * health or the hero's losses, after enough steps for the game to apply it. Shoot supplies the
 * blow that some perks answer.
 */
namespace Tarnwick.Game.Tests.Run.Combat;

public sealed class PerkTests
{
    [Fact]
    public void Worn_gear_brings_its_first_perk_from_uncommon_and_its_second_from_epic() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(
                new()
                {
                    Prepare = _ =>
                    {
                        // Items are equipped in Prepare so that they are worn when the run begins.
                        // Epic gear brings both perks, rare the first, and common none, which is
                        // why the movement speed stays at 1.
                        GameDriver.GiveGear(ItemSlot.Chest, ItemRarity.Epic, archetype: 2).Equip();
                        GameDriver.GiveGear(ItemSlot.Amulet, ItemRarity.Rare, archetype: 1).Equip();
                        GameDriver.GiveGear(ItemSlot.Boot, ItemRarity.Common, archetype: 2).Equip();
                    },
                }
            );
            var hero = game.Hero;
            game.Run(3.3f);
            Assert.Equal(
                (0.1f, 0.15f, 1.05f, 1),
                (
                    hero.damageReduction.value,
                    hero.dodge.value,
                    hero.bonusDamageMultiplier.value,
                    hero.bonusMovementSpeed.value
                )
            );
            Assert.False(game.World.hasAmulet2_2);

            // The bonuses were earned by standing still for 3.3 seconds; a short walk must take
            // them back to 0, 0 and 1.
            game.Walk(Vec2.Up, 0.2f);
            Assert.Equal((0, 0, 1), (hero.damageReduction.value, hero.dodge.value, hero.bonusDamageMultiplier.value));
        });

    [Fact]
    public void Conditions_reach_the_spells_and_end_when_they_are_broken() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            var (world, spell) = (game.World, SkillEntities.Find(game.World, "Frostbolt")!);
            var (crit, damage) = (spell.critChance.value, spell.damage.value);
            world.hasAmulet4_1 = world.hasGlove1_2 = true;
            // More than 5 seconds without being hurt adds 5 to the critical chance; even 1 damage
            // ends it.
            game.Run(5.3f);
            Assert.Equal(crit + 5, spell.critChance.value);
            game.Hero.Hurt(1);
            game.Step(2);
            Assert.Equal(crit, spell.critChance.value);

            // Fifty steps of 7.2 degrees make a full circle of radius 10, and the huge health
            // keeps spells from thinning it. Fifty enemies give the 1.1 bonus and 49 do not, so
            // one kill must end it.
            for (var i = 0; i < 50; i++)
                game.RequestEnemy("slime", Vec2.FromAngle(i * 7.2f) * 10, healthMultiplier: 1000);
            game.Run(0.2f);
            Assert.Equal(damage * 1.1f, spell.damage.value, 1e-3f);
            game.Kill(game.Enemies.First!);
            game.Run(0.2f);
            Assert.Equal(damage, spell.damage.value, 1e-3f);
        });

    [Fact]
    public void Each_damage_perk_counts_only_against_its_own_kind_of_target() =>
        Isolated.Run(() =>
        {
            using var game = Arena.Open();
            var world = game.World;
            var slime = game.Post("slime", new(-9, -9), health: 10_000);
            var boss = game.LandBoss("treant", EnemySkill.BOMBS);
            boss.ReplaceMaxHealth(10_000);
            boss.ReplaceHealth(10_000);
            world.hasWeapon1_2 = world.hasWeapon2_2 = world.hasWeapon4_2 = true;
            // The elements are evaluated from left to right, and each Dealt call strikes and steps
            // the game before the next.
            Assert.Equal([100, 150, 110], [Dealt(slime), Dealt(slime, isCrit: true), Dealt(boss)]);

            slime.ReplaceSlowed(float.MaxValue);
            Assert.Equal(105, Dealt(slime));
            slime.RemoveSlowed();
            world.hasRing2_1 = true;
            Assert.Equal(109, Dealt(slime));

            world.ReplaceTalentCoupDeGrace(10);
            // Of 10,000 health, the slime has 9 percent and the boss 10, but only the boss takes
            // more. Its bonuses add up, 100 + 10 + 10 = 120, where multiplying would give 121.
            slime.ReplaceHealth(900);
            boss.ReplaceHealth(1000);
            Assert.Equal([109, 120], [Dealt(slime), Dealt(boss)]);
            // The boss is down to 880, below a tenth of its health, so a blow of 1 is enough to
            // finish it.
            boss.Hurt(1);
            game.Step();
            Assert.Equal(1, game.RunState.bossKilled.value);

            int Dealt(GameEntity enemy, bool isCrit = false)
            {
                var before = enemy.health.value;
                enemy.Hurt(100, isCrit);
                game.Step();
                return (int)MathF.Round(before - enemy.health.value);
            }
        });

    [Fact]
    public void Gloves_and_boots_soften_the_touch_of_an_elite() =>
        Isolated.Run(() =>
        {
            using var game = Arena.Open();
            game.World.hasGlove4_2 = game.World.hasBoot2_2 = true;
            var elite = game.SpawnEnemy("ogre", new(4, 0), configure: enemy => enemy.isElite = true);
            // Set after the spawn so that the base is exactly 100. The perks leave 70, less one
            // percent for each point of hero speed: a speed of 5 would give 66.5.
            elite.ReplaceDamage(100);
            Assert.Equal(70 * (1 - game.Hero.speed.value / 100), game.NextBlow(), 0.01f);
        });

    [Fact]
    public void A_blow_shoves_the_closest_enemy_and_sends_a_whirlwind_through_it() =>
        Isolated.Run(() =>
        {
            using var game = Arena.Open();
            game.World.hasGlove3_1 = game.World.hasGlove3_2 = true;
            var (near, far) = (game.Post("slime", new(0, 4)), game.Post("slime", new(0, 10)));
            Shoot(game);
            game.Run(1.5f);

            var whirlwind = 10 * game.Hero.damageMultiplier.value;
            // The near slime moves from y 4 to a little over 5, and both lose the whirlwind's
            // damage exactly once, so it goes through the first and reaches the second.
            Assert.InRange(near.position.value.y, 5, 5.5f);
            Assert.Equal((1000 - whirlwind, 1000 - whirlwind), (near.health.value, far.health.value));
        });

    [Fact]
    public void A_shove_leaves_a_container_where_it_stands() =>
        Isolated.Run(() =>
        {
            using var game = Arena.Open();
            game.World.hasGlove3_1 = true;
            var container = game.World.GetGroup(GameMatcher.Container).First!;
            var place = container.position.value;
            game.Travel(place.XY + Vec2.Down * 4);
            game.Post("slime", new(0, -9));
            // Guards the setup: unless the container is the closest target, the shove would go
            // elsewhere and the test would pass without proving anything.
            Assert.Same(container, game.World.closestEnemyEntity);

            Shoot(game);
            game.Run(1);
            Assert.Equal(place, container.position.value);
        });

    [Fact]
    public void A_dodged_shot_readies_the_spells() =>
        Isolated.Run(() =>
        {
            using var game = Arena.Open();
            var spell = SkillEntities.Find(game.World, "Frostbolt")!;
            game.World.hasBoot1_1 = game.World.hasRing3_1 = true;
            // On its own, 0.86 would dodge thirty shots in a row about once in a hundred tries, so
            // a loss of 0 shows that the perk closes the gap to 1.
            game.Hero.ReplaceDodge(0.86f);
            spell.ReplaceLastActiveTime(1);
            for (var i = 0; i < 30; i++)
            {
                Hazard.Shot.Fire(game.World, game.Hero.position.value, Vec3.Left, 1, 10);
                game.Step(4);
            }
            Assert.Equal((0, 0), (game.Lost(), spell.lastActiveTime.value));
        });

    [Fact]
    public void Gloves_and_a_talent_add_to_what_pickups_and_bosses_heal() =>
        Isolated.Run(() =>
        {
            using var game = Arena.Open();
            game.World.hasGlove2_2 = game.World.hasGlove4_1 = true;
            game.World.ReplaceTalentDrain(10);
            game.Hero.ReplaceHealth(1000);
            game.Collect(PowerupKind.Heal);
            Assert.Equal((3500, 2500), (game.Hero.health.value, game.RunState.healthRestored.value));

            // Invulnerable from time 0 without end, so the boss cannot lower the health before it
            // is compared. Its death then heals 6000, from 3500 to 9500.
            game.Hero.ReplaceInvulnerable(0, float.MaxValue);
            game.Kill(game.LandBoss("treant", EnemySkill.BOMBS, caged: false));
            game.Step();
            Assert.Equal((9500, true), (game.Hero.health.value, SaveLoadManager.instance.gameStateData.encounterDone));
        });

    /// <summary>
    /// Fires from 2 to the hero's right and waits for the blow to land, so perks that answer a blow
    /// have been triggered when it returns. The hero must be able to be hurt.
    /// </summary>
    static void Shoot(GameDriver game)
    {
        Hazard.Shot.Fire(game.World, game.Hero.position.value + Vec3.Right * 2, Vec3.Left, 20, 10);
        game.NextBlow();
    }
}
