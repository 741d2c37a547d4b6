/*
 * Runs scenes, behaviours, clones and widgets through real frames inside Isolated.Run and checks
 * what was called, in what order, and what is left. Probe writes a line to the shared Calls list
 * from each of its hooks, and the order tests compare that list with an expected text. Since the
 * list only grows until it is emptied, a test that cares about one stretch of frames clears it
 * first, by TakeCalls or directly. Setup work such as spawning fills the list too, before any
 * frame has run. Links and Listener serve the tests of cloning and of memory, where references
 * matter and not calls.
 */
using System.Runtime.CompilerServices;

namespace Tarnwick.Engine.Tests.Scenes;

// The test folder of the same name would hide the engine's class.
using Scenes = Tarnwick.Engine.Scenes;

public class SceneTests
{
    /// <summary>
    /// Static, so that probes, routines and tweens add to one list and their order relative to each
    /// other can be read from it.
    /// </summary>
    static readonly List<string> Calls = [];

    sealed class Probe(string name, int order = 0) : Behaviour
    {
        /// <summary>
        /// Lets a test act from within the update pass, for example to destroy an object while the
        /// frame is still under way.
        /// </summary>
        public Action? Updated;

        /// <summary>
        /// The lower number goes first: b at -1 starts and updates before a at 0, though a is
        /// created first.
        /// </summary>
        protected internal override int UpdateOrder => order;

        protected override void OnCreate() => Calls.Add($"create {name}");

        protected override void OnEnable() => Calls.Add($"enable {name}");

        protected override void OnStart() => Calls.Add($"start {name}");

        protected override void OnUpdate()
        {
            // Noted before the action runs, so that whatever the action causes, even an exception,
            // comes after this entry.
            Calls.Add($"update {name}");
            Updated?.Invoke();
        }

        protected override void OnLateUpdate() => Calls.Add($"late {name}");

        protected override void OnDisable() => Calls.Add($"disable {name}");

        protected override void OnDestroy() => Calls.Add($"destroy {name}");
    }

    /// <summary>
    /// Holds a reference into its own object's tree, one out of it, and a list that mixes both, so
    /// that a clone shows which of them it redirects.
    /// </summary>
    sealed class Links : Behaviour
    {
        public SceneObject? Inside;
        public SceneObject? Outside;
        public List<SceneObject> All = [];
    }

    /// <summary>
    /// Empties the list as it reads it, so that the next comparison covers only what has happened
    /// since.
    /// </summary>
    static string TakeCalls()
    {
        var calls = string.Join(", ", Calls);
        Calls.Clear();
        return calls;
    }

    [Fact]
    public void A_scene_is_created_in_full_before_it_starts_and_updates_in_order() =>
        Isolated.Run(() =>
        {
            // Kept in a variable outside the scene's factory so that the test can switch it on
            // later. While it is inactive not even its create hook runs.
            var hidden = new SceneObject { Active = false, Behaviours = [new Probe("hidden")] };
            Scenes.Register(
                "test",
                () => [new() { Behaviours = [new Probe("a")] }, new() { Behaviours = [new Probe("b", -1)] }, hidden]
            );
            Scenes.Load("test");
            Frames.Run();
            // Create and enable follow the order of the objects, each pair together; start, update
            // and late update follow UpdateOrder across objects. The start hooks wait until the
            // last object has been created.
            Assert.Equal(
                "create a, enable a, create b, enable b, start b, start a, update b, update a, late b, late a",
                TakeCalls()
            );

            // Both hooks run within the setter, with no frame between. Start is missing from the
            // text because it waits for a frame.
            hidden.Active = true;
            Assert.Equal("create hidden, enable hidden", TakeCalls());
        });

