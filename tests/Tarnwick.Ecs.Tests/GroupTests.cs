/*
 * Exercises matchers, groups and collectors on a fresh ToyContext for each test, since xUnit
 * builds the class anew every time, while the matchers kept in ToyMatcher's static fields are
 * shared. Two tests apply seeded random changes and compare groups with plain lists maintained by
 * the same rule: a leaver is taken out, and an entity that joins goes to the end. Others change a
 * group during a walk over it, or check which changes a collector takes and in what order. The
 * allocation tests warm up or reserve first, then compare the thread's allocated bytes before and
 * after.
 */
using System.Reflection;

namespace Tarnwick.Ecs.Tests;

public class GroupTests
{
    readonly ToyContext _toys = new();

    [Fact]
    public void Each_component_matcher_is_made_on_its_first_read_and_then_kept()
    {
        var fields = typeof(ToyMatcher).GetFields(BindingFlags.NonPublic | BindingFlags.Static);
        // Both sequences are compared whole and in order, so another private static field in
        // ToyMatcher would fail this as surely as a missing one.
        Assert.Equal(ToyComponentsLookup.componentNames.Select(name => "_matcher" + name), fields.Select(f => f.Name));

        // No other test reads the owner's matcher.
        var owner = typeof(ToyMatcher).GetField("_matcherOwner", BindingFlags.NonPublic | BindingFlags.Static)!;
        // The static field is still null only if nothing in the process has read ToyMatcher.Owner
        // before, so a new test that uses that matcher would break this one.
        Assert.Null(owner.GetValue(null));
        var matcher = ToyMatcher.Owner;
        Assert.Same(matcher, owner.GetValue(null));
        Assert.Same(matcher, ToyMatcher.Owner);
        Assert.Equal("AllOf(Owner)", matcher.ToString());
    }

    [Fact]
    public void Equal_matchers_share_a_group_and_print_their_names()
    {
        var matcher = ToyMatcher.AllOf(ToyMatcher.Weight, ToyMatcher.Red).NoneOf(ToyMatcher.Broken);
        // The nested AllOf is flattened and the repeated Red counts once, which leaves Red and
        // Weight, the same set that the first matcher names in the other order.
        var reordered = ToyMatcher.AllOf(ToyMatcher.Red, ToyMatcher.AllOf(ToyMatcher.Weight, ToyMatcher.Red));

        Assert.Same(_toys.GetGroup(matcher), _toys.GetGroup(reordered.NoneOf(ToyMatcher.Broken)));
        // The same components under AnyOf ask a different question, so they must not share a group
        // with AllOf.
        Assert.NotSame(_toys.GetGroup(reordered), _toys.GetGroup(ToyMatcher.AnyOf(reordered)));
        Assert.Equal("AllOf(Red, Weight).NoneOf(Broken)", matcher.ToString());
        // Built from bare indices, this matcher has no names to print and shows the numbers,
        // sorted although they were given as 2, 0.
        Assert.Equal("AnyOf(0, 2)", ToyMatcher.AnyOf(2, 0).ToString());
    }

    // Two toys are made, and the second turns red first. A group that a run asks for late lists them in the order they
    // were made, and it must whether an earlier run made it or not; once asked for, it lists them as they come.
    [Fact]
    public void A_group_first_asked_for_late_in_a_run_lists_its_members_as_a_first_run_does()
    {
        var red = ToyMatcher.Red;
        List<int> Play()
        {
            var (first, second) = (_toys.CreateEntity(), _toys.CreateEntity());
            (second.isRed, first.isRed) = (true, true);
            var listed = _toys.GetGroup(red).Select(toy => toy.CreationIndex).ToList();
            var third = _toys.CreateEntity();
            third.isRed = true;
            // Leaving and coming back costs the first toy its place: the group goes from 1, 2 to
            // 1, 2, 0.
            first.isRed = false;
            first.isRed = true;
            listed.AddRange(_toys.GetGroup(red).Select(toy => toy.CreationIndex));
            return listed;
        }

        var firstRun = Play();
        _toys.Reset();

        // The first two numbers are the late listing in order of creation, although toy 1 turned
        // red before toy 0. The other three are the second listing, in order of joining. The
        // second run can only match if Reset also starts the creation numbers at 0 again.
        Assert.Equal([0, 1, 1, 2, 0], firstRun);
        Assert.Equal(firstRun, Play());
    }

