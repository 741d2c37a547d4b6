/*
 * Tests motions at three levels: a player that changes state by triggers and flags, a clip sampled
 * alone at a given time, and the errors that faulty text raises. The player tests spawn an object
 * whose player runs Creature and let frames pass before they read State and Sample. The clip tests
 * need neither scene nor clock.
 */
namespace Tarnwick.Engine.Tests.Rendering;

public sealed class MotionTests
{
    /// <summary>
    /// Attack has no entry under triggers, so its trigger reaches the state of that name directly.
    /// Idle decides whether "rest" means Stand or Walk.
    /// </summary>
    const string Creature = """
        {
          "start": "Walk",
          "triggers": { "Die": "Death", "Revive": "rest" },
          "states": {
            "Walk": { "seconds": 2, "x": [0, 1], "tail.rotate": 30 },
            "Stand": { "when": "Idle" },
            "Attack": { "seconds": 0.5, "then": "rest" },
            "Death": { "seconds": 0.5, "then": "hold", "until": ["Revive"], "alpha": [1, 0] }
          }
        }
        """;

    static MotionPlayer Spawn() =>
        new SceneObject().Spawn().Add(new MotionPlayer { Motion = Motion.Parse("test", Creature) });

    [Fact]
    public void Triggers_play_out_and_return_to_the_state_that_the_flags_choose() =>
        Isolated.Run(() =>
        {
            var player = Spawn();
            player.Trigger("Attack");
            player.SetBool("Idle", true);
            // A trigger that nothing answers to is ignored, and Attack plays on.
            player.Trigger("Unheard of");
            // 0.4 s falls within Attack's 0.5; the next 0.2 s pass its end, and Idle, set
            // meanwhile, makes Stand the state to return to.
            Frames.RunFor(0.4f);
            Assert.Equal("Attack", player.State);
            Frames.RunFor(0.2f);
            Assert.Equal("Stand", player.State);
            player.SetBool("Idle", false);
            // No frame runs in between: a resting state follows its flags at once.
            Assert.Equal("Walk", player.State);

            player.Trigger("Die");
            // Death gives way only to Revive, so this Attack is refused and the last alpha, 0, is
            // held.
            player.Trigger("Attack");
            Frames.RunFor(2);
            Assert.Equal(("Death", 0f), (player.State, player.Sample().Alpha));

            player.Owner.Active = false;
            player.Owner.Active = true;
            Assert.Equal(("Walk", 1f), (player.State, player.Sample().Alpha));
        });

    [Fact]
    public void A_loop_follows_its_speed_and_the_time_scale_without_jumping() =>
        Isolated.Run(() =>
        {
            var player = Spawn();
            // The argument is a fraction of the loop: 0.75 and one second of Walk's two make 1.25,
            // which comes round to 0.25.
            player.Restart(0.75f);
            Frames.RunFor(1);
            // The new speed must leave the present position alone and count only from here: 0.5 s
            // at double speed adds half a loop, giving 0.75.
            player.Speed = 2;
            Assert.Equal(0.25f, player.Sample().X, tolerance: 0.001f);
            Frames.RunFor(0.5f);
            Clock.Scale = 0;
            Frames.RunFor(0.3f);
            Assert.Equal(0.75f, player.Sample().X, tolerance: 0.001f);
            Assert.Equal((0f, 30f), (player.Sample().Rotate, player.Sample("tail").Rotate));
        });

    [Fact]
    public void A_clip_moves_each_part_by_all_of_its_channels_in_whatever_order_they_are_written()
    {
        // The name before the dot is the part, and a channel without one belongs to the whole,
        // sampled as "". The tail's channels are scattered among the others to show that order
        // does not matter.
        var clip = MotionClip.Read(
            Newtonsoft.Json.Linq.JObject.Parse(
                """{ "x": 0.5, "tail.rotate": 30, "y": 0.25, "tail.x": 0.1, "tail.scale": 2, "head.flash": 1 }"""
            )
        );
        var (whole, tail) = (clip.Sample("", 0), clip.Sample("tail", 0));
        Assert.Equal((0.5f, 0.25f, 0f, 1f), (whole.X, whole.Y, whole.Rotate, whole.ScaleX));
        Assert.Equal((0.1f, 0f, 30f, 2f), (tail.X, tail.Y, tail.Rotate, tail.ScaleX));
        Assert.Equal(Pose.Rest, clip.Sample("leg", 0));
    }

    /// <summary>
    /// The first argument is raw JSON, hence its own quotes. The x keys end at 0.5 s but the tail's
    /// at 1 s, so the loop lasts 1 s and 9.25 samples the same point as 0.25.
    /// </summary>
    [Theory]
    [InlineData("\"hold\"", 0.25, 0.5f, 15f)]
    [InlineData("\"hold\"", 0.75, 1f, 25f)]
    [InlineData("\"hold\"", 9, 1f, 10f)]
    [InlineData("null", 9.25, 0.5f, 15f)]
    public void A_clip_that_ends_rests_on_its_last_keys_and_one_that_loops_comes_round(
        string then,
        double seconds,
        float x,
        float tailRotate
    )
    {
        var clip = MotionClip.Read(
            Newtonsoft.Json.Linq.JObject.Parse(
                $$"""{ "then": {{then}}, "x": "0:0 0.25:0.5 0.5:1", "tail.rotate": "0:10 0.25:15 0.75:25 1:10" }"""
            )
        );
        var (whole, tail) = (clip.Sample("", seconds), clip.Sample("tail", seconds));
        Assert.Equal((x, tailRotate), (whole.X, tail.Rotate));
    }

    /// <summary>
    /// The cases are an unknown channel, a trigger for a missing state, key times that run
    /// backwards and a length of zero. Replace changes nothing when its text is not found, so an
    /// edit to Creature must keep these pieces as they are written here.
    /// </summary>
    [Theory]
    [InlineData("\"x\"", "\"wobble\"")]
    [InlineData("\"Die\": \"Death\"", "\"Die\": \"Dead\"")]
    [InlineData("[0, 1]", "\"0.5:0 0.2:1\"")]
    [InlineData("\"seconds\": 2", "\"seconds\": 0")]
    public void A_faulty_motion_names_its_file(string sound, string faulty) =>
        Assert.StartsWith(
            "bat.json",
            Assert.Throws<ContentException>(() => Motion.Parse("bat.json", Creature.Replace(sound, faulty))).Message
        );
}
