/*
 * Plays single tweens over simulated frames and checks their values, callbacks and lifetimes. Most
 * expectations are worked out by hand from the duration, delay and ease, with OutQuad where no
 * ease is set. Three tests instead run twins side by side: one object gets a new tween each time,
 * the other goes through the Once or Linger calls, and both must agree after every frame. Their
 * rounds repeat on the same objects so that anything left over from an earlier use would show.
 */
namespace Tarnwick.Engine.Tests.Tweens;

// The test folder of the same name would hide the engine's class.
using Tweens = Tarnwick.Engine.Tweens;

public sealed class TweenTests
{
    const float Close = 0.002f;

    static SceneObject Thing() => new SceneObject().Spawn();

    [Fact]
    public void Every_ease_runs_from_0_to_1_without_a_jump()
    {
        // Only the difference between neighbouring steps of a thousandth is checked, so an ease
        // may pass 1 on its way, as OutBack does on the line after the loop.
        foreach (var ease in Enum.GetValues<Ease>())
            for (var i = 0; i < 1000; i++)
                Assert.True(Math.Abs(ease.At((i + 1) / 1000f) - ease.At(i / 1000f)) < 0.05f, $"{ease} at {i}");
        Assert.Equal(1.1f, Ease.OutBack.At(0.58f), Close);

        var curve = new Curve((0, 0), (0.25f, 1.2f), (1, 1));
        // Before its first key and after its last the curve holds their values, 0 and 1. Between
        // keys it must not swing past the highest one, 1.2.
        Assert.Equal([0, 1.2f, 1], [curve.At(-1), curve.At(0.25f), curve.At(2)]);
        Assert.All(Enumerable.Range(0, 100), i => Assert.InRange(curve.At(i / 100f), 0, 1.2f));
    }

    [Fact]
    public void A_tween_reads_its_start_after_its_delay_and_ends_on_time() =>
        Isolated.Run(() =>
        {
            var thing = Thing();
            List<string> calls = [];
            thing
                .LocalMoveXTo(10, 1)
                .Delayed(0.5f)
                .OnStart(() => calls.Add("start"))
                .OnComplete(() => calls.Add("end"));
            Frames.RunFor(0.25f);
            // The move is still in its delay, so it must take 2 as its start, not the 0 it was
            // made at. At 1 s it is halfway: 2 + 8 * 0.75 = 8. The y of 7 survives because the
            // tween writes x alone, and the tween plays on although the object is inactive.
            thing.Position = new(2, 7, 0);
            thing.Active = false;
            Frames.RunFor(0.75f);
            Assert.Equal(8, thing.Position.x, Close);
            Frames.RunFor(0.5f);
            Assert.Equal(new(10, 7, 0), thing.Position);
            Assert.Equal(["start", "end"], calls);
        });

    /// <summary>
    /// At 1.25 s the second loop is a quarter done. Restart gives 2.5, Yoyo 10 - 2.5 = 7.5 and
    /// Incremental 10 + 2.5 = 12.5. OnLoop is also called at the end of the last loop, so two loops
    /// count 2.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 2.5f, 10)]
    [InlineData(LoopMode.Yoyo, 7.5f, 0)]
    [InlineData(LoopMode.Incremental, 12.5f, 20)]
    public void Loops_restart_turn_round_or_carry_on(LoopMode mode, float inSecondLoop, float atEnd) =>
        Isolated.Run(() =>
        {
            var (value, loops) = (0f, 0);
            Tween.Value(0f, 10, 1, v => value = v).Eased(Ease.Linear).Looped(2, mode).OnLoop(() => loops++);
            Frames.RunFor(1.25f);
            Assert.Equal(inSecondLoop, value, Close);
            Frames.RunFor(2);
            Assert.Equal((atEnd, 2), (value, loops));
        });

