/*
 * Checks effects that come and go or repeat during a run: timed pickups, perks bound to low
 * health, and heals earned by kills and distance. Each test sets the hero's state directly, lets
 * the game run on, and compares the hero's values, in two of them together with the icon that
 * IconRow finds in the display.
 */
namespace Tarnwick.Game.Tests.Run.Progression;

public sealed class BuffTests
{
    [Fact]
    public void A_second_pickup_extends_a_buff_and_its_icon_without_stacking() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            var icon = IconRow(game).doubleDmgBuff;
            game.Collect(PowerupKind.DoubleDamage);
            game.Run(4);
            // Half the fill after 4 seconds means a buff of 8 seconds.
            Assert.Equal(0.5f, icon.fillImage.FillAmount, 0.02f);

            game.Collect(PowerupKind.DoubleDamage);
            // This is 11.5 seconds after the first pickup, so the second one restarted the 8
            // seconds. Had the times been added up, the buff would outlast the next check at 8.3
            // seconds.
            game.Run(7.5f);
            Assert.Equal((2, true), (game.Hero.bonusDamageMultiplier.value, icon.Owner.Active));

            game.Run(0.8f);
            Assert.Equal((1, false), (game.Hero.bonusDamageMultiplier.value, icon.Owner.Active));
        });

    [Fact]
    public void A_condition_applies_only_the_perks_owned_and_undoes_them() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            var (hero, icon) = (game.Hero, IconRow(game).lowHpBuff);
            game.World.hasArmor1_1 = game.World.hasBoot2_1 = true;
            foreach (var isLow in (bool[])[true, false, true, false])
            {
                // The limit is exclusive: 39% of maximum health counts as low, exactly 40% does
                // not. Going through it twice shows that undoing a perk leaves no remainder
                // behind.
                hero.ReplaceHealth(hero.maxHealth.value * (isLow ? 0.39f : 0.4f));
                game.Run(0.2f);
                Assert.Equal(isLow ? 0.05f : 0, hero.dodge.value, 1e-5f);
                Assert.Equal(hero.baseMovementSpeed.value * (isLow ? 1.1f : 1), hero.speed.value, 1e-4f);
                // Damage reduction stays at zero throughout, because no perk that grants it is
                // owned here.
                Assert.Equal((0, isLow), (hero.damageReduction.value, icon.Owner.Active));
            }
        });

    [Fact]
    public void Kills_and_distance_heal_once_for_each_milestone() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            var hero = game.Hero;
            game.World.hasGlove2_1 = game.World.hasBoot3_2 = true;
            hero.ReplaceHealth(1);
            // The percentages are running totals, 1% for every 10 kills and 1% for every 20 units
            // walked. The last row crosses 20 kills and both 40 and 60 units in one step, so it
            // adds 3 to the earlier 2.
            foreach (
                var (kills, distance, percent) in new[] { (9, 19.9f, 0), (10, 20f, 2), (19, 39f, 2), (20, 61f, 5) }
            )
            {
                hero.ReplaceKillCount(kills);
                hero.ReplaceTotalDistanceWalked(distance);
                game.Step();
                Assert.Equal(1 + hero.maxHealth.value * percent / 100, hero.health.value + hero.healed.value, 1e-3f);
            }
        });

    static BuffManager IconRow(GameDriver game) => game.Hud.buffs.Require<BuffManager>();
}