    [Fact]
    public void A_destroyed_object_is_absent_at_once_and_hears_of_it_after_the_frame() =>
        Isolated.Run(() =>
        {
            var victim = new Probe("victim");
            // Owner is read when the update runs, not here, where victim has not yet been put into
            // an object.
            var killer = new Probe("killer") { Updated = () => victim.Owner.Destroy() };
            var root = new SceneObject { Behaviours = [killer], Children = [new() { Behaviours = [victim] }] }.Spawn();
            // Ten seconds outlast the frames run here, so the routine can stop only because its
            // owner was destroyed.
            var routine = victim.StartRoutine(token => Wait.Seconds(10, token));
            Calls.Clear();
            Frames.Run();

            // Disable comes in the middle of the killer's update, destroy only after late update.
            // Only the end is compared, as the start calls come before it.
            Assert.EndsWith("update killer, disable victim, late killer, destroy victim", TakeCalls());
            Assert.False(victim.Exists());
            Assert.Empty(root.Children);
            // Activating or reparenting a destroyed object must not bring it back: the next frame
            // holds the killer's calls alone.
            victim.Owner.Active = true;
            victim.Owner.Parent = root;
            Frames.Run();
            Assert.Equal("update killer, late killer", TakeCalls());
            Assert.False(routine.IsRunning);
        });

    [Fact]
    public void A_routine_whose_wait_falls_due_in_the_frame_of_its_destruction_does_not_resume() =>
        Isolated.Run(() =>
        {
            var probe = new Probe("a");
            var holder = new SceneObject { Children = [new SceneObject { Behaviours = [probe] }] }.Spawn();
            // The parent is destroyed from its child's own update, so the routine's owner goes
            // indirectly, before the end of the frame that the routine awaits.
            probe.Updated = holder.Destroy;
            probe.StartRoutine(async token =>
            {
                await Wait.EndOfFrame(token);
                Calls.Add("resumed");
            });
            Frames.Run();
            Assert.DoesNotContain("resumed", Calls);
        });

    /// <summary>
    /// The hook's body is empty because the test needs a behaviour that overrides it, not one that
    /// does anything there.
    /// </summary>
    sealed class Listener : Behaviour
    {
        protected override void OnAppQuit() { }
    }

    [Fact]
    public void A_destroyed_listener_is_let_go_though_the_application_never_pauses() =>
        Isolated.Run(() =>
        {
            var listener = LiveAndDie();
            // The destruction is completed by a frame, so the collection comes after it.
            Frames.Run();
            GC.Collect();
            Assert.False(listener.IsAlive);

            // Not inlined, so that the strong reference lives in a stack frame that is gone before
            // the collection; otherwise the test's own local could keep the listener alive.
            [MethodImpl(MethodImplOptions.NoInlining)]
            static WeakReference LiveAndDie()
            {
                var listener = new SceneObject().Spawn().Add<Listener>();
                listener.Owner.Destroy();
                return new(listener);
            }
        });

    [Fact]
    public void A_frame_keeps_its_order() =>
        Isolated.Run(() =>
        {
            var (probe, doomed) = (new Probe("a"), new SceneObject { Behaviours = [new Probe("b")] }.Spawn());
            var mover = new SceneObject { Behaviours = [probe, new Body()] }.Spawn();
            Frames.Run();
            // Destroyed before the measured frame, so its disable entry is cleared with the rest
            // and only destroy is left to come at the end.
            doomed.Destroy();
            Calls.Clear();

            // The tween reads x as 3, which shows that a move asked for in update has been applied
            // by the time tweens run.
            probe.Updated = () => mover.Require<Body>().MoveTo(new(3, 0));
            // Registered in the reverse of the order expected, so that the result cannot come from
            // the order of registration.
            Note(Wait.EndOfFrame(), "end").Forget();
            Note(Wait.NextFrame(), "continue").Forget();
            Tween.After(0, () => Calls.Add($"tween at {mover.Position.x}"));
            Frame.Run(0.01f, () => Calls.Add("draw"));

            Assert.Equal(["continue", "update a", "tween at 3", "late a", "draw", "end", "destroy b"], Calls);

            static async Task Note(Task wait, string call)
            {
                await wait;
                Calls.Add(call);
            }
        });

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on() =>
        Isolated.Run(() =>
        {
            Isolated.ExpectError("boom");
            // Both probes have the same update order and a is listed first, so b's update shows
            // that the pass went on after the exception.
            var failing = new Probe("a") { Updated = () => throw new InvalidOperationException("boom") };
            new SceneObject { Behaviours = [failing, new Probe("b")] }.Spawn();
            Frames.Run();
            Assert.Contains("update b", Calls);
        });

