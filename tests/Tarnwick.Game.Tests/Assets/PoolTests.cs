namespace Tarnwick.Game.Tests;

public sealed class PoolTests
{
    const string Pebble = "Tests/Pebble";

    [Fact]
    public void Objects_come_out_inactive_and_go_back_by_name_without_allocating() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartEngine();
            Template.Define(Pebble, () => new SceneObject { Children = [new SceneObject("Moss")] });
            var pools = new SceneObject().Spawn().Add<PoolManager>();
            var shelf = new SceneObject { LocalPosition = new(5, 0, 0) }.Spawn();

            var first = pools.Instantiate(Pebble, new Vec3(1, 2, 0), shelf);
            Assert.Equal(
                (Pebble, false, shelf, new Vec3(1, 2, 0)),
                (first.Name, first.Active, first.Parent, first.Position)
            );

            pools.DestroyObject(first);
            pools.DestroyObject(first);
            Assert.Same(first, pools.Instantiate(Pebble));
            Assert.NotSame(first, pools.Instantiate(Pebble));

            var stranger = pools.Instantiate(Pebble, ignorePool: true);
            pools.DestroyObject(stranger);
            Assert.True(stranger.IsActiveInHierarchy);

            pools.DestroyObject(first);
            var allocated = 0L;
            for (var round = 0; round < 2; round++)
            {
                allocated = GC.GetAllocatedBytesForCurrentThread();
                for (var i = 0; i < 100; i++)
                {
                    var taken = pools.Instantiate(Pebble, Vec3.One);
                    taken.Active = true;
                    pools.DestroyObject(taken);
                }
                allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            }
            Assert.Equal(0, allocated);
        });
}
