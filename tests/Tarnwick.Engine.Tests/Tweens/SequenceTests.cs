/*
 * Plays sequences of tweens over simulated time and compares positions, callback counts and
 * callback times with values worked out by hand. A sequence is built first, and the frames run
 * afterwards move it on. The tests cover the placing of steps, jumps by completing, rewinding and
 * restarting, loops, callbacks that act on their own sequence, and easing.
 */
namespace Tarnwick.Engine.Tests.Tweens;

public sealed class SequenceTests
{
    const float Close = 0.01f;

    static SceneObject Thing() => new SceneObject().Spawn();

    [Fact]
    public void Steps_keep_their_times_also_when_nested() =>
        Isolated.Run(() =>
        {
            List<string> calls = [];
            // The clock is read when the callback runs, not when it is made. The invariant format
            // keeps the decimal point whatever the machine's culture.
            Action Note(string name) => () => calls.Add(FormattableString.Invariant($"{name} {Clock.Time:0.0}"));
            // The first step ends at 1 and the interval at 1.5, where the nested sequence starts;
            // its 2 s at double speed end at 2.5. The joined step starts with it, so it calls at
            // 1.5 + 0.1 + 0.2 = 1.8. An insertion counts from the sequence's own start, hence 0.3.
            new Sequence()
                .Append(Tween.After(1, Note("first")))
                .AppendInterval(0.5f)
                .Append(new Sequence().Append(Tween.After(2, Note("nested"))).WithTimeScale(2))
                .Join(Tween.After(0.2f, Note("joined")).Delayed(0.1f))
                .InsertCallback(0.3f, Note("inserted"))
                .AppendCallback(Note("last"))
                .OnComplete(Note("done"));
            Frames.RunFor(3);
            Assert.Equal(["inserted 0.3", "first 1.0", "joined 1.8", "nested 2.5", "last 2.5", "done 2.5"], calls);
        });

    /// <summary>
    /// The steps end at 3 s, so completion is asked for before the first frame, midway and after
    /// the end.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    [InlineData(5f)]
    public void Completing_runs_each_callback_once_and_rewinding_restores_the_first_values(float after) =>
        Isolated.Run(() =>
        {
            var (thing, calls) = (Thing(), 0);
            thing.Position = new(3, 0, 0);
            // The step at 2 s is added first, yet it must win the final x of -5: time decides, not
            // the order of adding. Three callbacks count one each, so a full pass adds 3 and the
            // second Complete adds nothing.
            var sequence = new Sequence()
                .Insert(2, thing.LocalMoveXTo(-5, 1))
                .Insert(0, thing.LocalMoveXTo(10, 1).OnComplete(() => calls++))
                .InsertCallback(1, () => calls++)
                .Insert(1, thing.LocalMoveXTo(20, 1))
                .Insert(1, thing.ScaleTo(2, 0.5f).Looped(2, LoopMode.Yoyo))
                .Eased(Ease.OutQuad)
                .OnComplete(() => calls++)
                .Kept();
            Frames.RunFor(after);
            sequence.Complete();
            sequence.Complete();
            Assert.Equal((-5f, 3), (thing.Position.x, calls));

            sequence.Rewind();
            // A rewound sequence stays still, so another second changes neither the values nor the
            // count.
            Frames.RunFor(1);
            Assert.Equal((3f, Vec3.One, 3), (thing.Position.x, thing.LocalScale, calls));

            sequence.Restart();
            Frames.RunFor(3);
            Assert.Equal((-5f, 6), (thing.Position.x, calls));
        });

    /// <summary>
    /// One pass takes 2 s, so 2.5 s is 0.5 s into the second. Restart is then halfway from 0 to 10,
    /// at 5; Yoyo is halfway back from 20 to 10, at 15. The callback runs on the forward passes, so
    /// Yoyo counts 1.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 5, 20, 2)]
    [InlineData(LoopMode.Yoyo, 15, 0, 1)]
    public void A_looped_sequence_replays_or_unwinds_its_steps(
        LoopMode mode,
        float inSecondLoop,
        float atEnd,
        int expectedCalls
    ) =>
        Isolated.Run(() =>
        {
            var (thing, calls) = (Thing(), 0);
            new Sequence()
                .Append(thing.LocalMoveXTo(10, 1).Eased(Ease.Linear))
                .AppendCallback(() => calls++)
                .Append(thing.LocalMoveXTo(20, 1).Eased(Ease.Linear))
                .Looped(2, mode);
            Frames.RunFor(2.5f);
            Assert.Equal(inSecondLoop, thing.Position.x, Close);
            Frames.RunFor(2);
            Assert.Equal((atEnd, expectedCalls), (thing.Position.x, calls));
        });

    [Fact]
    public void An_endless_step_outlasts_its_sequence_until_that_is_rewound() =>
        Isolated.Run(() =>
        {
            var glow = Thing();
            var opening = new Sequence()
                .Append(glow.LocalMoveXTo(1, 0.2f).Eased(Ease.Linear).Looped(Tween.Forever, LoopMode.Incremental))
                .AppendInterval(0.3f);
            Frames.RunFor(2);
            Assert.True(opening.IsComplete);
            // Each loop adds 1 in 0.2 s, which makes 10 in 2 s, although the sequence itself is
            // complete.
            Assert.Equal(10, glow.Position.x, Close);
            opening.Rewind();
            Frames.RunFor(1);
            Assert.Equal(0, glow.Position.x);
        });

    [Theory]
    [InlineData(nameof(Tween.Kill), 1, 0)]
    [InlineData(nameof(Tween.Rewind), 0, 0)]
    [InlineData(nameof(Tween.Complete), 2, 1)]
    public void A_callback_may_seize_its_own_sequence(string action, float expectedX, int expectedEnds) =>
        Isolated.Run(() =>
        {
            var (thing, ends) = (Thing(), 0);
            var sequence = new Sequence();
            // Kill takes an optional argument and so cannot be converted to an Action directly,
            // unlike the other two.
            Action seize = action switch
            {
                nameof(Tween.Kill) => () => sequence.Kill(),
                nameof(Tween.Rewind) => sequence.Rewind,
                _ => sequence.Complete,
            };
            sequence
                .Append(thing.LocalMoveXTo(1, 0.1f))
                .AppendCallback(seize)
                .Append(thing.LocalMoveXTo(2, 0.1f))
                .OnUpdate(sequence.Complete)
                .OnComplete(() => ends++);
            Frames.RunFor(1);
            Assert.Equal((expectedX, expectedEnds), (thing.Position.x, ends));
        });

    [Fact]
    public void A_sequence_is_linear_unless_eased_as_a_whole_and_a_tween_eases_out() =>
        Isolated.Run(() =>
        {
            var (plain, eased, alone) = (0f, 0f, 0f);
            // Halfway, a linear sequence leaves the step at 5. OutQuad gives 1 - 0.5 * 0.5 = 0.75,
            // hence 7.5, and a lone tween without a chosen ease gives the same.
            new Sequence().Append(Tween.Value(0f, 10, 1, v => plain = v).Eased(Ease.Linear));
            new Sequence().Append(Tween.Value(0f, 10, 1, v => eased = v).Eased(Ease.Linear)).Eased(Ease.OutQuad);
            Tween.Value(0f, 10, 1, v => alone = v);
            Frames.RunFor(0.5f);
            Assert.Equal((5f, 7.5f, 7.5f), (plain, eased, alone));
        });
}