    [Fact]
    public void Unloading_spares_what_persists() =>
        Isolated.Run(() =>
        {
            var keeper = new SceneObject();
            // The keeper begins as a child of what is unloaded, so it would go with its parent if
            // Persist did not spare it.
            var holder = new SceneObject { Children = [keeper] };
            Scenes.Register("test", () => [holder]);
            var load = Scenes.Load("test");
            Frames.Run();
            keeper.Persist();
            Scenes.Unload(load.Scene);
            Assert.False(holder.Exists());
            Assert.True(keeper.IsActiveInHierarchy);
        });

    [Fact]
    public void A_clone_points_into_itself_and_shares_the_rest() =>
        Isolated.Run(() =>
        {
            var (child, outside) = (new SceneObject("child") { LocalPosition = new(1, 2) }, new SceneObject());
            var links = new Links
            {
                Inside = child,
                Outside = outside,
                All = [child, outside],
            };
            new SceneObject { Behaviours = [links], Children = [child] }.Spawn();

            var copy = links.CloneOwner();
            var twin = Assert.Single(copy.Owner.Children);
            Assert.Equal(("child", new Vec3(1, 2)), (twin.Name, twin.LocalPosition));
            // Inside and the first entry of All now point to the copied child; Outside and the
            // second entry still point to the object that both share.
            Assert.Equal([twin, outside, twin, outside], [copy.Inside, copy.Outside, .. copy.All]);
            Assert.Same(child, links.All[0]);
            // The original was spawned but the copy was not, so it is not active until someone
            // spawns it.
            Assert.False(copy.Owner.IsActiveInHierarchy);
        });

    [Fact]
    public void A_restored_copy_takes_its_originals_members_again_unless_its_shape_has_changed() =>
        Isolated.Run(() =>
        {
            var child = new SceneObject("child") { LocalScale = new(2, 2, 2) };
            var original = new SceneObject { Behaviours = [new Links { Inside = child }], Children = [child] };
            var copy = original.Clone();
            var (links, twin) = (copy.Require<Links>(), copy.Children[0]);
            (copy.Layer, twin.LocalScale, links.Inside, links.Enabled) = (5, Vec3.One, null, false);
            // A behaviour added to the copy does not count as a change of shape: Restore succeeds
            // and leaves it in place after the original's own.
            var added = copy.Add(new Probe("added"));

            Assert.True(copy.Restore(original));
            Assert.Equal(
                (0, new Vec3(2, 2, 2), twin, true),
                (copy.Layer, twin.LocalScale, links.Inside, links.Enabled)
            );
            Assert.Equal([links, added], copy.Behaviours);

            // Losing a behaviour that the original has does count. Restore then returns false and
            // changes nothing, so the layer stays 5.
            links.Destroy();
            copy.Layer = 5;
            Assert.False(copy.Restore(original));
            Assert.Equal(5, copy.Layer);
            var childless = original.Clone();
            childless.Children[0].Destroy();
            Assert.False(childless.Restore(original));
        });

    [Fact]
    public void A_restored_widget_pulses_and_bobs_in_step_with_a_fresh_copy() =>
        Isolated.Run(() =>
        {
            var original = new UiRect().Sized(10, 10).At(0, 20);
            original.Add(new UiIdleMotion { Pulse = 0.5f, Bob = 4 });
            var canvas = new UiCanvas().Spawn();
            var used = original.Clone();
            canvas.With(used);
            // Seven frames put the used widget at another point of its motion than a fresh one, so
            // the restore has to reset the motion's progress as well.
            Frames.Run(7);

            Assert.True(used.Restore(original));
            var fresh = original.Clone();
            canvas.With(fresh);
            Frames.Run(5);
            // Guards the comparison below: were the pulse standing still, the two scales would be
            // equal whatever Restore did.
            Assert.NotEqual(Vec3.One, fresh.LocalScale);
            Assert.Equal((fresh.LocalScale, fresh.AnchoredY), (used.LocalScale, used.AnchoredY));
        });
}
