/*
 * Steps bodies through the physics engine and checks where they end up and what they heard. The
 * scenes live inside Isolated.Run and mostly advance by frames, but the tests of threads and
 * allocation build their own Simulation and step it directly with the registered bodies and
 * colliders. Crowd scatters balls from a fixed seed, and Press re-aims their velocities before a
 * step. Expected positions rest on a ball or unit box reaching 0.5 from its centre at scale 1.
 */
using static Tarnwick.Engine.Tests.Physics.PhysicsRig;

namespace Tarnwick.Engine.Tests.Physics;

// The test folder of the same name would hide the engine's class.
using Physics = Tarnwick.Engine.Physics;

public sealed class BodyTests
{
    const float Close = 0.02f;

    [Fact]
    public void Bodies_move_by_velocity_with_drag_or_arrive_at_the_next_step_and_keep_their_z() =>
        Isolated.Run(() =>
        {
            var (disc, aura) = (new Body { Velocity = new(10, 0), Drag = 1 }, new Body());
            Ball(0, body: disc).Position = new(0, 0, -2);
            Ball(0, 5, body: aura);
            aura.MoveTo(new(3, 9));
            aura.TurnTo(90);
            // MoveTo and TurnTo take effect in the next step; until then the body still reads its
            // old place and angle.
            Assert.Equal((new Vec2(0, 5), 0f), (aura.Position, aura.Rotation));
            Frames.RunFor(1);
            Assert.Equal(new(3, 9), aura.Position);
            Assert.Equal(90, aura.Rotation, 0.001f);
            // Drag 1 over one second leaves 1/e of the speed, about 3.68 of 10.
            Assert.Equal(10 / MathF.E, disc.Velocity.x, 0.05f);
            Assert.Equal(-2, disc.Owner.Position.z);
        });

    /// <summary>
    /// Balls of diameter 1 at 0 and 0.2 overlap by 0.8, which is shared in inverse proportion to
    /// mass. Against mass 3 the light one moves 0.6 and the heavy one 0.2; a kinematic one yields
    /// nothing, so the light one moves the whole 0.8.
    /// </summary>
    [Theory]
    [InlineData(3, false, -0.6f, 0.4f)]
    [InlineData(1, true, -0.8f, 0.2f)]
    public void Overlapping_bodies_part_by_weight_and_do_not_drift_on(
        float mass,
        bool kinematic,
        float lightX,
        float heavyX
    ) =>
        Isolated.Run(() =>
        {
            var (light, heavy) = (
                Ball(0, body: new()),
                Ball(0.2f, body: new() { Mass = mass, IsKinematic = kinematic })
            );
            Frames.RunFor(2);
            Assert.Equal(lightX, light.Position.x, Close);
            Assert.Equal(heavyX, heavy.Position.x, Close);
            Assert.StartsWith("bump press press", heavy.Heard());
        });

    /// <summary>
    /// The passer covers 25 units in five frames, so a free runner would jump from x = 10 to 15,
    /// right over a wall 0.1 thick. Testing for overlap at the end of a frame would miss it; the
    /// path between must count too.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_100_units_a_second_a_thin_wall_stops_a_solid_and_is_entered_by_a_shot(bool boxes) =>
        Isolated.Run(() =>
        {
            SceneObject Runner(float y, bool trigger)
            {
                var body = new Body { Velocity = new(100, 0) };
                var runner = boxes ? Box(0, new(1, 1), trigger, body) : Ball(0, 0, trigger, body);
                runner.Position = new(0, y, 0);
                return runner;
            }

            Box(12.5f, new(0.1f, 10));
            // The wall ends at y = 5 and the passer's lower edge is at 5.1, so it must slip by
            // unheard and unslowed.
            var (solid, shot, passer) = (Runner(-2, false), Runner(2, true), Runner(5.6f, false));
            for (var i = 0; i < 5; i++)
                Frame.Run(Clock.MaxDelta);
            // The wall's near face is at 12.45, and the solid stops half a unit short of it.
            Assert.Equal(11.95f, solid.Position.x, Close);
            Assert.Equal(("bump press press", "enter exit", ""), (solid.Heard(), shot.Heard(), passer.Heard()));
            Assert.Equal(new(25, 5.6f, 0), passer.Position);
        });

