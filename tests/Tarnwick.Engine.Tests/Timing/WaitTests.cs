/*
 * Steps the clock by whole frames and looks at which waits have ended, for scaled and real time,
 * timeouts, failing conditions and cancelled tokens.
 */
namespace Tarnwick.Engine.Tests.Timing;

public class WaitTests
{
    [Fact]
    public void At_time_scale_zero_only_scaled_waits_stand_still() =>
        Isolated.Run(() =>
        {
            Clock.Scale = 0;
            var (scaled, real, until) = (Wait.Seconds(1), Wait.RealSeconds(1), Wait.Until(() => true));
            var timedOut = Wait.Until(() => false, 0.5f);
            Assert.False(until.IsCompleted);

            // At 60 frames a second, 59 frames fall just short of the real second and the next one
            // fills it. The timeout of 0.5 s must also end at scale zero, with false as its
            // result.
            Frames.Run(59);
            Assert.False(real.IsCompleted);
            Frames.Run();
            Assert.Equal([false, true, true], [scaled.IsCompleted, real.IsCompleted, until.IsCompleted]);
            Assert.True(timedOut is { IsCompleted: true, Result: false });
        });

    [Fact]
    public void Only_scaled_time_is_clamped() =>
        Isolated.Run(() =>
        {
            // One frame of 3 s gives a scaled step of 0.05 s.
            Frame.Run(3);
            Assert.Equal((0.05f, 3), (Clock.Delta, Clock.UnscaledDelta));
        });

    [Fact]
    public void An_unawaited_failure_is_logged_and_a_cancellation_is_not() =>
        Isolated.Run(() =>
        {
            Frames.Run();
            Isolated.ExpectError("boom");
            Wait.Until(() => throw new InvalidOperationException("boom")).Forget();
            Wait.NextFrame(new CancellationToken(canceled: true)).Forget();
            Frames.Run();
        });

    [Fact]
    public void A_wait_until_tests_nothing_before_the_next_frame() =>
        Isolated.Run(() =>
        {
            var tests = 0;
            // Both conditions count in the same variable, so 2 after one frame means one test for
            // each wait.
            var (until, timed) = (Wait.Until(() => ++tests > 0), Wait.Until(() => ++tests > 0, 5));
            Assert.Equal(0, tests);
            Frames.Run();
            Assert.Equal((2, true, true), (tests, until.IsCompleted, timed.IsCompleted));
        });
}
