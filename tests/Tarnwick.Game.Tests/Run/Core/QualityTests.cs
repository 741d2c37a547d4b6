/*
 * Checks how the quality level reacts to the frame rate. Both tests put a choice and a last level
 * into the saved settings before the run starts, feed it frames of a fixed length and read the
 * level that results. The second also controls when the start is judged, to pin down the exact
 * frame of the drop.
 */
namespace Tarnwick.Game.Tests.Run.Core;

public sealed class QualityTests
{
    /// <summary>
    /// In these rows choice 0 lets the rate decide: 58 fps lifts level 1 to 2, while 40 fps takes
    /// level 2 down to 0 and halves the target to 30. With choice 1 or 2 the outcome is level 1 at
    /// 60, whatever the saved level or speed.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 58, 2, 60)]
    [InlineData(0, 2, 40, 0, 30)]
    [InlineData(1, 2, 58, 1, 60)]
    [InlineData(2, 0, 40, 1, 60)]
    public void Quality_follows_the_frame_rate_unless_the_player_has_chosen(
        int choice,
        int level,
        int fps,
        int expectedLevel,
        int expectedRate
    ) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(
                new() { Prepare = _ => Choose(SaveLoadManager.instance.settingsData) }
            );
            for (var frame = 0; frame < 900; frame++)
                Frame.Run(1f / fps);

            Assert.Equal((expectedLevel, expectedRate), (Quality.Level, App.TargetFrameRate));
            // The level reached is also written back to the settings.
            Assert.Equal(expectedLevel, SaveLoadManager.instance.settingsData.lastSavedQualitySettings);

            void Choose(SettingsSaveData settings) =>
                (settings.graphics, settings.lastSavedQualitySettings) = (choice, level);
        });

    [Fact]
    public void A_slow_machine_loses_quality_on_the_frame_after_the_start_is_judged() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.LaunchToMenu();
            int? dropped = null;
            game.Stepped += () =>
            {
                // Hold the start's judgement back until the counter has seen only slow frames.
                if (GameController.instance.Exists() && Clock.FrameCount < 300)
                    GameController.instance.optimizationManager.framesToIgnoreAtStart = int.MaxValue;
                // Keeps only the first frame on which the level is seen below 2.
                if (dropped == null && Quality.Level < 2)
                    dropped = Clock.FrameCount;
            };
            game.EnterRun(
                new()
                {
                    Prepare = _ =>
                    {
                        var settings = SaveLoadManager.instance.settingsData;
                        (settings.graphics, settings.lastSavedQualitySettings) = (0, 2);
                    },
                }
            );
            for (var frame = 0; frame < 100; frame++)
                game.Stall(1f / 40);
            Assert.Null(dropped);

            // This holds only once the frame count has reached 300; before that, the Stepped
            // handler would put the maximum back.
            GameController.instance.optimizationManager.framesToIgnoreAtStart = 0;
            var judged = Clock.FrameCount + 1;
            for (var frame = 0; frame < 10; frame++)
                game.Stall(1f / 40);

            // If the count stands at 400 at the release, frame 401 judges and the drop shows on
            // 402.
            Assert.Equal(judged + 1, dropped);
        });
}