    [Fact]
    public void A_heavy_crowd_cannot_press_the_hero_through_a_wall_that_it_ignores() =>
        Isolated.Run(() =>
        {
            var hero = Ball(0, body: new());
            hero.Layer = 6;
            // The near face is at 0.5, where the hero already touches it. Taking layer 6 alone,
            // the wall holds the hero but lets the crowd through, so the crowd can push from
            // anywhere.
            Box(0.55f, new(0.1f, 500)).Require<Collider>().Touches = LayerMask.Of(6);
            var crowd = Crowd(300, new(-20, 0));
            crowd.ForEach(body => body.Mass = 10);
            for (var i = 0; i < 300; i++)
            {
                Press(crowd, new(hero.Position.x, hero.Position.y), speed: 15);
                Frame.Run(Clock.MaxDelta);
                Assert.True(hero.Position.x < Close, $"at {hero.Position} in frame {i}");
            }
        });

    [Fact]
    public void A_crowd_stands_still_and_apart_on_uneven_frames_and_does_not_burst_when_it_stops_pressing() =>
        Isolated.Run(() =>
        {
            var (crowd, random) = (Crowd(600, Vec2.Zero), new RandomStream(2));
            // Re-aims the crowd, runs one frame of uneven length and returns the mean distance
            // moved. Unhindered at speed 4, a body would cover at least 0.056, so a mean under
            // 0.01 shows a packed crowd at rest.
            float MeanStep(float speed)
            {
                var before = crowd.ConvertAll(body => body.Position);
                Press(crowd, Vec2.Zero, speed);
                Frame.Run(random.Range(0.014f, 0.025f));
                return crowd.Zip(before, (body, was) => Vec2.Distance(body.Position, was)).Average();
            }

            for (var i = 0; i < 500; i++)
                MeanStep(4);
            Assert.InRange(MeanStep(4), 0, 0.01f);
            // Balls have diameter 1, so the closest pair may overlap by 0.2 at most; the upper
            // bound shows that the crowd really is packed.
            Assert.InRange(
                crowd.Min(a => crowd.Where(b => b != a).Min(b => Vec2.Distance(a.Position, b.Position))),
                0.8f,
                1
            );
            for (var i = 0; i < 60; i++)
                Assert.InRange(MeanStep(0), 0, 0.08f);
        });

    [Fact]
    public void A_crowd_shared_out_among_threads_moves_and_meets_exactly_as_it_does_on_one()
    {
        var shared = CrowdStory(threads: 3);
        // Guards the comparison below, since two stories in which nothing met could be equal too.
        Assert.Contains("enter", shared);
        Assert.Equal(CrowdStory(threads: 0), shared);
    }

    [Fact]
    public void A_crowd_moving_to_layers_it_never_filled_steps_without_allocating_once_room_is_made() =>
        Isolated.Run(() =>
        {
            // No extra workers, because the allocation counter covers the calling thread alone.
            var simulation = new Simulation(new Workers(0));
            // Deaf, so that only the step itself could allocate.
            var random = new RandomStream(1);
            var crowd = Enumerable
                .Range(0, 300)
                .Select(_ => random.InsideUnitCircle * 18)
                .Select(at => new SceneObject
                {
                    Position = new(at.x, at.y, 0),
                    Behaviours = [new CircleCollider(), new Body()],
                })
                .Select(thing => thing.Spawn().Require<Body>())
                .ToList();
            simulation.Reserve(colliders: 400, contacts: 800, slices: 16, pairsPerSlice: 768);
            // This unmeasured step fills layers 0 and 1, so layers 2 and 3 are still new to the
            // simulation when measuring starts.
            Step(halves: (0, 1));

            var before = GC.GetAllocatedBytesForCurrentThread();
            Step(halves: (2, 2));
            Step(halves: (3, 1));
            Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

            // Uses a plain index loop, because the allocations of a query or closure here would be
            // counted as the step's.
            void Step((int First, int Second) halves)
            {
                for (var i = 0; i < crowd.Count; i++)
                {
                    crowd[i].Owner.Layer = i < crowd.Count / 2 ? halves.First : halves.Second;
                    crowd[i].Velocity = -crowd[i].Position.Normalized * 4;
                }
                simulation.Step(Physics.Bodies.Members(), Physics.Colliders.Members(), 1 / 60f);
            }
        });

