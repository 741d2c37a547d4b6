using System.Runtime.CompilerServices;

namespace Tarnwick.Game.Tests.Run.Core;

public sealed class RunWorldTests
{
    /// <summary>What the game keeps one of in a world, as a run and each scene's interface set them.</summary>
    static object?[] Singletons() =>
        [
            GameController.instance,
            InputController.instance,
            InGameUIManager.instance,
            OfferedSkills.instance,
            StoryManager.instance,
            PoolManager.instance,
            FPSRecorder.instance,
            LanguageManager.instance,
            ToastManager.instance,
            UISoundManager.instance,
            Contexts.sharedInstance,
        ];

    // The menu's world, with an entity of its own, branches a world that plays a run: that run's controller, screens,
    // pools, contexts and entities are its world's, and it shows no loading bar. Once that world is dropped, the menu's
    // has the same singletons and bar as before, none of them destroyed, the same entities and the same bundles open.
    [Fact]
    public void A_world_that_plays_a_run_and_is_dropped_leaves_the_other_as_it_was()
    {
        Isolated.Run(() =>
        {
            Rehearsal.Enabled = true;
            using var game = GameDriver.StartMenu();
            var kept = Contexts.sharedInstance.game.CreateEntity();
            var (menu, before, bar) = (World.Current, Singletons(), SceneTransitionManager.ProgressBar);
            var bundles = AssetBundleService.LoadedBundleNames.Order().ToList();
            (World World, object?[] Singletons, int Entities, LoadingProgressBar? Bar)? played = null;
            game.Stepped += () =>
            {
                if (Rehearsal.Running && GameController.instance is { ready: true, IsDestroyed: false })
                {
                    var contexts = Contexts.sharedInstance;
                    played ??= (World.Current, Singletons(), contexts.game.Count, SceneTransitionManager.ProgressBar);
                }
            };

            game.Await(Rehearsal.Play(), 120);

            var (world, theirs, entities, theirBar) =
                played ?? throw new InvalidOperationException("No run was played.");
            Assert.NotSame(menu, world);
            Assert.Same(menu, World.Current);
            Assert.InRange(entities, 2, int.MaxValue);
            Assert.All(theirs, sole => Assert.NotNull(sole));
            Assert.All(theirs, sole => Assert.DoesNotContain(sole, before));
            Assert.Same(theirs[0], World.Sole<GameController>.In(world));
            Assert.Null(theirBar);

            Assert.Equal(before, Singletons());
            Assert.Same(bar, SceneTransitionManager.ProgressBar);
            Assert.All(before.OfType<Behaviour>(), sole => Assert.False(sole.IsDestroyed));
            Assert.Equal([kept], Contexts.sharedInstance.game.GetEntities());
            Assert.Equal(bundles, AssetBundleService.LoadedBundleNames.Order());
        });
    }

    // Nothing of the game may hold on to a dropped world: its contexts, pools and open bundles would stay for good.
    [Fact]
    public void A_dropped_world_and_its_contexts_are_let_go()
    {
        Isolated.Run(() =>
        {
            Rehearsal.Enabled = true;
            using var game = GameDriver.StartMenu();
            WeakReference[]? played = null;
            game.Stepped += () =>
            {
                if (played is null && Rehearsal.Running && GameController.instance is { ready: true })
                    played = HeldByTheWorld();
            };

            game.Await(Rehearsal.Play(), 120);
            game.Run(2);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();

            Assert.NotNull(played);
            Assert.Equal([false, false, false], played.Select(held => held.IsAlive));
        });
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference[] HeldByTheWorld() =>
        [new(World.Current), new(Contexts.sharedInstance), new(GameController.instance)];
}