    [Fact]
    public void Each_axis_tween_moves_its_own_axis_alone() =>
        Isolated.Run(() =>
        {
            var (x, y, z) = (Thing(), Thing(), Thing());
            // Three different start values make a write to the wrong axis visible.
            foreach (var thing in new[] { x, y, z })
                thing.LocalPosition = new(1, 2, 3);
            x.LocalMoveXTo(10, 1);
            y.LocalMoveYTo(10, 1);
            z.LocalMoveZTo(10, 1);
            Frames.RunFor(1.5f);
            Assert.Equal([new(10, 2, 3), new(1, 10, 3), new(1, 2, 10)], new[] { x, y, z }.Select(t => t.LocalPosition));
        });

    [Fact]
    public void Only_unscaled_tweens_run_at_time_scale_0() =>
        Isolated.Run(() =>
        {
            var thing = Thing();
            Clock.Scale = 0;
            thing.LocalMoveXTo(1, 0.1f);
            // Double speed fits the 0.2 s step into 0.1 s of real time, so y arrives while the
            // scaled x tween has not moved.
            new Sequence().Append(thing.LocalMoveYTo(1, 0.2f)).Unscaled().WithTimeScale(2);
            Frames.RunFor(0.1f);
            Assert.Equal(new(0, 1, 0), thing.Position);
        });

    [Fact]
    public void From_shows_its_start_at_once_and_rewinds_to_the_value_before() =>
        Isolated.Run(() =>
        {
            var thing = Thing();
            thing.Position = new(5, 0, 0);
            // The offset of 70 is added to the current 5, and From makes that sum the start: the
            // object jumps to 75 during the delay and slides back to 5. Kept lets the tween be
            // restarted after its end.
            var slide = thing.LocalMoveXTo(70, 1).Relative().From().Delayed(1).Kept();
            Assert.Equal(75, thing.Position.x);
            Frames.RunFor(2);
            Assert.Equal(5, thing.Position.x);
            slide.Restart();
            Assert.Equal(75, thing.Position.x);
            slide.Rewind();
            // The 1.5 s outlast the delay of 1 s, so a tween that still played after the rewind
            // would be caught between 75 and 5.
            Frames.RunFor(1.5f);
            Assert.Equal(5, thing.Position.x);
        });

    [Fact]
    public void Tweens_die_by_target_by_id_or_silently_with_their_target() =>
        Isolated.Run(() =>
        {
            var (killed, completed, doomed) = (Thing(), Thing(), Thing());
            // The callbacks that must stay silent add 10 and the expected one adds 1, so the sum
            // tells which of them ran.
            var calls = 0;
            killed.LocalMoveXTo(1, 1).OnComplete(() => calls += 10);
            completed.LocalMoveXTo(1, 1).WithId(7).OnComplete(() => calls++);
            doomed.LocalMoveXTo(1, 1).OnComplete(() => calls += 10);
            // The sequence has no target of its own; it must end because the target of its step is
            // destroyed, before its callback is reached.
            var pulse = new Sequence()
                .Append(doomed.ScaleTo(2, 0.1f))
                .AppendCallback(() => calls += 10)
                .Looped(Tween.Forever);

            killed.KillTweens();
            Tweens.Kill(7, complete: true);
            doomed.Destroy();
            Frames.RunFor(2);
            Assert.Equal((0f, 1f, 1, false), (killed.Position.x, completed.Position.x, calls, pulse.IsAlive));
        });

    [Fact]
    public void A_lingering_timer_calls_back_once_on_time_and_its_reuse_hears_nothing_of_before() =>
        Isolated.Run(() =>
        {
            var (killed, doomed, kept) = (Thing(), Thing(), Thing());
            List<string> calls = [];
            // The text is passed along as the callback's argument, so one method serves all the
            // timers and the list shows whose timer called.
            Tween.Linger(killed, 0.5f, "killed", calls.Add);
            Tween.Linger(doomed, 0.5f, "doomed", calls.Add);
            Tween.Linger(kept, 0.5f, "first", calls.Add);
            killed.KillTweens();
            doomed.Destroy();
            Frames.RunFor(0.4f);
            Assert.Empty(calls);
            Frames.RunFor(0.2f);
            Assert.Equal(["first"], calls);

            // Made from the timers that are over, and timed afresh.
            Tween.Linger(doomed, 1, "gone", calls.Add);
            Tween.Linger(kept, 1, "second", calls.Add);
            Tween.Linger(kept, 1, "third", calls.Add);
            Frames.RunFor(0.9f);
            Assert.Equal(["first"], calls);
            // The wait runs well past the end, so a timer that called twice would show.
            Frames.RunFor(3);
            Assert.Equal(["first", "second", "third"], calls);
        });