    /// <summary>Every position, bit for bit, and every call heard, after a crowd has pressed on a wall and been shot through.</summary>
    static string CrowdStory(int threads) =>
        Isolated.Run(() =>
        {
            var simulation = new Simulation(new Workers(threads));
            var crowd = Crowd(500, new(5, 0));
            Box(-4, new(0.5f, 40));
            // In 90 steps of 1/60 second at speed 40, a shot goes from x = -30 to 30, past the
            // wall and across the crowd's span.
            var shots = Enumerable
                .Range(0, 60)
                .Select(i => Ball(-30, i - 30, trigger: true, body: new() { Velocity = new(40, 0) }))
                .ToList();
            var story = new List<string>();
            for (var step = 0; step < 90; step++)
            {
                Press(crowd, new(-10, 0), 4);
                simulation.Step(Physics.Bodies.Members(), Physics.Colliders.Members(), 1 / 60f);
                story.Add(string.Join(' ', shots.Select(shot => shot.Heard())));
            }
            // Raw bits leave no tolerance, so even a sum rounded differently because it was taken
            // in another order would show.
            story.AddRange(
                crowd.Select(body =>
                    $"{BitConverter.SingleToInt32Bits(body.Position.x)},{BitConverter.SingleToInt32Bits(body.Position.y)}"
                )
            );
            return string.Join('\n', story);
        });

    /// <summary>
    /// Starts a new stream from the same seed on each call, so equal sizes and centres give equal
    /// crowds. The two stories compared above depend on that.
    /// </summary>
    static List<Body> Crowd(int size, Vec2 centre)
    {
        var random = new RandomStream(1);
        return
        [
            .. Enumerable
                .Range(0, size)
                .Select(_ => centre + random.InsideUnitCircle * 18)
                .Select(at => Ball(at.x, at.y, body: new()).Require<Body>()),
        ];
    }

    static void Press(List<Body> crowd, Vec2 point, float speed) =>
        crowd.ForEach(body => body.Velocity = (point - body.Position).Normalized * speed);

    [Fact]
    public void Small_fast_things_stop_at_a_thin_wall_and_meet_each_other_head_on() =>
        Isolated.Run(() =>
        {
            SceneObject Dot(float x, float y, float speed, bool trigger = false, bool kinematic = false)
            {
                var dot = Ball(x, y, trigger, new() { Velocity = new(speed, 0), IsKinematic = kinematic });
                dot.LocalScale = Vec3.One * 0.1f;
                return dot;
            }

            // The wall spans y from -3 to 3, so it meets solid and mover but not the pairs at 10
            // and 20.
            Box(12.5f, new(0.02f, 6));
            var (solid, mover) = (Dot(0, -2, 100), Dot(0, 0, 0));
            // At 5 units a frame each, these two start 9 apart and have swapped sides after one
            // frame, at 5 and 4. Their meeting can be found only from both motions together.
            var (shot, target) = (Dot(0, 10, 100, trigger: true), Dot(9, 10, -100, trigger: true));
            var (bullet, paddle) = (Dot(0, 20, 100), Dot(9, 20, -100, kinematic: true));
            for (var i = 0; i < 6; i++)
            {
                // The target is set 5 units ahead of wherever the mover now stands, which tests
                // the wall against MoveTo instead of a velocity.
                mover.Require<Body>().MoveTo(new(mover.Position.x + 100 * Clock.MaxDelta, 0));
                Frame.Run(Clock.MaxDelta);
            }
            Assert.True(solid.Position.x < 12.5f && mover.Position.x < 12.5f, $"{solid.Position} {mover.Position}");
            Assert.Equal(("enter exit", "enter exit"), (shot.Heard(), target.Heard()));
            Assert.True(bullet.Position.x < paddle.Position.x, $"{bullet.Position} {paddle.Position}");
        });
}
