/*
 * Checks which contact callbacks listeners hear when colliders move, change or vanish, even in the
 * middle of a callback. A typical test places a zone and a visitor, runs frames and reads back the
 * words logged by an Ear: enter, stay and exit for triggers, bump and press for solids. Heard also
 * empties the log, so a second reading covers only what came after the first. Two tests compare
 * the engine's contacts with a brute-force search over random balls.
 */
using Newtonsoft.Json.Linq;
using static Tarnwick.Engine.Tests.Physics.PhysicsRig;

namespace Tarnwick.Engine.Tests.Physics;

public sealed class ContactTests
{
    /// <summary>
    /// The zone reaches x = 2 and the ball 0.5 from its centre, so at 2.6 it has left. Zero scale
    /// counts as leaving, while a scale of -1 keeps the ball's size and its contact. Going off and
    /// on between steps ends the old contact and starts a new one in the same step. A pause runs no
    /// step, so not even a stay is heard.
    /// </summary>
    [Theory]
    [InlineData("moved", "exit")]
    [InlineData("disabled", "exit")]
    [InlineData("hidden", "exit")]
    [InlineData("destroyed", "exit")]
    [InlineData("shrunk", "exit")]
    [InlineData("mirrored", "stay stay")]
    [InlineData("reused", "exit enter stay")]
    [InlineData("paused", "")]
    public void Two_triggers_both_hear_enter_and_stay_and_then_what_became_of_one(string fate, string expected) =>
        Isolated.Run(() =>
        {
            var (zone, visitor) = (Box(0, new(4, 4), trigger: true), Ball(1, trigger: true, body: new()));
            Frames.Run(2);
            Assert.Equal(("enter stay", "enter stay"), (zone.Heard(), visitor.Heard()));

            // Tuple assignment works from left to right, so "reused" turns the visitor off and
            // then on.
            Action happen = fate switch
            {
                "moved" => () => visitor.Position = new(2.6f, 0, 0),
                "disabled" => () => visitor.Require<Collider>().Enabled = false,
                "hidden" => () => visitor.Active = false,
                "destroyed" => visitor.Destroy,
                "shrunk" => () => visitor.LocalScale = Vec3.Zero,
                "mirrored" => () => visitor.LocalScale = -Vec3.One,
                "reused" => () => (visitor.Active, visitor.Active) = (false, true),
                _ => () => Clock.Scale = 0,
            };
            happen();
            Frames.Run(2);
            Assert.Equal(expected, zone.Heard());
        });

    /// <summary>
    /// The zone lived through the change and hears the old contact end. A restored visitor must not
    /// hear the exit of its former life, whereas one merely switched off and on is still the same
    /// visitor and does.
    /// </summary>
    [Theory]
    [InlineData("restored", "exit enter", "enter")]
    [InlineData("restored and disabled", "exit", "")]
    [InlineData("switched off and on", "exit enter", "exit enter")]
    public void A_collider_restored_for_another_life_between_steps_hears_nothing_of_its_last(
        string change,
        string zoneHears,
        string visitorHears
    ) =>
        Isolated.Run(() =>
        {
            var (zone, visitor) = (Box(0, new(4, 4), trigger: true), Ball(1, trigger: true, body: new()));
            var original = visitor.Clone();
            Frames.Run(2);
            // Read just to empty the logs, so that the final check covers the change alone.
            zone.Heard();
            visitor.Heard();

            visitor.Active = false;
            if (change == "switched off and on")
                visitor.Active = true;
            else
                Assert.True(visitor.Restore(original) && visitor.Active);
            if (change == "restored and disabled")
                visitor.Require<Collider>().Enabled = false;
            Frames.Run();
            Assert.Equal((zoneHears, visitorHears), (zone.Heard(), visitor.Heard()));
        });

    [Fact]
    public void A_callback_may_destroy_and_create_and_the_destroyed_meets_no_one_else() =>
        Isolated.Run(() =>
        {
            // The shot overlaps both neighbours by 0.1, while they are 1.8 apart and miss each
            // other. Whichever pair is told first destroys the shot, so the other neighbour must
            // stay silent; joining the two logs below allows for either.
            var shot = Ball(0, trigger: true);
            var (left, right) = (Ball(-0.9f), Ball(0.9f));
            shot.Require<Ear>().Entered = () =>
            {
                shot.Destroy();
                Ball(50, body: new());
            };
            Frames.Run(2);
            Assert.Equal("enter", shot.Heard());
            Assert.Equal("enter exit", left.Heard() + right.Heard());
        });

