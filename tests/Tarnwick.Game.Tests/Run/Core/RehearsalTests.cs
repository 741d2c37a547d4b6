using System.Text.RegularExpressions;

namespace Tarnwick.Game.Tests.Run.Core;

public sealed partial class RehearsalTests
{
    const int PlayedFrames = 900;
    const int ResumedAfter = 5;
    const float PixelsPerUnit = 0.5f;

    public enum Behind
    {
        Nothing,
        Rehearsal,
        FailedRehearsal,
    }

    /// <summary>What a launch into a run told: all of it must be the same whatever played behind the cover.</summary>
    public sealed record Trace(
        string Frames,
        int Entities,
        int Level,
        int Seconds,
        List<string> Reports,
        string Profile,
        List<string> Saved,
        List<int> Rehearsed
    );

    // The run after a rehearsal, or after one that broke down, plays and draws as one with none behind its cover, and
    // nothing of the rehearsal reaches the profile, the save, the analytics or the speakers. A resumed run rehearses a
    // fresh one, on its own stage. The rehearsal takes time, which moves whatever is timed by the clock since the
    // launch, such as a pattern's scrolling, so the run without one waits in the menu as long. A later stage's first
    // run keeps its snapshot's entities in the order they came, as the first stage's does.
    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    public void A_rehearsal_leaves_no_trace_and_one_that_fails_still_lets_the_run_start(int stage, bool resumed)
    {
        var rehearsed = Launch(Behind.Rehearsal, stage, resumed);
        var failed = Launch(Behind.FailedRehearsal, stage, resumed);

        Assert.All(rehearsed.Rehearsed, frames => Assert.InRange(frames, 30, int.MaxValue));
        Assert.InRange(failed.Rehearsed[0], 1, int.MaxValue);
        foreach (var other in (Trace[])[rehearsed, failed])
        {
            var plain = Launch(Behind.Nothing, stage, resumed, other.Rehearsed);
            Assert.All(plain.Rehearsed, frames => Assert.Equal(0, frames));
            Assert.InRange(plain.Seconds, resumed ? ResumedAfter : 0, resumed ? int.MaxValue : 0);
            Assert.Equal(plain.Frames, other.Frames);
            Assert.Equal((plain.Entities, plain.Level, plain.Seconds), (other.Entities, other.Level, other.Seconds));
            Assert.Equal(plain.Reports, other.Reports);
            Assert.Equal(plain.Profile, other.Profile);
            Assert.Equal(plain.Saved, other.Saved);
        }
    }

    static Trace Launch(Behind behind, int stage, bool resumed, List<int>? idle = null) =>
        Isolated.Run(() =>
        {
            Rehearsal.Enabled = behind != Behind.Nothing;
            // Unlocked as a player would find it who has won the stage before, with nothing left to announce.
            using var game = GameDriver.StartMenu(
                new() { Prepare = profile => profile.lastUnlockedStage = Math.Max(profile.lastUnlockedStage, stage) }
            );
            // Drawn without the time limit that lets a busy frame make do with a picture's nearest size.
            var draw = new DrawList(new Atlas());
            var idling = false;
            game.Stepped += () =>
            {
                // What the atlas has held decides which sizes it keeps: the wait stands in for unseen frames.
                if (App.Unseen || idling)
                    return;
                Renderer.Draw(draw, PixelsPerUnit, patient: true);
                draw.Atlas.Uploads.Clear();
            };
            List<string> reports = [];
            AnalyticsLog.Written += entry =>
                reports.Add(Unnamed($"{entry.Sink} {entry.Name} {Json.Write(entry.Parameters)}"));
            List<int> rehearsed = [];
            var heard = 0;
            Audio.Played += _ => heard += Rehearsal.Running ? 1 : 0;
            HapticManager.Played += _ => heard += Rehearsal.Running ? 1 : 0;
            if (behind == Behind.FailedRehearsal)
                Isolated.ExpectError("The run's rehearsal failed");
            game.Stepped += () =>
            {
                if (!Rehearsal.Running)
                    return;
                // The world goes from under the rehearsal, as it might if its scene broke.
                if (++rehearsed[^1] == 20 && behind == Behind.FailedRehearsal && rehearsed.Count == 1)
                    GameController.instance.Owner.Destroy();
            };

            void Press(Action leave)
            {
                idling = true;
                game.Step(idle?[rehearsed.Count] ?? 0);
                idling = false;
                rehearsed.Add(0);
                leave();
            }

            Press(() => game.EnterRun(new() { Stage = stage, Waves = true }));
            if (resumed)
            {
                game.Run(ResumedAfter);
                game.Minimise(TimeSpan.FromSeconds(1));
                PlayerData.Current.TryChangeCurrentStage(0);
                GameController.instance.LoadMainMenu();
                game.PassTransition();
                Press(() =>
                {
                    SceneTransitionManager.instance.LoadNewScene(SceneNames.Run);
                    game.UntilRunIsReady();
                });
            }
            var (entities, level, seconds) = (game.World.Count, game.Hero.level.value, (int)game.RunState.time.value);
            var frames = new Fnv();
            for (var frame = 0; frame < PlayedFrames; frame++)
            {
                if (game.Offer is { isOpen: true, lastShownSkills.Count: > 0 })
                    game.PickCard();
                game.Steer(Vec2.FromAngle(frame * 2f));
                frames.Add(game.Hero.position.value.x, game.Hero.position.value.y, game.Hero.health.value);
                // Where the atlas keeps each picture depends on all that it has held; what is drawn where does not.
                foreach (var vertex in draw.Vertices)
                {
                    frames.Add(vertex.Position.X, vertex.Position.Y);
                    frames.Add(vertex.Paint.Color, vertex.Paint.Effects);
                }
            }
            Assert.Equal(0, heard);

            Prefs.Flush();
            var saved = Prefs.Keys.Select(key => Unnamed($"{key} {Prefs.GetString(key)}")).Order().ToList();
            return new Trace(
                frames.ToString(),
                entities,
                level,
                seconds,
                reports,
                Json.Write(PlayerData.Current),
                saved,
                rehearsed
            );
        });

    /// <summary>Without the names that each launch draws anew: its analytics session, its player, their keys.</summary>
    static string Unnamed(string text) => Drawn().Replace(text, "…");

    [GeneratedRegex("[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}|[0-9a-f]{32,}")]
    private static partial Regex Drawn();

    /// <summary>The same in every process, as the runtime's own hashes are not.</summary>
    sealed class Fnv
    {
        ulong _hash = 14695981039346656037;

        public void Add(params ReadOnlySpan<float> values)
        {
            foreach (var value in values)
                Add(BitConverter.SingleToUInt32Bits(value));
        }

        public void Add(params ReadOnlySpan<uint> values)
        {
            foreach (var value in values)
                _hash = (_hash ^ value) * 1099511628211;
        }

        public override string ToString() => _hash.ToString("x16");
    }
}
