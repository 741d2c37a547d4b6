/*
 * Covers the breakable containers of a run and the draw that picks a powerup. The first two tests
 * mark a container with gettingDestroyed, place the hero near or far, and follow the container
 * group and the list of used cells in containerSpawnData. The last one drives PowerupDraw
 * directly, changing only the wave between draws.
 */
namespace Tarnwick.Game.Tests.Run.Progression;

public sealed class ContainerTests
{
    [Fact]
    public void Containers_surround_the_start_and_break_only_near_the_hero() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            game.CallTruce();
            var containers = game.World.GetGroup(GameMatcher.Container);
            Assert.Equal(8, containers.Count);

            var container = containers[0];
            // The hero is still at the start, too far away, so the request is refused: nothing
            // counts as opened and the same container can be marked again below.
            container.gettingDestroyed = true;
            game.Step();
            Assert.Equal((8, 0), (containers.Count, game.RunState.totalOpenedContainer.value));

            var spot = container.position.value.XY;
            // Five units is near enough to break it. The hero then moves onto the spot to pick up
            // the gold.
            game.Teleport(game.Hero, spot + new Vec2(5, 0));
            container.gettingDestroyed = true;
            game.Step();
            game.Teleport(game.Hero, spot);
            game.Run(1);
            Assert.Equal(
                SaveLoadManager.instance.remoteConfigData.gameplayBoxGoldEarning,
                game.RunState.goldCollected.value
            );
            Assert.Distinct(game.RunState.containerSpawnData.value);
        });

    [Fact]
    public void A_closed_stage_keeps_its_containers_inside_and_uses_a_cell_again() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.LaunchToMenu();
            // The stage is looked up in the loaded configuration, so the launch stops at the menu
            // before a run is chosen.
            var walls = SaveLoadManager.instance.remoteWallConfigData.WallInfos!.First(wall =>
                wall.StageWallType == StageWallType.CLOSED
            );
            game.EnterRun(new() { Stage = walls.StageIndex });
            game.CallTruce();
            var containers = game.World.GetGroup(GameMatcher.Container);
            var container = containers[0];
            // Copied out first, as the cell is still needed once the container is gone.
            var cell = new Vec2i(container.coordinate.x, container.coordinate.y);

            game.Teleport(game.Hero, container.position.value.XY);
            container.gettingDestroyed = true;
            // A broken container's cell stays taken for about 15 seconds: still listed at 14.5,
            // free again by 15.5.
            game.Run(14.5f);
            Assert.Contains(cell, game.RunState.containerSpawnData.value);
            game.Run(1);
            Assert.DoesNotContain(cell, game.RunState.containerSpawnData.value);
            Assert.All(
                containers,
                other =>
                    Assert.True(
                        MathF.Abs(other.position.value.x) < game.World.wallWidth.value
                            && MathF.Abs(other.position.value.y) < game.World.wallHeight.value
                    )
            );
        });

    [Fact]
    public void The_draw_honours_locks_and_ends_bad_luck() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            // One draw serves all three calls below, so the heal given in wave 2 still counts in
            // wave 11.
            var draw = new PowerupDraw(game.RunState);

            Assert.All(Draw(wave: 1, times: 21), kind => Assert.Equal(PowerupKind.Gold, kind));
            Assert.Equal([PowerupKind.Heal, .. Enumerable.Repeat(PowerupKind.Gold, 20)], Draw(wave: 2, times: 21));

            var overdue = Draw(wave: 11, times: 300);
            // Kinds that are overdue come before any chance, in the order heal, magnet, then one
            // of the two damage buffs.
            Assert.Equal(PowerupKind.Heal, overdue[0]);
            Assert.Equal(PowerupKind.Magnet, overdue[1]);
            Assert.Contains(overdue[2], (PowerupKind[])[PowerupKind.Berserk, PowerupKind.DoubleDamage]);

            // Four heals move their lock from 3 to 11; one of each other kind locks it.
            Assert.Equal(4 + 3, overdue.Count(kind => kind != PowerupKind.Gold));

            PowerupKind[] Draw(int wave, int times)
            {
                game.RunState.ReplaceWave(wave);
                // The spread makes every draw at once, while this wave is set. A lazy sequence
                // would draw later, under whatever wave came next.
                return [.. Enumerable.Range(0, times).Select(_ => draw.Next())];
            }
        });
}