    [Fact]
    public void Members_and_their_order_agree_with_a_plain_list_through_random_changes()
    {
        var random = new Random(1);
        // The group is asked for before any toy exists, so its order is purely the order of
        // joining, which is what the plain list records.
        var group = _toys.GetGroup(
            ToyMatcher.AllOf(ToyMatcher.Weight).AnyOf(ToyMatcher.Red, ToyMatcher.Round).NoneOf(ToyMatcher.Broken)
        );
        var toys = Enumerable.Range(0, 60).Select(_ => _toys.CreateEntity()).ToArray();
        var expected = new List<ToyEntity>();
        Action<ToyEntity>[] changes =
        [
            toy => toy.ReplaceWeight(1),
            toy => toy.ReplaceWeight(2),
            toy => toy.isRed ^= true,
            toy => toy.isRound ^= true,
            toy => toy.gotBroken ^= true,
            toy => toy.Destroy(),
        ];

        for (var turn = 0; turn < 5000; turn++)
        {
            // The ref local lets the assignment at the end of the turn put a new toy into the
            // array slot, so every turn starts from a living one.
            ref var toy = ref toys[random.Next(toys.Length)];
            changes[random.Next(changes.Length)](toy);

            // The model must be updated before a destroyed toy is replaced below, or the dead one
            // would stay in the list. A replaced weight changes neither branch's outcome for a
            // member, so it keeps its place.
            if (!(toy.hasWeight && (toy.isRed || toy.isRound) && !toy.gotBroken))
                expected.Remove(toy);
            else if (!expected.Contains(toy))
                expected.Add(toy);
            if (!toy.IsEnabled)
                toy = _toys.CreateEntity();

            // Both sides give null when nothing matches, so an empty group is covered too.
            Assert.Same(expected.FirstOrDefault(), group.First);
            if (turn % 50 != 0)
                continue;
            // The full order is compared on 100 of the 5000 turns, which lets changes pile up
            // between two listings.
            Assert.Equal(expected, group.GetEntities([]));
            Assert.Equal(expected, Enumerable.Range(0, group.Count).Select(index => group[index]));
        }
    }

    [Fact]
    public void Every_group_of_a_crowded_context_keeps_its_members_through_random_changes()
    {
        Matcher<ToyEntity>[] parts = [ToyMatcher.Weight, ToyMatcher.Red, ToyMatcher.Round, ToyMatcher.Broken];
        // Bit n of the mask picks parts[n]: mask 5, binary 0101, gives Weight and Round.
        Matcher<ToyEntity>[] Pick(int mask) => [.. parts.Where((_, bit) => (mask & (1 << bit)) != 0)];
        var matchers = new List<Matcher<ToyEntity>>();
        for (var all = 1; all < 16; all++)
        {
            for (var none = 0; none < 16; none++)
            {
                // A component both required and excluded could never match, so overlapping masks
                // are passed over. That leaves 65 pairs (3^4 disjoint pairs less the 16 with
                // nothing required), and the 15 AnyOf matchers bring the total to 80.
                if ((all & none) == 0)
                    matchers.Add(
                        none == 0 ? ToyMatcher.AllOf(Pick(all)) : ToyMatcher.AllOf(Pick(all)).NoneOf(Pick(none))
                    );
            }
            // With mask 8 this asks for Broken and excludes it, so that group has to stay empty
            // throughout.
            matchers.Add(ToyMatcher.AnyOf(Pick(all)).NoneOf(ToyMatcher.Broken));
        }
        var groups = matchers.Select(_toys.GetGroup).ToArray();
        var expected = groups.Select(_ => new List<ToyEntity>()).ToArray();
        var random = new Random(2);
        var toys = Enumerable.Range(0, 20).Select(_ => _toys.CreateEntity()).ToArray();
        Action<ToyEntity>[] changes =
        [
            toy => toy.ReplaceWeight(1),
            toy =>
            {
                if (toy.hasWeight)
                    toy.RemoveWeight();
            },
            toy => toy.isRed ^= true,
            toy => toy.isRound ^= true,
            toy => toy.gotBroken ^= true,
            toy => toy.Destroy(),
        ];

        Assert.True(groups.Length > 64);
        for (var turn = 0; turn < 3000; turn++)
        {
            ref var toy = ref toys[random.Next(toys.Length)];
            changes[random.Next(changes.Length)](toy);
            for (var i = 0; i < groups.Length; i++)
            {
                // IsEnabled is tested first, so a destroyed toy leaves every list without its
                // matcher being asked.
                if (!toy.IsEnabled || !matchers[i].Matches(toy))
                    expected[i].Remove(toy);
                else if (!expected[i].Contains(toy))
                    expected[i].Add(toy);
            }
            if (!toy.IsEnabled)
                toy = _toys.CreateEntity();
        }

        // The groups are listed only here, after all 3000 turns, so an error in any of them must
        // survive to the end to be seen.
        Assert.All(groups.Zip(expected), pair => Assert.Equal(pair.Second, pair.First.GetEntities([])));
    }

