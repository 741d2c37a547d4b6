using Microsoft.Extensions.Time.Testing;

namespace Tarnwick.Engine.Tests.Core;

public class WorldTests
{
    sealed record Standing(
        double Time,
        double RealTime,
        float Scale,
        ulong Dice,
        ulong Effects,
        int Serial,
        int Templates
    );

    static Standing Of(World world) =>
        new(
            world.Time,
            world.UnscaledTime,
            world.Scale,
            world.Dice.State,
            world.Effects.State,
            world.NextSerial,
            world.Templates.Count
        );

    static void Step(FakeTimeProvider calendar, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            calendar.Advance(TimeSpan.FromSeconds(Frames.Length));
            Frame.Run(Frames.Length);
        }
    }

    /// <summary>Plays the current world for a few frames, rolls, draws, loads and waits in it.</summary>
    static Task Disturb(FakeTimeProvider calendar)
    {
        Clock.Scale = 3;
        Rng.Range(0, 100);
        Rng.Effects.Range(0, 100);
        _ = new SpriteView();
        Template.Load("worlds/aside");
        var waiting = Wait.Seconds(100);
        Step(calendar, 30);
        return waiting;
    }

    static (FakeTimeProvider, World) Start()
    {
        var calendar = new FakeTimeProvider();
        Clock.Calendar = calendar;
        Template.Define("worlds/kept", () => new SceneObject());
        Template.Define("worlds/aside", () => new SceneObject());
        Template.Load("worlds/kept");
        Clock.Scale = 0.5f;
        Step(calendar, 3);
        Rng.Seed(7);
        return (calendar, World.Current);
    }

    // Two worlds in one process, each with its own waits: the second is played and dropped, and the first is as it
    // stood, clock, dice, serials, templates and waits, until it plays again.
    [Fact]
    public void A_world_played_and_dropped_leaves_another_as_it_stood() =>
        Isolated.Run(() =>
        {
            var (calendar, first) = Start();
            var before = Of(first);
            Task[] begun = [Wait.NextFrame(), Wait.Seconds(0.01f), Wait.RealSeconds(0.01f), Wait.EndOfFrame()];

            var second = new World();
            second.Enter();
            var left = Disturb(calendar);
            Assert.All(begun, wait => Assert.False(wait.IsCompleted));
            second.Drop();

            Assert.Same(first, World.Current);
            Assert.Equal(before with { Time = 0, RealTime = 0 }, Of(first) with { Time = 0, RealTime = 0 });
            Assert.False(first.Templates.ContainsKey("worlds/aside"));
            Assert.Equal(before.Serial, new SpriteView().Serial);
            Step(calendar);
            Assert.All(begun, wait => Assert.True(wait.IsCompletedSuccessfully));
            Assert.False(left.IsCompleted);
        });

    // A branch starts where its world stands and shares its waits: while it plays, those on frames and on the real
    // time go on, those on the world's time stand still with the clock, and what the branch leaves waiting goes on in
    // the world it stood in for. Real time has gone on by the calendar, the world's time keeping its distance from it,
    // and nothing of the branch is seen, heard or logged below its errors.
    [Fact]
    public void A_branch_played_in_its_world_s_place_and_dropped_leaves_it_as_it_stood() =>
        Isolated.Run(() =>
        {
            var (calendar, first) = Start();
            var before = Of(first);
            var onFrames = (Wait.NextFrame(), Wait.RealSeconds(0.01f));
            var onTime = (Wait.Seconds(0.01f), Wait.Until(() => false, 0.01f, scaled: true));

            var second = first.Branch(unseen: true, hushed: true, quietest: LogSeverity.Error);
            Assert.Equal(before, Of(second));
            second.Enter();
            List<string> logged = [];
            Log.Written += (_, line) => logged.Add(line);
            Log.Warning("unheard");
            var left = Disturb(calendar);
            Assert.True(App.Unseen && Engine.Audio.Hushed);
            Assert.True(onFrames.Item1.IsCompleted && onFrames.Item2.IsCompleted);
            Assert.False(onTime.Item1.IsCompleted || onTime.Item2.IsCompleted || left.IsCompleted);
            Assert.Equal(before, Of(first));

            second.Drop();
            Assert.Same(first, World.Current);
            Assert.False(App.Unseen || Engine.Audio.Hushed);
            Assert.Equal(before with { Time = 0, RealTime = 0 }, Of(first) with { Time = 0, RealTime = 0 });
            Assert.False(first.Templates.ContainsKey("worlds/aside"));
            Assert.Equal(before.Serial, new SpriteView().Serial);
            Assert.Equal(before.RealTime + 30 * Frames.Length, first.UnscaledTime, 1e-4);
            Assert.Equal(first.UnscaledTime - before.RealTime, first.Time - before.Time, 1e-9);
            Log.Warning("heard");
            Assert.Equal(["heard"], logged);

            Step(calendar);
            Assert.True(onTime.Item1.IsCompletedSuccessfully && onTime.Item2 is { IsCompleted: true, Result: false });
            Clock.Scale = 1;
            Frames.RunFor(100);
            Assert.True(left.IsCompletedSuccessfully);
        });

    // Frames that took longer than they counted, as unseen frames do, and a time minimised that no frame counts.
    [Fact]
    public void A_dropped_world_s_real_time_is_corrected_to_the_calendar_but_for_the_time_minimised() =>
        Isolated.Run(() =>
        {
            var (calendar, first) = Start();
            var realTime = first.UnscaledTime;
            var second = first.Branch();
            second.Enter();
            Step(calendar, 10);
            calendar.Advance(TimeSpan.FromSeconds(2));
            App.SetPaused(true);
            calendar.Advance(TimeSpan.FromSeconds(5));
            App.SetPaused(false);
            second.Drop();
            Assert.Equal(realTime + 10 * Frames.Length + 2, first.UnscaledTime, 1e-4);
        });
}
