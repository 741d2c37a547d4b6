using System.Diagnostics;

namespace Tarnwick.Game.Tests.Run.Core;

public sealed class CallCountingTests
{
    // The load stands still on the runtime's word; a word that never comes must not hold it past the limit.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_load_stands_still_no_longer_than_its_limits(bool deaf)
    {
        var clock = Stopwatch.StartNew();
        using (var counting = CallCounting.Listen())
        {
            if (deaf)
                counting.Dispose();
            counting.Settle();
        }
        var most = CallCounting.MostWaited + CallCounting.MostSetting;
        Assert.InRange(clock.Elapsed, TimeSpan.Zero, most + TimeSpan.FromSeconds(0.25));
    }
}