    /// <summary>
    /// Doubled by the parent's scale, the box is 1 wide and 10 long, and at 45 degrees it runs from
    /// the body to about (-7.07, 7.07). The point (-6, 6) lies 8.5 along it and touches; (-8, 8)
    /// lies 11.3 along, past its end; (0, 9) is off to the side and (2, -2) is behind the start.
    /// </summary>
    [Theory]
    [InlineData(0, 9, false)]
    [InlineData(-6, 6, true)]
    [InlineData(-8, 8, false)]
    [InlineData(2, -2, false)]
    public void A_box_follows_its_offset_turn_and_scale_and_reports_to_the_body_above_it(
        float x,
        float y,
        bool touches
    ) =>
        Isolated.Run(() =>
        {
            var laser = new SceneObject
            {
                LocalScale = Vec3.One * 2,
                Behaviours = [new Body(), new Ear()],
                Children =
                [
                    new()
                    {
                        Behaviours =
                        [
                            new BoxCollider
                            {
                                Size = new(0.5f, 5),
                                Offset = new(0, 2.5f),
                                IsTrigger = true,
                            },
                        ],
                    },
                ],
            }.Spawn();
            laser.Require<Body>().Rotation = 45;
            Ball(x, y);
            Box(x, new(1, 1)).Position = new(x, y, 0);
            Frames.Run();
            // The collider sits on a child without body or ear, so the ball and the box are both
            // reported to the parent, hence two enters.
            Assert.Equal(touches ? "enter enter" : "", laser.Heard());
        });

    [Fact]
    public void Authored_masks_must_agree_on_both_sides() =>
        Isolated.Run(() =>
        {
            var json = JObject.Parse(
                """{ "layer": 9, "Body": {}, "CircleCollider": { "isTrigger": true, "touches": [7, 12] } }"""
            );
            Template.FromJson("spell", json, "spell.json").Instantiate();
            // The spell is on layer 9 and takes 7 and 12. The hero's layer 6 is not in its mask;
            // the wall's 12 is, but the wall takes 6 alone; just the enemy agrees from both sides.
            // Hero and wall overlap too, yet stay silent, as neither is a trigger or is given a
            // body.
            var (hero, enemy, wall) = (Ball(0), Ball(0), Ball(0));
            (hero.Layer, enemy.Layer, wall.Layer) = (6, 7, 12);
            wall.Require<Collider>().Touches = LayerMask.Of(6);
            Frames.Run();
            Assert.Equal(("", "enter", ""), (hero.Heard(), enemy.Heard(), wall.Heard()));
        });

    [Fact]
    public void The_grid_finds_exactly_the_overlaps_among_mixed_sizes_and_layers() =>
        Isolated.Run(() =>
        {
            var random = new RandomStream(3);
            List<SceneObject> balls = [];
            for (var i = 0; i < 900; i++)
            {
                var ball = Ball(random.Range(-70f, 70f), random.Range(-10f, 10f), trigger: true);
                ball.Layer = i % 2;
                // The first ball, of radius 150, covers the whole field, and every 45th is far
                // larger than the rest, so very different sizes must find each other.
                ball.LocalScale =
                    Vec3.One
                    * (
                        i == 0 ? 300
                        : i % 45 == 0 ? 9
                        : random.Range(0.3f, 1.5f)
                    );
                balls.Add(ball);
            }
            Frames.Run();

            // The answer by brute force: balls that just touch count as overlapping, whatever
            // their layers.
            static bool Overlap(SceneObject a, SceneObject b) =>
                a != b && Vec3.Distance(a.Position, b.Position) <= (a.LocalScale.x + b.LocalScale.x) / 2;
            Assert.Equal(
                balls.Select(a => balls.Count(b => Overlap(a, b))),
                balls.Select(ball => ball.Require<Ear>().Calls.Count)
            );
            // Each pair once, as a frame's figures count them.
            Assert.Equal(balls.Sum(a => balls.Count(b => Overlap(a, b))) / 2, Engine.Physics.ContactCount);
        });