    [Fact]
    public void Tweens_made_once_play_as_those_handed_out_each_time_they_are_used_again() =>
        Isolated.Run(() =>
        {
            var (made, reused, cut) = (Thing(), Thing(), Thing());
            var (risen, rising, fallen, falling) = (Thing(), Thing(), Thing(), Thing());
            List<int> ended = [];
            for (var round = 0; round < 3; round++)
            {
                // The start scale differs from round to round, so a tween that kept its earlier
                // start would part from its twin.
                made.LocalScale = reused.LocalScale = Vec3.One * round;
                made.ScaleTo(5, 0.5f).Eased(Ease.OutBack);
                reused.ScaleOnce(5, 0.5f, Ease.OutBack);
                // A delay read anew on each use, the last round's none; and a fall along one axis.
                var delay = 0.15f * (2 - round);
                risen.LocalScale = rising.LocalScale = Vec3.Zero;
                risen.ScaleTo(1, 0.35f).Delayed(delay).Eased(Ease.OutBack);
                rising.ScaleOnce(1, 0.35f, Ease.OutBack, delay);
                fallen.LocalPosition = falling.LocalPosition = new(1, 2, 30 + round);
                fallen.LocalMoveZTo(0, 0.2f);
                // The static lambdas capture nothing and get the object as an argument. No ease is
                // passed, so this also compares the default with that of LocalMoveZTo.
                Tween.ValueOnce(
                    falling,
                    static thing => thing.LocalPosition.z,
                    static (thing, z) => thing.LocalPosition = thing.LocalPosition with { z = z },
                    0,
                    0.2f
                );
                // AtSpeed makes 4 a speed, not a duration: the first round covers 2 units in 0.5
                // s, the second 1 unit in 0.25 s. The new tween notes the negative round and its
                // twin the positive one, so the list shows both the count and the order.
                made.MoveTo(new(round, 2, 0), 4).AtSpeed().Eased(Ease.OutSine).OnComplete(() => ended.Add(-round));
                Tween.MoveOnce(reused, new(round, 2, 0), 4, Ease.OutSine, round, ended.Add);
                cut.ScaleOnce(9, 0.5f, Ease.OutBack);
                Tween.MoveOnce(cut, new(9, 9, 9), 4, Ease.OutSine, 100, ended.Add);
                // Both tweens are killed before a frame has run, so the object must keep its first
                // scale and place, and 100 must not appear in the list.
                cut.KillTweens();
                // Sixty frames make one second, longer than the slowest pair, which takes 0.3 +
                // 0.35 s in the first round. Comparing after each frame catches a difference on
                // the way, not just at the end.
                for (var frame = 0; frame < 60; frame++)
                {
                    Frames.RunFor(1 / 60f);
                    Assert.Equal((made.LocalScale, made.Position), (reused.LocalScale, reused.Position));
                    Assert.Equal((risen.LocalScale, fallen.LocalPosition), (rising.LocalScale, falling.LocalPosition));
                }
                Assert.Equal((Vec3.One * 5, new Vec3(round, 2, 0)), (reused.LocalScale, reused.Position));
                Assert.Equal((Vec3.One, new Vec3(1, 2, 0)), (rising.LocalScale, falling.LocalPosition));
                Assert.Equal((Vec3.One, Vec3.Zero), (cut.LocalScale, cut.Position));
            }
            Assert.Equal([0, 0, -1, 1, -2, 2], ended);
        });

