namespace Tarnwick.Game.Tests.Run.Core;

public sealed class PlayStartTests
{
    static object? _sink;

    // Play starts from what its load prepared behind the cover: a collector that lets a stage's garbage build up
    // rather than collect it every few seconds, and the sounds that the load read ahead, which a release as the cover
    // lifts must not send back to be read again when first heard.
    [Fact]
    public void Play_starts_with_room_for_its_garbage_and_its_sounds_read() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();

            var collections = GC.CollectionCount(0);
            // A megabyte in small pieces: more than most stages make in their whole play.
            for (var piece = 0; piece < 1 << 14; piece++)
                _sink = new byte[40];
            Assert.Equal(collections, GC.CollectionCount(0));

            // Even a whole collection, as for want of memory, leaves them loaded.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            var paths = Content
                .ListResources($"{Sound.Folder}/{PlayAudioClipSystem.Folder}", Sound.Extension)
                .Select(name => $"{PlayAudioClipSystem.Folder}/{name}")
                .ToList();
            var before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var path in paths)
                Assert.NotNull(CustomResourceManager.LoadAudioClip(path));
            Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / paths.Count, 0, 256);
        });
}