    [Fact]
    public void Contacts_keep_their_history_when_the_pairs_come_in_a_new_order() =>
        Isolated.Run(() =>
        {
            var random = new RandomStream(5);
            var balls = Enumerable.Range(0, 300).Select(_ => Ball(0, trigger: true)).ToList();
            HashSet<(int, int)> before = [];
            for (var step = 0; step < 8; step++)
            {
                // Those that jump land in other cells of the grid, which reorders the pairs of those that stay.
                foreach (var ball in balls)
                    if (step == 0 || random.Range(0f, 1f) < 0.3f)
                        ball.Position = new(random.Range(-10f, 10f), random.Range(-10f, 10f), 0);
                Frames.Run();

                var now = new HashSet<(int, int)>();
                // Pairs carry the lower index first, so the same two balls make the same entry in
                // each step and can be looked up in the last step's set.
                for (var i = 0; i < balls.Count; i++)
                for (var j = i + 1; j < balls.Count; j++)
                    if (Vec3.Distance(balls[i].Position, balls[j].Position) <= 1)
                        now.Add((i, j));
                // Words are sorted on both sides, because the order of calls within a step is not
                // what is tested.
                Assert.Equal(
                    balls.Select((_, i) => Expected(i, now, before)),
                    balls.Select(ball => string.Join(' ', ball.Heard().Split(' ').Order()))
                );
                before = now;
            }

            static string Expected(int ball, HashSet<(int, int)> now, HashSet<(int, int)> before)
            {
                var calls = now.Concat(before)
                    .Distinct()
                    .Where(pair => pair.Item1 == ball || pair.Item2 == ball)
                    .Select(pair => now.Contains(pair) ? (before.Contains(pair) ? "stay" : "enter") : "exit");
                return string.Join(' ', calls.Order());
            }
        });

    [Fact]
    public void A_collider_disabled_by_a_callback_leaves_both_and_one_that_grows_back_from_nothing_enters() =>
        Isolated.Run(() =>
        {
            var (zone, visitor) = (Box(0, new(4, 4), trigger: true), Ball(1, trigger: true, body: new()));
            var (wall, stuck) = (Box(10, new(4, 4)), Ball(10, body: new()));
            zone.Require<Ear>().Entered = () => visitor.Require<Collider>().Enabled = false;
            Frames.Run(2);
            // Disabling the visitor inside the zone's enter does not cost the visitor its own
            // enter, and both then hear the exit. The solids at 10 show that other contacts carry
            // on.
            Assert.Equal(("enter exit", "enter exit"), (zone.Heard(), visitor.Heard()));
            Assert.Equal(("bump press", "bump press"), (wall.Heard(), stuck.Heard()));

            zone.Require<Ear>().Entered = null;
            // Enabled again but without size, the collider must touch nothing; at scale -1 it has
            // its size back and enters afresh.
            visitor.LocalScale = Vec3.Zero;
            visitor.Require<Collider>().Enabled = true;
            Frames.Run();
            Assert.Equal("", zone.Heard());
            visitor.LocalScale = -Vec3.One;
            Frames.Run();
            Assert.Equal(("enter", "enter"), (zone.Heard(), visitor.Heard()));
        });

    [Fact]
    public void A_collider_turned_off_and_on_in_one_callback_meets_no_one_else_that_step_and_then_starts_afresh() =>
        Isolated.Run(() =>
        {
            // The zones' inner edges are at -0.2 and 0.2, so the visitor overlaps both by 0.3
            // while they miss each other.
            var zones = new[] { Box(-1.2f, new(2, 2), trigger: true), Box(1.2f, new(2, 2), trigger: true) };
            var visitor = Ball(0, trigger: true, body: new());
            var collider = visitor.Require<Collider>();
            var toggled = false;
            foreach (var zone in zones)
                zone.Require<Ear>().Entered = () =>
                {
                    // Done once, or the enters of the second step would toggle the collider again.
                    if (!toggled)
                        (toggled, collider.Enabled, collider.Enabled) = (true, false, true);
                };

            Frames.Run();
            Assert.Equal(["", "enter"], zones.Select(zone => zone.Heard()).Order());
            Frames.Run();
            // The zone told first hears its old contact end and a new one begin; the other gets
            // its first enter one step late.
            Assert.Equal(["enter", "exit enter"], zones.Select(zone => zone.Heard()).Order());
        });

