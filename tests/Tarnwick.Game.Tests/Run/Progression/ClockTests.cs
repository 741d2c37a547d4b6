namespace Tarnwick.Game.Tests.Run.Progression;

public sealed class ClockTests
{
    // The texts made ahead and those made past them must read as the clock always did.
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(61, "01:01")]
    [InlineData(1199, "19:59")]
    [InlineData(1200, "20:00")]
    [InlineData(6001, "100:01")]
    public void The_clock_shows_minutes_and_seconds(int seconds, string shown)
    {
        Timer.PrepareTexts();
        Assert.Equal(shown, Timer.Text(seconds));
    }
}
