/*
 * Follows experience from a kill to a level: part is paid directly, the rest lies in a gem, and
 * the total on the hero decides the level. The tests kill enemies or drop gems, or write xpAmount
 * directly, then step the game and compare totals, so that no experience is lost or made on the
 * way.
 */
namespace Tarnwick.Game.Tests.Run.Progression;

public sealed class ExperienceTests
{
    [Fact]
    public void A_kill_pays_part_at_once_and_the_rest_when_its_gem_is_fetched() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            game.CallTruce();
            game.SpawnEnemy("slime", new(8, 0), configure: enemy => enemy.ReplaceXpAmount(50)).gettingDestroyed = true;
            game.Run(1);
            // Only the direct part has arrived. The gem holds the remainder, so fetching it must
            // bring the total to exactly the 50 the slime was worth.
            Assert.Equal(VeskaFramework.Settings.FirstStageDirectXpGainAmount / 2, game.Hero.xpAmount.value, 1e-3f);

            game.Steer(Vec2.Right);
            game.Until(() => game.Gems.Count == 0);
            Assert.Equal(50, game.Hero.xpAmount.value, 1e-3f);
        });

    [Fact]
    public void A_full_field_merges_gems_without_gain_or_loss_and_a_magnet_brings_them_all() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            game.CallTruce();
            // Keeps the flood of experience below from raising levels in the middle of the count.
            game.Hero.isLevelupBlocked = true;
            for (var i = 0; i < SpawnXPGemSystem.GemCap; i++)
                game.DropGem(Vec2.FromAngle(i * 137.5f) * (6 + i / 5f), xp: 2);
            var crowd = Enumerable
                .Range(0, 200)
                .Select(i => game.RequestEnemy("slime", Vec2.FromAngle(i) * 15))
                .ToList();
            game.Step(2);
            foreach (var enemy in crowd)
            {
                enemy.ReplaceXpAmount(10);
                enemy.gettingDestroyed = true;
            }
            game.Step();
            // The field was already full, so the 200 kills add no gem; their 2000 experience must
            // sit in gems that exist, as the total below proves.
            Assert.Equal(SpawnXPGemSystem.GemCap, game.Gems.Count);

            var chimes = 0;
            Audio.Played += sound => chimes += sound == Sound.Load("run/gem") ? 1 : 0;
            game.Collect(PowerupKind.Magnet);
            game.Run(1.6f);
            Assert.Empty(game.Gems);
            Assert.Equal(SpawnXPGemSystem.GemCap * 2 + 200 * 10, game.Hero.xpAmount.value, 0.1f);
            // The sound is capped, however many gems arrive together.
            Assert.InRange(chimes, 1, 32);
        });

    [Fact]
    public void Several_levels_come_in_one_step_with_one_heal_and_a_block_only_defers_them() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            var hero = game.Hero;
            game.World.ReplaceTalentRecuperate(10);
            hero.ReplaceHealth(1);

            // A level costs 100 experience in total terms: 99.9 gives none, and 420 gives four in
            // one step.
            Assert.Equal(0, LevelAt(99.9f));
            Assert.Equal(4, LevelAt(420));
            // One heal of 10%, not four, although four levels were gained.
            Assert.Equal(1 + hero.maxHealth.value / 10, hero.health.value + hero.healed.value, 1e-3f);

            hero.isLevelupBlocked = true;
            Assert.Equal(4, LevelAt(1000));
            hero.isLevelupBlocked = false;
            // No experience is added here, so lifting the block must be enough to raise the six
            // levels held back.
            game.Step();
            Assert.Equal(10, hero.level.value);

            int LevelAt(float xp)
            {
                hero.ReplaceXpAmount(xp);
                game.Step();
                return hero.level.value;
            }
        });
}
