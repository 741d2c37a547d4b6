/*
 * Checks how a spell's per-level tables are built from base values and upgrades, and how skills
 * describe their next level. Spell supplies a four-level example whose tables are filled by
 * UpdateData, and the first two tests read it. Levels in upgrades count from 1, while table
 * indexes and the argument of GetDesc count from 0.
 */
namespace Tarnwick.Game.Tests.Run.Progression;

public class SkillDataTests
{
    [Fact]
    public void Upgrades_carry_forward_and_percentages_count_from_the_first_level()
    {
        var spell = Spell();

        // Level 2 adds 3, level 3 has no damage upgrade and keeps 13, level 4 adds 7.
        Assert.Equal([10, 13, 13, 20], spell.damage);
        // Both percentages are taken from the base of 4: 7.5% is 0.3 and 25% is 1, giving 3.7 and
        // then 2.7. Taken from 3.7, the second would end at 2.775.
        Assert.Equal([4, 3.7f, 2.7f, 2.7f], spell.cooldown, (a, b) => Math.Abs(a - b) < 1e-5f);
        // The upgrade of 2.9 is cut to 2, not rounded, so 1 becomes 3.
        Assert.Equal([1, 1, 1, 3], spell.projectileCount);
        Assert.Equal([5, 5, 5, 5], spell.critChance);
    }

    [Fact]
    public void A_spell_describes_each_upgrade_of_the_coming_level() =>
        Isolated.Run(() =>
        {
            Assert.Equal("+30% damage\n-7.5% cooldown", Spell().GetDesc(1));
            // Damage is shown against the level before, 7 / 13 = 53.8%, and the fraction is cut
            // off.
            Assert.Equal("+53% damage\n+2 per cast", Spell().GetDesc(3));
        });

    [Fact]
    public void The_health_passive_shows_exact_gains_that_keep_the_blessing() =>
        Isolated.Run(() =>
        {
            // The values are running totals, so every level adds 10 points: 10 health on a base of
            // 100, and 15 once the blessing has raised the maximum to 150.
            var passive = new PassiveSkillData { id = "MaxHP", value = [10, 20, 30] };
            var hero = Contexts.sharedInstance.game.CreateEntity();
            hero.isPlayer = true;
            hero.AddBaseMaxHealth(100);
            hero.AddMaxHealth(100);
            Assert.All([0, 1, 2], level => Assert.Equal("+10 max health", passive.GetDesc(level)));

            hero.isHealthBlessing = true;
            hero.ReplaceMaxHealth(150);
            Assert.All([0, 1, 2], level => Assert.Equal("+15 max health", passive.GetDesc(level)));
        });

    static ActiveSkillData Spell()
    {
        var spell = new ActiveSkillData
        {
            maxLevel = 4,
            baseDamage = 10,
            baseCooldown = 4,
            baseCritChance = 5,
            baseProjectileCount = 1,
            upgrades =
            [
                new()
                {
                    level = 2,
                    type = SkillUpgradeType.Damage,
                    value = 3,
                },
                new()
                {
                    level = 2,
                    type = SkillUpgradeType.Cooldown,
                    value = 7.5f,
                },
                new()
                {
                    level = 3,
                    type = SkillUpgradeType.Cooldown,
                    value = 25,
                },
                new()
                {
                    level = 3,
                    type = SkillUpgradeType.CritChance,
                    value = 50,
                },
                new()
                {
                    level = 4,
                    type = SkillUpgradeType.Damage,
                    value = 7,
                },
                new()
                {
                    level = 4,
                    type = SkillUpgradeType.ProjectileCount,
                    value = 2.9f,
                },
            ],
        };
        // Fills the per-level tables, so it must follow the base values and upgrades set above.
        spell.UpdateData();
        return spell;
    }
}
