/*
 * Plays waves in a driven run and checks how they start, end and hand over, from ordinary ones to
 * hordes, swarms, bosses and the tutorial. Tests that need the regular flow start with Waves on,
 * while the others set up their own enemies or jump to a wave with ReplaceWave. After that they
 * let time pass and read the result from the enemies, the run state and the world.
 */
namespace Tarnwick.Game.Tests.Run.Core;

public sealed class WaveTests
{
    [Fact]
    public void Clearing_all_ninety_waves_wins_the_run() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(new() { Waves = true });
            game.CallTruce();
            var (bosses, elites) = (new HashSet<string>(), new HashSet<int>());
            var waves = new SortedSet<int>();
            game.Until(
                () =>
                {
                    waves.Add(game.RunState.wave.value);
                    // The same enemy is seen on many checks, so sets are used: bosses count once
                    // per prefab name and elites once per id.
                    bosses.UnionWith(game.Enemies.Where(enemy => enemy.isBoss).Select(boss => boss.prefab.name));
                    elites.UnionWith(game.Enemies.Where(enemy => enemy.isElite).Select(elite => elite.id.value));
                    // Clearing only every twentieth frame leaves enemies standing long enough to
                    // be recorded above.
                    if (Clock.FrameCount % 20 == 0)
                        game.ClearField();
                    // Whatever a boss drops may open a screen.
                    if (!game.RunState.hasGameOver)
                        GameController.instance.Unpause();
                    return game.RunState.hasGameOver;
                },
                seconds: 600
            );

            Assert.True(game.RunState.gameOver.success);
            // Waves count from 0, so a full run has shown each value from 0 to 89 with none
            // skipped.
            Assert.Equal(Enumerable.Range(0, 90), waves);
            Assert.Equal((3, 4), (bosses.Count, elites.Count));
        });

    [Fact]
    public void A_field_cleared_after_its_pool_has_run_dry_moves_on_by_one_wave() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(new() { Waves = true });
            game.CallTruce();
            game.RunState.ReplaceWave(10);
            game.Run(1);

            // Emptying the pool and then the field meets both conditions for ending a wave at the
            // same time. The wave must still go from 10 to 11 and not further.
            foreach (var waiting in game.World.GetGroup(GameMatcher.SpawnPool))
                waiting.Destroy();
            game.ClearField();
            game.Step();

            Assert.Equal(11, game.RunState.wave.value);
        });

    [Fact]
    public void A_boss_wave_waits_for_a_boss_that_is_queued_behind_other_enemies() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(new() { Waves = true });
            game.CallTruce();
            var slime = game.Enemies[0].enemyData.value;
            // These requests are made before the wave is set, so they are already waiting when the
            // boss is asked for.
            for (var i = 0; i < 10; i++)
                game.World.RequestEnemy(slime, 1, 1).isDelayed = true;

            // Index 89 is the ninetieth and last wave. Were it taken as cleared before its boss
            // arrived, the run would end in a win, so the absence of a game over shows that it
            // waits.
            game.RunState.ReplaceWave(89);
            game.Run(1);

            Assert.Equal((true, false), (game.Enemies.Any(enemy => enemy.isBoss), game.RunState.hasGameOver));
        });

    [Fact]
    public void A_horde_fills_the_field_to_its_cap_and_pulls_the_camera_back() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            game.CallTruce();
            game.RunState.ReplaceWave(
                Array.FindIndex(Contexts.sharedInstance.CurrentChapter().chapterWaveData, wave => wave.isHorde)
            );
            game.Run(6);

            Assert.InRange(game.Enemies.Count, SpawnHordeSystem.MaxLiveEnemies, SpawnHordeSystem.MaxLiveEnemies + 2);
            // The wave's counter holds what is still to come, so together with the living enemies
            // it makes up the whole horde.
            Assert.Equal(VeskaFramework.Settings.HordeSize - game.Enemies.Count, game.RunState.waveEntity.count.value);
            Assert.Equal(-40, Camera.Main!.Owner.LocalPosition.z, 0.01f);
        });

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_swarm_crosses_any_kind_of_stage_and_leaves_nothing_behind(int stage) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(new() { Stage = stage });
            game.CallTruce();
            game.RunState.CreateEntity().AddSwarmSpawnWave(1);
            // Keep the wave from sending enemies of its own, so that only the swarm is counted.
            // This has to be set before the wave changes.
            game.RunState.waveEntity.isNoSpawnWave = true;
            game.RunState.ReplaceWave(1);

            game.Until(() => game.Enemies.Count > 0);
            Assert.Equal(
                (60, 2),
                (game.Enemies.Count(bat => bat.isSwarm), game.Enemies.Count(bat => bat.isSwarmLeader))
            );
            game.Run(15);
            game.Until(() => game.Enemies.Count == 0, seconds: 60);
            // Bats that leave the stage must not drop experience as if they had been killed.
            Assert.Empty(game.World.GetGroup(GameMatcher.Xp));
        });

    [Fact]
    public void A_waves_boss_shuts_the_hero_in_a_cage_that_falls_with_it() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            game.CallTruce();
            var boss = game.SpawnEnemy("slime_king", Vec2.Zero, damageMultiplier: 0);
            game.Until(() => game.World.isBossCage);
            var centre = game.World.bossCageEntity.position.value;
            Assert.Equal(new Vec3(0, 7, 0), centre);

            // Walk away from the centre for long enough to meet the cage. The lower bound of 8
            // shows that the hero really moved out, and the upper one that the cage held.
            game.Walk(new Vec2(1, -1), 4);
            Assert.InRange(Vec3.Distance(centre, game.Hero.position.value), 8, BossSpawnSystem.CageRadius);

            boss.gettingDestroyed = true;
            game.Step(3);
            Assert.False(game.World.isBossCage);
        });

    [Fact]
    public void A_new_player_is_taught_to_move_fight_and_collect() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.Launch();
            game.UntilRunIsReady();
            game.Until(() => game.RunState.tutorial.value == 1, seconds: 120);
            Assert.Equal(0, game.Hero.extraLives.value);
            game.CallTruce();
            game.Run(3);
            // The tutorial waits for the player: three seconds without a step bring no enemies,
            // and the walk below moves it on and starts wave 1.
            Assert.Empty(game.Enemies);

            game.Walk(Vec2.Right, 1);
            Assert.Equal((2, 1), (game.RunState.tutorial.value, game.RunState.wave.value));
            Assert.Equal(101, game.Enemies.Sum(enemy => enemy.xpAmount.value), 0.01f);

            // Going to the background during the tutorial must not leave a saved run to resume.
            // The game is unpaused afterwards so that the tutorial can go on to its end.
            game.Minimise(TimeSpan.FromSeconds(1));
            GameController.instance.Unpause();
            Assert.False(SaveLoadManager.instance.gameStateData.available);

            game.Until(() => !game.RunState.hasTutorial);
            Assert.Equal(1, Prefs.GetInt(SaveSuffix.tutorialCompleted));
        });
}