    [Fact]
    public void A_walk_skips_leavers_ignores_newcomers_and_is_not_moved_by_replacements()
    {
        var toys = Enumerable.Range(0, 8).Select(_toys.Weighing).ToArray();
        var group = _toys.GetGroup(ToyMatcher.Weight);
        var seen = new List<int>();

        // The visit to 0 destroys 1 and adds 100, so the walk goes on to 2, and so on up to 6.
        // Reaching a newcomer would also fail loudly: weight 100 would index toys[101] in an array
        // of eight.
        foreach (var toy in group)
        {
            var weight = toy.weight.value;
            seen.Add(weight);
            toy.ReplaceWeight(weight);
            toys[weight + 1].Destroy();
            _toys.Weighing(100 + weight);
            // The newcomer is already the last member of the group, even though the walk under way
            // will not come to it.
            Assert.Equal(100 + weight, group[^1].weight.value);
        }

        Assert.Equal([0, 2, 4, 6], seen);
        Assert.Equal([0, 2, 4, 6, 100, 102, 104, 106], group.Weights());
    }

    [Fact]
    public void Losing_an_excluded_component_is_entering_unless_the_entity_is_dying()
    {
        var whole = ToyMatcher.AllOf(ToyMatcher.Weight).NoneOf(ToyMatcher.Broken);
        var mended = _toys.Weighing(1);
        var doomed = _toys.Weighing(2);
        mended.gotBroken = doomed.gotBroken = true;
        // The collectors are made after both toys were broken, so they hold only what the next two
        // changes bring.
        var entered = _toys.OnAdded(whole);
        var left = _toys.OnRemoved(ToyMatcher.Broken);

        // Dying strips Broken from a toy that still matched the rest, which must count as a loss
        // of Broken but not as entering the group of whole toys.
        doomed.Destroy();
        mended.gotBroken = false;

        Assert.Equal([mended], entered.GetEntities());
        Assert.Equal([doomed, mended], left.GetEntities());
    }

    [Fact]
    public void A_replacement_with_an_equal_value_reaches_both_kinds_of_collector_once()
    {
        var toy = _toys.Weighing(1);
        toy.isRed = true;
        // One collector watches two groups that both contain the toy, so each replacement reaches
        // it twice and must still leave a single entry.
        var added = _toys.OnAdded(ToyMatcher.Weight).OrAdded(ToyMatcher.AllOf(ToyMatcher.Weight, ToyMatcher.Red));
        var removed = _toys.OnRemoved(ToyMatcher.Weight);
        var unrelated = _toys.OnAdded(ToyMatcher.Red).OrAdded(ToyMatcher.AllOf(ToyMatcher.Weight, ToyMatcher.Round));

        // Setting a flag that is already set changes nothing, so the collector on Red stays empty.
        // Its other group never holds the toy, which is not round.
        toy.isRed = true;
        toy.ReplaceWeight(1);
        toy.ReplaceWeight(1);

        Assert.Equal((1, 1, 0), (added.Count, removed.Count, unrelated.Count));
    }