    [Fact]
    public void A_scale_made_once_on_real_time_plays_as_one_handed_out_and_its_reuse_goes_back_to_game_time() =>
        Isolated.Run(() =>
        {
            var (made, reused) = (Thing(), Thing());
            // At half speed 0.25 s of game time takes 30 frames, against 15 on real time, so the
            // wrong clock shows at once.
            Clock.Scale = 0.5f;
            // A buff's icon on real time, then a cage's delayed rise on game time, on the same tween used again.
            (bool Unscaled, float Delay)[] rounds = [(true, 0), (false, 0), (true, 0.1f), (false, 0.1f), (true, 0)];
            foreach (var (unscaled, delay) in rounds)
            {
                made.LocalScale = reused.LocalScale = Vec3.Zero;
                made.ScaleTo(1, 0.25f).Eased(Ease.OutBack).Delayed(delay).Unscaled(unscaled);
                reused.ScaleOnce(1, 0.25f, Ease.OutBack, delay, unscaled);
                for (var frame = 0; frame < 60; frame++)
                {
                    Frames.RunFor(1 / 60f);
                    Assert.Equal(made.LocalScale, reused.LocalScale);
                    // After 19 frames only the undelayed tween on real time, which needs 15, can
                    // be over. With the delay of 0.1 s it needs 21, and on game time 30 or more.
                    if (frame == 18)
                        Assert.Equal(unscaled && delay == 0, reused.LocalScale == Vec3.One);
                }
            }
        });

    [Fact]
    public void Timed_tweens_made_once_play_frame_for_frame_as_those_handed_out() =>
        Isolated.Run(() =>
        {
            var (made, reused) = (Thing(), Thing());
            var (madeBar, reusedBar) = (new UiImage(), new UiImage());
            List<string> calls = [];
            for (var round = 1; round < 3; round++)
            {
                made.LocalScale = reused.LocalScale = Vec3.One * round;
                madeBar.FillAmount = reusedBar.FillAmount = 0.1f * round;
                // The scale and the timer both last 0.5 s and end in the same frame, so their
                // callbacks come in the order in which the tweens were made. The move ends last,
                // at 0.75 s.
                made.ScaleTo(0, 0.5f).Eased(Ease.InOutCubic).OnComplete(() => calls.Add("made scaled"));
                Tween.ScaleOnce(reused, Vec3.Zero, 0.5f, Ease.InOutCubic, "scaled", calls.Add);
                made.MoveTo(new(round, 3, 0), 0.75f).OnComplete(() => calls.Add("made moved"));
                // OutQuad is named here because the twin's MoveTo relies on it as the default.
                Tween.MoveOnceIn(reused, new(round, 3, 0), 0.75f, Ease.OutQuad, "moved", calls.Add);
                Tween.To(() => madeBar.FillAmount, value => madeBar.FillAmount = value, 0.9f, 0.25f).For(madeBar);
                reusedBar.FillOnce(0.9f, 0.25f);
                var timer = Tween.Timer(0.5f).For(made).OnComplete(() => calls.Add("made over"));
                timer.OnStart(() => calls.Add("made begun"));
                // With two callbacks the first is called when the timer begins and the second when
                // it ends.
                Tween.Linger(reused, 0.5f, "", _ => calls.Add("begun"), _ => calls.Add("over"));
                for (var frame = 0; frame < 60; frame++)
                {
                    Frames.RunFor(1 / 60f);
                    Assert.Equal((made.LocalScale, made.Position), (reused.LocalScale, reused.Position));
                    Assert.Equal(madeBar.FillAmount, reusedBar.FillAmount);
                }
            }
            string[] each =
            [
                "made begun",
                "begun",
                "made scaled",
                "scaled",
                "made over",
                "over",
                "made moved",
                "moved",
            ];
            Assert.Equal([.. each, .. each], calls);
        });

    [Fact]
    public void Awaiting_ends_on_completion_and_on_a_kill() =>
        Isolated.Run(() =>
        {
            // Wraps the awaiting of a tween in a task, whose IsCompleted shows whether the await
            // has ended.
            static async Task Await(Tween tween) => await tween;
            var (brief, endless) = (Await(Tween.Timer(0.5f)), Await(Tween.Timer(1).Looped(Tween.Forever)));
            Frames.RunFor(0.6f);
            Assert.Equal((true, false), (brief.IsCompleted, endless.IsCompleted));
            // The endless timer cannot complete by itself, so only the kill can end its await.
            Tweens.KillAll();
            Frames.Run(2);
            Assert.True(endless.IsCompleted);
        });

