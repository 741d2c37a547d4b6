/*
 * Checks PoolManager, which hands out copies of a template by name and takes them back for reuse.
 * Instantiate takes a free copy or makes one, DestroyObject returns it, and each pool keeps its
 * copies under a holder, a child of the manager's owner. Reserve and MakeAhead fill a pool before
 * it is needed. The tests define their own template first, since the pool looks it up by name.
 */
namespace Tarnwick.Game.Tests.Assets;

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

            // The position is in world space: the copy lies at (1, 2, 0) although its parent is at
            // (5, 0, 0).
            var first = pools.Instantiate(Pebble, new Vec3(1, 2, 0), shelf);
            Assert.Equal(
                (Pebble, false, shelf, new Vec3(1, 2, 0)),
                (first.Name, first.Active, first.Parent, first.Position)
            );

            pools.DestroyObject(first);
            // Returning it twice must count once. Otherwise the two calls that follow would both
            // hand out the same object.
            pools.DestroyObject(first);
            Assert.Same(first, pools.Instantiate(Pebble));
            Assert.NotSame(first, pools.Instantiate(Pebble));

            // Made outside the pool and active from the start, so giving it to DestroyObject does
            // not switch it off and shelve it.
            var stranger = pools.Instantiate(Pebble, ignorePool: true);
            pools.DestroyObject(stranger);
            Assert.True(stranger.IsActiveInHierarchy);

            // Leaves one free copy for the loop, which takes and returns it without having to make
            // another.
            pools.DestroyObject(first);
            var allocated = 0L;
            // The first round warms up the code and the pool's own storage. Only the second
            // round's figure survives to be checked.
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

    [Fact]
    public void Copies_made_ahead_are_handed_out_first_and_count_toward_the_reserve() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartEngine();
            Template.Define(Pebble, () => new SceneObject { Children = [new SceneObject("Moss")] });
            var pools = new SceneObject().Spawn().Add<PoolManager>();
            var early = pools.Instantiate(Pebble);
            pools.DestroyObject(early);

            // The one already returned counts, so 99 new copies bring the pool to 100.
            pools.Reserve(Pebble, 100);
            var holder = Assert.Single(pools.Owner.Children);
            Assert.Equal(100, holder.Children.Count);
            Assert.All(holder.Children, copy => Assert.Equal((Pebble, false), (copy.Name, copy.Active)));

            var before = GC.GetAllocatedBytesForCurrentThread();
            var taken = Enumerable.Range(0, 100).Select(_ => pools.Instantiate(Pebble)).ToArray();
            // The small allowance covers the query and the array of 100 references, and is far too
            // little for 100 new objects.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 2048);
            Assert.Contains(early, taken);
            Assert.Equal(100, taken.Distinct().Count());

            // With all 100 handed out, reserving the same number again adds nothing.
            pools.Reserve(Pebble, 100);
            Assert.Equal(100, holder.Children.Count);
        });

    // A drawable's serial breaks ties in the draw order and seeds a ribbon's jitter: a pool made ahead must give its
    // template and each copy the serials that making them in play would, at the same moments, in the same order.
    [Fact]
    public void A_pool_made_ahead_gives_its_template_and_copies_the_serials_of_a_pool_made_in_play() =>
        Assert.Equal(Isolated.Run(() => HandOutSerials(ahead: false)), Isolated.Run(() => HandOutSerials(ahead: true)));

    /// <summary>
    /// Plays one fixed sequence of hand-outs and returns the serials in it, with or without copies
    /// made ahead. The loose sprites between the hand-outs mark where the count stands at that
    /// moment, so a serial taken too early or too late shifts the numbers after it. The two results
    /// can match only if both runs start from the same count.
    /// </summary>
    static int[] HandOutSerials(bool ahead)
    {
        using var game = GameDriver.StartEngine();
        // A glow that is shown later has its place from the copy's making, not from its own first showing.
        Template.Define(
            Pebble,
            () =>
                new SceneObject
                {
                    Behaviours = [new SpriteView()],
                    Children = [new SceneObject("Glow") { Active = false, Behaviours = [new SpriteView()] }],
                }
        );
        // A run left before any was handed out: its template's original is kept for the next.
        if (ahead)
            new SceneObject().Spawn().Add<PoolManager>().MakeAhead(Pebble, 1);
        var pools = new SceneObject().Spawn().Add<PoolManager>();
        if (ahead)
        {
            // One of the four is destroyed below, which leaves three: exactly the x, y and z that
            // are handed out.
            pools.MakeAhead(Pebble, 4);
            // One lost before it is handed out takes no places.
            Assert.Single(pools.Owner.Children).Children[^1].Destroy();
        }
        SpriteView Loose() => new SceneObject().Spawn().Add(new SpriteView());

        var first = Loose();
        var x = pools.Instantiate(Pebble);
        var y = pools.Instantiate(Pebble);
        var between = Loose();
        // Coming back and going out again must take no new serials, or z and the last sprite would
        // be numbered too high.
        pools.DestroyObject(x);
        var again = pools.Instantiate(Pebble);
        // Shown in another order than handed out.
        var z = pools.Instantiate(Pebble);
        z.Active = true;
        y.Active = true;
        y.Children[0].Active = true;
        var last = Loose();

        Assert.Same(x, again);
        // Nine numbers: three loose sprites and two for each copy. Inactive ones must be included,
        // because the glows of x and z are never shown and x itself stays switched off.
        return
        [
            first.Serial,
            .. x.GetAllInChildren<SpriteView>(includeInactive: true).Select(view => view.Serial),
            .. y.GetAllInChildren<SpriteView>(includeInactive: true).Select(view => view.Serial),
            between.Serial,
            .. z.GetAllInChildren<SpriteView>(includeInactive: true).Select(view => view.Serial),
            last.Serial,
        ];
    }

    [Fact]
    public void Enemies_that_are_named_twice_or_share_a_minion_get_one_pool_each_in_the_stage_colours() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartEngine();
            Palette[] palettes = [Palette.Load("hue:10"), Palette.Load("hue:20")];
            Template.Define(
                "creatures/slime",
                () =>
                {
                    var body = new SpriteView();
                    return new SceneObject
                    {
                        Behaviours = [body, new VisualReferences { renderer = body, palettes = palettes }],
                    };
                }
            );
            var pools = new SceneObject().Spawn().Add<PoolManager>();
            // The same object is listed twice and is the minion of two others, so its pool is
            // asked for four times.
            var slime = new EnemyDataSO
            {
                nameStr = "slime",
                stagePaletteOverrides = new() { [1] = 2 },
            };
            EnemyDataSO[] roster =
            [
                new() { nameStr = "bat", minionSo = slime },
                slime,
                slime,
                new() { nameStr = "skeleton", minionSo = slime },
            ];

            // The requests are started together, none waiting for the one before, so a pool must
            // not be made twice while its first request is still under way.
            game.Await(Task.WhenAll(roster.Select(pools.InitializeEnemyPool)));

            Assert.Equal(["bat", "skeleton", "slime"], pools.Owner.Children.Select(holder => holder.Name).Order());
            // The override's value of 2 leads to the second palette of the list.
            Assert.Same(palettes[1], pools.Instantiate("slime").Require<SpriteView>().Palette);
            // A failed start must leave no empty pool behind, which HasPool would report as ready.
            Assert.Throws<ContentException>(() => game.Await(pools.InitializePoolFromAssetBundle("absent")));
            Assert.False(pools.HasPool("absent"));
        });
}