    [Fact]
    public void A_leaving_collector_takes_only_losses_whoever_else_watches_the_group()
    {
        var (kept, lost, doomed) = (_toys.Weighing(1), _toys.Weighing(2), _toys.Weighing(3));
        var left = _toys.OnLeft(ToyMatcher.Weight);
        var removed = _toys.OnRemoved(ToyMatcher.Weight);

        kept.ReplaceWeight(10);
        lost.ReplaceWeight(20);
        // A replacement counts as a removal for OnRemoved but not for OnLeft, which waits for the
        // component to be really gone.
        Assert.Equal((0, 2), (left.Count, removed.Count));

        lost.RemoveWeight();
        doomed.Destroy();
        removed.Deactivate();
        // The other collector is switched off by now, and this replacement must still not slip
        // into the one that takes only losses.
        kept.ReplaceWeight(100);
        Assert.Equal([lost, doomed], left.GetEntities());

        left.Deactivate();
        // A collector that does want replacements, made on the same group after the others have
        // gone, must receive them again.
        var replaced = _toys.OnAdded(ToyMatcher.Weight);
        kept.ReplaceWeight(1000);
        Assert.Equal([kept], replaced.GetEntities());
    }

    [Fact]
    public void Steady_play_allocates_nothing()
    {
        var group = _toys.GetGroup(ToyMatcher.AllOf(ToyMatcher.Weight, ToyMatcher.Red));
        var collector = _toys.OnAdded(ToyMatcher.Weight);

        // The first play grows the buffers and the stock of entities; only the second is measured.
        Play();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Play()
        {
            for (var i = 0; i < 100; i++)
                _toys.Weighing(i).isRed = true;
            foreach (var toy in group)
                toy.ReplaceWeight(0);
            foreach (var toy in group)
                toy.Destroy();
            // Destroyed toys would otherwise pile up in the collector from one play to the next.
            collector.Clear();
        }
    }

    [Fact]
    public void A_reserved_crowd_rises_to_new_numbers_without_allocating_and_in_the_same_order()
    {
        var group = _toys.GetGroup(ToyMatcher.AllOf(ToyMatcher.Red));
        var crowd = new ToyEntity[100];
        Rise();
        foreach (var toy in crowd)
            toy.Destroy();
        // The crowd comes back twice as large: the recycled half and as many never seen.
        _toys.Reserve(2 * crowd.Length);
        // Rise overwrites the array in place, so the old references are copied out to be compared
        // afterwards.
        var previous = crowd.ToArray();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Rise();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(crowd, group.GetEntities([]));
        // The first rise used numbers 0 to 99. A recycled toy gets a new number as well, so the
        // second rise runs from 100 to 199.
        Assert.Equal(Enumerable.Range(100, 100), crowd.Select(toy => toy.CreationIndex));
        // A reference kept to a dead toy must not equal any living one, even where its storage is
        // used again.
        Assert.Empty(crowd.Intersect(previous));

        void Rise()
        {
            for (var i = 0; i < crowd.Length; i++)
                (crowd[i] = _toys.CreateEntity()).isRed = true;
        }
    }

    [Fact]
    public void A_group_made_after_room_was_made_finds_the_living_in_order_and_takes_a_crowd_without_allocating()
    {
        var living = Enumerable.Range(0, 40).Select(weight => _toys.Weighing(weight)).ToList();
        // The matches are copied with ToList because the loop removes from the list it was drawn
        // from. Fourteen toys go, 0 to 39 in steps of 3, and 26 stay.
        foreach (var toy in living.Where(toy => toy.weight.value % 3 == 0).ToList())
        {
            toy.Destroy();
            living.Remove(toy);
        }
        _toys.Reserve(300);

        // Both groups are first asked for after Reserve, so they must take over the room already
        // made: 26 living and 200 new toys fit within 300.
        var weighed = _toys.GetGroup(ToyMatcher.Weight);
        var round = _toys.GetGroup(ToyMatcher.AllOf(ToyMatcher.Round, ToyMatcher.Red));
        Assert.Equal(living, weighed.GetEntities([]));

        var crowd = new ToyEntity[200];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < crowd.Length; i++)
        {
            crowd[i] = _toys.CreateEntity();
            crowd[i].isRound = true;
            crowd[i].isRed = true;
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(crowd, round.GetEntities([]));
    }
}
