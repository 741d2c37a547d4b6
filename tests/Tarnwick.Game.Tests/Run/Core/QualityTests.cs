namespace Tarnwick.Game.Tests;

public sealed class QualityTests
{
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
            Assert.Equal(expectedLevel, SaveLoadManager.instance.settingsData.lastSavedQualitySettings);

            void Choose(SettingsSaveData settings) =>
                (settings.graphics, settings.lastSavedQualitySettings) = (choice, level);
        });
}
