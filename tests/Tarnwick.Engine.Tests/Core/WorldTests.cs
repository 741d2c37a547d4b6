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

    sealed class Ticking : Behaviour
    {
        public int Updates { get; private set; }

        /// <summary>The world that played when it heard of its end.</summary>
        public World? EndedIn { get; private set; }

        protected override void OnUpdate() => Updates++;

        protected override void OnDestroy() => EndedIn = World.Current;
    }

    /// <summary>What the current world holds: its scenes, the screens it shows and the camera it is seen through.</summary>
    static string Holds() =>
        $"{string.Join(", ", Engine.Scenes.All.Select(scene => scene.Name))}"
        + $" | {string.Join(", ", UiCanvas.Showing().ToArray().Select(screen => screen.Name))}"
        + $" | {Camera.Main?.Owner.Name}";

    /// <summary>
    /// Loads, in whichever world plays, a scene of a ticking object seen through its own camera, under an open screen,
    /// and moves it.
    /// </summary>
    static Ticking Play(string scene)
    {
        var ticking = new Ticking();
        Engine.Scenes.Register(
            scene,
            () =>
                [
                    new SceneObject(scene)
                    {
                        Behaviours = [ticking, new Camera()],
                        Children = [new UiCanvas { Name = scene }],
                    },
                ]
        );
        Engine.Scenes.Load(scene);
        Frames.Run();
        ticking.Owner.LocalMoveXTo(100, 10);
        return ticking;
    }

    // A branch plays its own scenes only: the first world's behaviours do not tick, its tweens stand still, even one
    // begun meanwhile, and its screens and camera are not shown, until it plays again. The branch's scenes go with
    // it, and what it left running of its tweens goes on in the first.
    [Fact]
    public void A_world_played_and_dropped_leaves_another_s_scenes_screens_tweens_and_behaviours_as_they_stood() =>
        Isolated.Run(() =>
        {
            var (calendar, first) = Start();
            var menu = Play("worlds/menu");
            Step(calendar, 5);
            var held = Holds();
            var stood = (menu.Updates, menu.Owner.LocalPosition);
            Assert.Equal("worlds/menu | worlds/menu | worlds/menu", held);
            Assert.Equal(6, stood.Updates);

            var second = first.Branch(unseen: true);
            second.Enter();
            var run = Play("worlds/run");
            var begun = 0f;
            Tween.Value(0f, 10f, 1, value => begun = value);
            menu.Owner.ScaleTo(2, 1);
            Step(calendar, 20);
            Assert.Equal("worlds/run | worlds/run | worlds/run", Holds());
            Assert.Equal(21, run.Updates);
            Assert.True(run.Owner.LocalPosition.x > 0);
            Assert.Equal(stood, (menu.Updates, menu.Owner.LocalPosition));
            Assert.Equal(Vec3.One, menu.Owner.LocalScale);
            second.Drop();

            // Its scene went with it, its objects hearing of their end while it still played.
            Assert.True(run.IsDestroyed);
            Assert.Same(second, run.EndedIn);
            Assert.Equal(held, Holds());
            Assert.Equal(stood, (menu.Updates, menu.Owner.LocalPosition));
            var halfway = begun;
            Step(calendar);
            Assert.Equal(stood.Updates + 1, menu.Updates);
            Assert.True(menu.Owner.LocalPosition.x > stood.LocalPosition.x && menu.Owner.LocalScale.x > 1);
            Assert.True(begun > halfway);
        });
}
