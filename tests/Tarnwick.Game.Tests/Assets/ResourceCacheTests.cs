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

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference Cached(string path)
    {
        var clip = CustomResourceManager.LoadAudioClip(path);
        Assert.Same(clip, CustomResourceManager.LoadAudioClip(path));
        return new(clip);
    }
}