    [Fact]
    public void Overlapping_shakes_leave_the_object_where_it_was_and_draw_nothing_from_the_game() =>
        Isolated.Run(() =>
        {
            var (camera, state) = (Thing(), Rng.State);
            camera.ShakePosition(1, 0.8f);
            Frames.RunFor(0.1f);
            // Early in the shake the offset must be large, yet within the strength of 0.8.
            Assert.InRange(camera.Position.Length, 0.5f, 0.81f);
            // The first shake still has 0.9 s to go. If the second took the shaken place for the
            // resting one, the object would end up off its start.
            camera.ShakePosition(1, 0.8f);
            Frames.RunFor(1);
            Assert.Equal(0, camera.Position.Length, Close);
            // The shakes must not draw from the game's random numbers, or an effect would change
            // what the game rolls next.
            Assert.Equal(state, Rng.State);
        });

    [Fact]
    public void Paths_keep_their_speed_and_turns_take_the_way_asked() =>
        Isolated.Run(() =>
        {
            var (walker, dial, wheel) = (Thing(), Thing(), Thing());
            walker.Position = new(1, 1, 0);
            // The path is 3 + 7 = 10 units long, so speed 10 takes 1 s. Half of it is 3 units
            // along x and 2 along y, which from the start at (1, 1) gives (4, 3).
            walker
                .LocalMoveAlong([Vec3.Zero, new(3, 0, 0), new(3, 7, 0)], 10, smooth: false)
                .Relative()
                .AtSpeed()
                .Eased(Ease.Linear);
            // An absolute turn takes the short way: 340 is reached by going back 20 degrees, so
            // halfway is -10, read as 350. The relative turn keeps its full 360 and stands at 180.
            dial.LocalRotateTo(new Vec3(0, 0, 340), 1).Eased(Ease.Linear);
            wheel.LocalRotateTo(new(0, 0, 360), 1).Relative().Eased(Ease.Linear);
            Frames.RunFor(0.5f);
            Assert.Equal(0, Vec3.Distance(new(4, 3, 0), walker.Position), Close);
            Assert.Equal(350, dial.EulerAngles.z, 0.1f);
            Assert.Equal(180, wheel.EulerAngles.z, 0.1f);
        });

    [Fact]
    public void A_failing_tween_is_logged_and_the_rest_go_on() =>
        Isolated.Run(() =>
        {
            Isolated.ExpectError("broken");
            // The failing tween is made before the other, so its exception must not stop the
            // frame's remaining tweens. It is dead afterwards.
            var failing = Tween.Value(0f, 1, 1, _ => throw new InvalidOperationException("broken"));
            var other = Tween.Timer(0.1f);
            Frames.RunFor(0.1f);
            Assert.Equal((false, true), (failing.IsAlive, other.IsComplete));
        });

    [Fact]
    public void Rewinding_puts_back_the_value_from_before_and_completing_runs_each_callback_once() =>
        Isolated.Run(() =>
        {
            var (thing, calls) = (Thing(), "");
            thing.Position = new(3, 0, 0);
            var slide = thing
                .LocalMoveXTo(10, 1)
                .Delayed(0.2f)
                .OnStart(() => calls += "s")
                .OnComplete(() => calls += "c");
            Frames.RunFor(0.6f);
            // Rewinding also forgets that the tween had started: completing it then calls the
            // start a second time and the end once, hence "ssc". The second Complete and the
            // completing Kill find it over and add nothing.
            slide.Rewind();
            Assert.Equal((3f, "s"), (thing.Position.x, calls));
            slide.Complete();
            slide.Complete();
            slide.Kill(complete: true);
            Frames.RunFor(1);
            Assert.Equal((10f, "ssc"), (thing.Position.x, calls));
        });
}
