/*
 * Tests Workers.Run, which calls a job once for each index from 0 up to a count, on its threads
 * and the calling one, and returns when all are done. Most tests count runs per index and check
 * the counts straight after Run, so a skipped job, a repeated one or an early return all show up.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Tarnwick.Engine.Tests.Core;

public sealed class WorkersTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public async Task Every_job_runs_once_round_after_round_even_with_two_callers(int threads)
    {
        var workers = new Workers(threads);
        void Rounds(int[] runs)
        {
            for (var round = 1; round <= 200; round++)
            {
                workers.Run(runs.Length, i => Interlocked.Increment(ref runs[i]));
                Assert.All(runs, count => Assert.Equal(round, count));
            }
        }

        // The two callers use rounds of different sizes, so a job credited to the wrong round
        // would upset one of the counts.
        var (mine, theirs) = (new int[37], new int[5]);
        var other = Task.Run(() => Rounds(theirs), TestContext.Current.CancellationToken);
        Rounds(mine);
        await other;
    }

    [Fact]
    public void Rounds_are_used_again_once_the_threads_are_up()
    {
        var workers = new Workers(3);
        var runs = new int[64];
        // The delegate is made once and kept, so the measured loop creates none of its own.
        Action<int> job = i => Interlocked.Increment(ref runs[i]);
        workers.Run(runs.Length, job);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 100; round++)
            workers.Run(runs.Length, job);
        // A round that a late thread still holds is replaced, which a busy machine may make happen now and then.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1024);
        // One round before measuring and a hundred after it.
        Assert.All(runs, count => Assert.Equal(101, count));
    }

    [Fact]
    public void A_job_that_asks_for_rounds_of_its_own_has_them_run_in_full()
    {
        var workers = new Workers(3);
        var (outer, inner) = (new int[64], new int[16]);
        for (var round = 0; round < 50; round++)
            workers.Run(
                outer.Length,
                i =>
                {
                    Interlocked.Increment(ref outer[i]);
                    // Only job 0 starts inner rounds, two in each of 50 outer rounds, which makes
                    // 100. They run while the outer round is unfinished, so Run must not wait for
                    // that to end first.
                    if (i != 0)
                        return;
                    workers.Run(inner.Length, j => Interlocked.Increment(ref inner[j]));
                    workers.Run(inner.Length, j => Interlocked.Increment(ref inner[j]));
                }
            );
        Assert.All(outer, count => Assert.Equal(50, count));
        Assert.All(inner, count => Assert.Equal(100, count));
    }

    [Fact]
    public void A_job_that_throws_is_thrown_to_the_caller_once_all_the_others_have_run()
    {
        var workers = new Workers(3);
        var ran = 0;
        var error = Assert.Throws<InvalidOperationException>(() =>
            workers.Run(
                64,
                i =>
                {
                    // Counted before the throw, so job 7 is among the 64.
                    Interlocked.Increment(ref ran);
                    if (i == 7)
                        throw new InvalidOperationException("seven");
                }
            )
        );
        Assert.Equal(("seven", 64), (error.Message, ran));

        // The threads are still there for the next round.
        var next = new int[16];
        // Each index belongs to one job, so a plain increment is enough here, unlike the shared
        // counter above.
        workers.Run(next.Length, i => next[i]++);
        Assert.All(next, count => Assert.Equal(1, count));
    }

    [Fact]
    public void A_round_that_has_run_holds_on_to_nothing_that_its_jobs_used()
    {
        var workers = new Workers(3);
        var used = ShareOut(workers);
        // A thread may still be on its way out of the round, and on a loaded machine for a while.
        for (var waited = Stopwatch.StartNew(); used.IsAlive && waited.Elapsed < TimeSpan.FromSeconds(10); )
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Thread.Sleep(5);
        }
        Assert.False(used.IsAlive);

        // Kept out of line so that no local of the calling test holds the array, which would keep
        // it alive and fail the test whatever the workers do.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference ShareOut(Workers workers)
        {
            var runs = new int[16];
            workers.Run(runs.Length, i => runs[i]++);
            return new(runs);
        }
    }

    [Fact]
    public void Threads_that_have_gone_to_sleep_wake_for_the_next_round()
    {
        var workers = new Workers(2);
        var threads = new HashSet<int>();
        for (var round = 0; round < 20; round++)
        {
            // Leaves the threads idle between rounds for long enough to fall asleep.
            Thread.Sleep(5);
            workers.Run(
                8,
                _ =>
                {
                    lock (threads)
                        threads.Add(Environment.CurrentManagedThreadId);
                    // Makes each job last a little, so the caller cannot finish all eight before a
                    // woken thread gets its share.
                    Thread.Sleep(1);
                }
            );
        }
        Assert.True(threads.Count > 1, "the caller ran every job alone");
    }
}
