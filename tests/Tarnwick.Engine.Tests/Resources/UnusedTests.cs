using System.Runtime.CompilerServices;

namespace Tarnwick.Engine.Tests.Resources;

public sealed class UnusedTests
{
    // What is still shown or heard is found again as it is, rather than loaded a second time; what nothing holds goes,
    // and comes back afresh when it is next asked for.
    [Fact]
    public void A_release_frees_only_what_nothing_holds() =>
        Isolated.Run(() =>
        {
            var (shown, heard) = (Sprite.Load("ui/icons/star"), Sound.Load("ui/click"));
            var (picture, sound) = LoadedOnly("ui/icons/lock", "ui/pop");

            Unused.Release();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();

            Assert.Equal((false, false), (picture.IsAlive, sound.IsAlive));
            Assert.Same(shown, Sprite.Load("ui/icons/star"));
            Assert.Same(heard, Sound.Load("ui/click"));
            Assert.True(Sprite.Exists("ui/icons/lock") && Sound.Exists("ui/pop"));
            Assert.Equal("ui/icons/lock", Sprite.Load("ui/icons/lock").Name);
        });

    [MethodImpl(MethodImplOptions.NoInlining)]
    static (WeakReference, WeakReference) LoadedOnly(string picture, string sound) =>
        (new(Sprite.Load(picture)), new(Sound.Load(sound)));
}
