using System.Runtime.CompilerServices;

namespace Tarnwick.Game.Tests.Assets;

public sealed class ResourceCacheTests
{
    const string RunEffect = "AudioClips/FrostboltClip";

    // The run asks the cache for its effects by path; back in the menu nothing plays them, so nothing keeps them.
    [Fact]
    public void A_return_to_the_menu_frees_what_only_the_run_played() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            var effect = Cached(RunEffect);

            GameController.instance.LoadMainMenu();
            game.PassTransition();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();

            Assert.False(effect.IsAlive);
            Assert.NotNull(CustomResourceManager.LoadAudioClip(RunEffect));
        });

    // Nothing is left of the run once the menu is back: not its music, its joystick or its scene, whatever the
    // managers of its scene were last known by.
    [Fact]
    public void A_return_to_the_menu_frees_the_run_scene_and_what_it_showed() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            game.Run(5);
            var run = HeldByTheRun();

            GameController.instance.LoadMainMenu();
            game.PassTransition();
            // The cover waits a few frames after it has gone, before it lets play begin.
            game.Run(1);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();

            Assert.Equal([false, false, false], run.Select(held => held.IsAlive));
        });

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference[] HeldByTheRun() =>
        [
            new(GameController.instance.Owner.Scene),
            new(Sound.Load("music/run")),
            new(InputController.instance.circle.Sprite),
        ];

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference Cached(string path)
    {
        var clip = CustomResourceManager.LoadAudioClip(path);
        Assert.Same(clip, CustomResourceManager.LoadAudioClip(path));
        return new(clip);
    }
}
