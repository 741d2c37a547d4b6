/*
 * Checks the FPS counter against two stalled frames that read 32 and 64 a second.
 */
namespace Tarnwick.Game.Tests.Profile;

public sealed class FrameRateTests
{
    /// <summary>
    /// Range 4 counts the two places not yet filled as 0, so (32 + 64) / 4 = 24; range 0 acts as
    /// range 1.
    /// </summary>
    [Theory]
    [InlineData(4, 24, 64, 0)]
    [InlineData(1, 64, 64, 64)]
    [InlineData(0, 64, 64, 64)]
    public void The_counter_judges_the_frames_of_its_range(int range, int average, int highest, int lowest) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartEngine();
            var counter = new FPSCounter { frameRange = range };
            new SceneObject { Behaviours = [counter] }.Spawn();
            game.Stall(1f / 32);
            game.Stall(1f / 64);

            Assert.Equal((average, highest, lowest), (counter.AverageFPS, counter.HighestFPS, counter.LowestFPS));
        });
}
