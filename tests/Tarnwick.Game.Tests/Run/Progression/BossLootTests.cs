/*
 * Plays boss and elite deaths through the running game and checks what they leave behind: chests,
 * gold, a magnet, healing, and a saved run. A test sets up the arena, marks an enemy with
 * gettingDestroyed, and the next Step turns that mark into a death and its loot. KillBoss packs
 * this sequence for the boss cases, and Count reads the shared context for the result. State that
 * decides the loot, such as milestones, walls and perks, has to be in place before that step.
 */
namespace Tarnwick.Game.Tests.Run.Progression;

public sealed class BossLootTests
{
    [Fact]
    public void Only_the_last_elites_leave_a_chest_and_walking_into_it_collects_it() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            game.CallTruce();
            var elites = new[] { 6, 12, 16 }
                .Select(y => game.SpawnEnemy("ogre", new(0, y), configure: enemy => enemy.isElite = true))
                .ToArray();
            // With two elites still standing, the death of the third must leave nothing.
            elites[2].gettingDestroyed = true;
            game.Step();
            Assert.Equal(0, Count(GameMatcher.Chest));

            // Both remaining elites die within one step, and still a single chest may appear, so
            // the count of survivors must not pay out once per death.
            elites[0].gettingDestroyed = elites[1].gettingDestroyed = true;
            game.Step();
            Assert.True(Assert.Single(game.World.GetGroup(GameMatcher.Chest)).isMin2SkillChest);

            // The elites stood on x = 0, so walking straight up leads the hero into the chest.
            game.Steer(Vec2.Up);
            game.Until(() => game.RunState.totalCollectedChest.value == 1);
            Assert.Equal(0, Count(GameMatcher.Chest));
        });

    [Fact]
    public void A_boss_leaves_loot_saves_the_run_and_clears_the_arena() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            game.CallTruce();
            game.RunState.waveEntity.isFirstMilestone = true;
            game.World.isBossCage = true;
            // The cage centre lies left of the bystander, at -20 against -10, while the boss dies
            // to its right at 8. The positive knockback expected below therefore means a push away
            // from the cage, not from the boss.
            game.World.bossCageEntity.AddPosition(new Vec3(-20, 0));
            var bystander = game.SpawnEnemy("slime", new(-10, 0));
            KillBoss(game);

            var chest = Assert.Single(game.World.GetGroup(GameMatcher.Chest));
            Assert.Equal(
                (SaveLoadManager.instance.remoteConfigData.Boss1GoldDrop, 1),
                (Count(GameMatcher.Gold), Count(GameMatcher.Magnet))
            );
            Assert.True(SaveLoadManager.instance.gameStateData.available);
            Assert.Equal(50, bystander.knockback.xValue, 0.1f);

            // The chest entity exists from the step of the death, but its view arrives only
            // between 1.7 and 1.9 seconds later.
            game.Run(1.7f);
            Assert.False(chest.hasView);
            game.Run(0.2f);
            Assert.True(chest.hasView);
        });

    [Fact]
    public void The_final_boss_sends_all_its_gold_to_the_hero_and_ends_levelling() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            game.CallTruce();
            var (wave, remote) = (game.RunState.waveEntity, SaveLoadManager.instance.remoteConfigData);
            // With all three milestones set, the gold expected is the sum of the three boss drops,
            // where the first milestone alone gives Boss1GoldDrop.
            wave.isFirstMilestone = wave.isSecondMilestone = wave.isFinalMilestone = true;
            KillBoss(game);
            // The hero stands still, so the gold has to come to him within this time.
            game.Run(2.5f);

            Assert.Equal(
                remote.Boss1GoldDrop + remote.Boss2GoldDrop + remote.Boss3GoldDrop,
                game.RunState.goldCollected.value
            );
            Assert.Equal(
                (0, 0, true),
                (Count(GameMatcher.Chest), Count(GameMatcher.Magnet), game.Hero.isLevelupBlocked)
            );
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Loot_from_beyond_a_wall_lands_inside_it(bool fromBoss) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(new() { Stage = 2 });
            game.CallTruce();
            game.RunState.waveEntity.isFirstMilestone = true;
            var wall = game.World.wallWidth.value;
            // The victim starts 2 units outside the wall. It is an elite from its spawn in one
            // case and becomes a boss only as it dies in the other, so both ways of dropping loot
            // are covered.
            var champion = game.SpawnEnemy("ogre", new(wall + 2, 0), configure: enemy => enemy.isElite = !fromBoss);
            champion.ReplaceLastActiveTime(game.RunState.time.value);
            (champion.isBoss, champion.gettingDestroyed) = (fromBoss, true);
            game.Step();

            Assert.Equal(1, Count(GameMatcher.Chest));
            // Assert.All passes on an empty group, so the chest count above is what guarantees
            // there is loot to check.
            Assert.All(
                game.World.GetGroup(GameMatcher.AnyOf(GameMatcher.Chest, GameMatcher.Powerup)),
                loot => Assert.True(loot.position.value.x < wall)
            );
        });

    [Theory]
    [InlineData(10f, true)]
    [InlineData(15f, true)]
    [InlineData(0f, true)]
    [InlineData(25f, false)]
    public void A_boss_heals_by_the_drain_talent_and_the_glove_as_shares_of_maximum_health(float drain, bool glove) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            game.CallTruce();
            // Without drain the talent is not set at all, which leaves the glove to heal alone.
            if (drain > 0)
                game.World.SetTalentDrain(drain);
            game.World.hasGlove4_1 = glove;
            game.Hero.ReplaceMaxHealth(175);
            var before = game.Hero.healed.value;
            KillBoss(game);

            // The shares add up before they are applied: drain 10 with the glove gives 0.1 + 0.5 =
            // 0.6, and 0.6 × 175 = 105 health. Drain 25 alone gives 43.75. The comparison has no
            // tolerance, so the order of the float operations matters.
            var share = drain / 100 + (glove ? 0.5f : 0);
            Assert.Equal(before + share * 175, game.Hero.healed.value);
        });

    static int Count(Matcher<GameEntity> kind) => Contexts.sharedInstance.game.GetGroup(kind).Count;

    /// <summary>An ogre stands in, made a boss only as it dies, which spares the entrance and the attacks.</summary>
    static void KillBoss(GameDriver game)
    {
        var boss = game.SpawnEnemy("ogre", new(8, 0));
        boss.ReplaceLastActiveTime(game.RunState.time.value);
        boss.isBoss = boss.gettingDestroyed = true;
        game.Step();
    }
}