    /// <summary>
    /// A listener added during the callback still hears the same contact, and one disabled or
    /// destroyed before its turn does not. When the first listener destroys itself, the next is
    /// also expected to hear nothing of this contact.
    /// </summary>
    [Theory]
    [InlineData("adds one", "enter", "enter")]
    [InlineData("adds one to a lone listener", "", "enter")]
    [InlineData("disables the next", "", "")]
    [InlineData("destroys the next", "", "")]
    [InlineData("destroys itself", "", "")]
    public void A_callback_that_changes_its_objects_listeners_is_followed_by_the_list_as_it_now_stands(
        string change,
        string nextHears,
        string addedHears
    ) =>
        Isolated.Run(() =>
        {
            var zone = Box(0, new(4, 4), trigger: true);
            var first = zone.Require<Ear>();
            // For the lone listener, next is an Ear that is not attached to anything, so its log
            // stays empty.
            var (next, added) = (change.EndsWith("lone listener") ? new Ear() : zone.Add(new Ear()), new Ear());
            Ball(1, trigger: true, body: new());
            first.Entered = change switch
            {
                "adds one" or "adds one to a lone listener" => () => zone.Add(added),
                "disables the next" => () => next.Enabled = false,
                "destroys the next" => next.Destroy,
                _ => first.Destroy,
            };
            Frames.Run();
            // Read from the ears themselves, since a destroyed or unattached one cannot be reached
            // through the zone.
            Assert.Equal((nextHears, addedHears), (string.Join(' ', next.Calls), string.Join(' ', added.Calls)));
        });

    [Fact]
    public void A_listener_that_a_callback_adds_elsewhere_hears_the_rest_of_the_same_step() =>
        Isolated.Run(() =>
        {
            var zone = Box(0, new(4, 4), trigger: true);
            Ball(1, trigger: true, body: new());
            // These two overlap each other, and neither has a listener when the step begins. Their
            // contact must still reach the ear that the zone's callback adds before their turn.
            var (deaf, other) = (Silent(10), Silent(10.5f));
            var added = new Ear();
            zone.Require<Ear>().Entered = () => deaf.Add(added);
            Frames.Run();
            Assert.Equal("enter", string.Join(' ', added.Calls));

            static SceneObject Silent(float x) =>
                new SceneObject
                {
                    Position = new(x, 0, 0),
                    Behaviours = [new CircleCollider { IsTrigger = true }],
                }.Spawn();
        });

    [Fact]
    public void A_listener_that_a_callback_adds_on_the_other_side_hears_the_same_contact() =>
        Isolated.Run(() =>
        {
            // Made first, the zone is the side told first.
            var zone = Box(0, new(4, 4), trigger: true);
            // Starts without a listener, so the engine must look for one after the zone's callback
            // has run, not before.
            var silent = new SceneObject
            {
                Position = new(1, 0, 0),
                Behaviours = [new CircleCollider { IsTrigger = true }],
            }.Spawn();
            var added = new Ear();
            zone.Require<Ear>().Entered = () => silent.Add(added);
            Frames.Run();
            Assert.Equal("enter", string.Join(' ', added.Calls));
        });

    [Fact]
    public void A_listener_hears_each_callback_that_it_overrides() =>
        Isolated.Run(() =>
        {
            var zone = Box(0, new(4, 4), trigger: true);
            var wall = Box(10, new(4, 4));
            var (stays, presses) = (zone.Add(new Stays()), wall.Add(new Presses()));
            var visitor = Ball(1, trigger: true, body: new());
            Ball(10, body: new());
            Frames.Run(3);
            visitor.Position = new(20, 0, 0);
            Frames.Run();
            // In four steps the trigger goes through enter, stay, stay and exit, which makes 2;
            // the solid has a bump and then 3 presses.
            Assert.Equal((2, 3), (stays.Count, presses.Count));
        });

    [Fact]
    public void A_collider_whose_own_body_is_destroyed_is_carried_by_the_body_above() =>
        Isolated.Run(() =>
        {
            var carrier = new SceneObject
            {
                Behaviours = [new Body(), new Ear()],
                Children = [new() { Behaviours = [new CircleCollider { IsTrigger = true }, new Body()] }],
            }.Spawn();
            Ball(0.5f);
            Frames.Run();
            Assert.Equal("", carrier.Heard());

            carrier.Children[0].Require<Body>().Destroy();
            Frames.Run();
            // At first the child's own body claimed the collider, so the carrier heard nothing.
            // Now it hears stay and not enter, because the contact went on unbroken and just the
            // body it reports to changed.
            Assert.Equal("stay", carrier.Heard());
        });

    /// <summary>
    /// Overrides a single callback, so its count shows that a listener is called without having to
    /// override the others.
    /// </summary>
    sealed class Stays : ContactBehaviour
    {
        public int Count { get; private set; }

        public override void OnTriggerStay(Collider other) => Count++;
    }

    sealed class Presses : ContactBehaviour
    {
        public int Count { get; private set; }

        public override void OnCollisionStay(Collider other) => Count++;
    }
}
