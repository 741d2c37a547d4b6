using System.Diagnostics;

namespace Tarnwick.Game.Tests;

public sealed class CallCountingTests
{
    // The load stands still on the runtime's word; a word that never comes must not hold it past the limits.
    [Fact]
    public void A_load_stands_still_no_longer_than_its_limits_whatever_the_runtime_says()
    {
        var clock = Stopwatch.StartNew();
        using (var counting = CallCounting.Listen())
            counting.Settle();
        var most = CallCounting.MostWaited + CallCounting.MostSetting;
        Assert.InRange(clock.Elapsed, TimeSpan.Zero, most + TimeSpan.FromSeconds(0.25));
    }
}
