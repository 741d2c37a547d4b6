/*
 * Pins down how entities, their component instances and the pools behind them behave, with a small
 * toy context as the subject. Instances are often compared by reference, since what matters is
 * which object a pool hands out next and not only the value in it. Other checks count what is
 * pooled or allocated, or make sure that a refused call left things as they were. The order of
 * calls within a test matters, because the pools are last in, first out.
 */
using System.Runtime.CompilerServices;

namespace Tarnwick.Ecs.Tests;

public class EntityTests
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test, so each starts with a context of
    /// its own and can expect exact counts and creation indexes.
    /// </summary>
    readonly ToyContext _toys = new();

    [Fact]
    public void A_replacement_installs_another_instance_and_pools_the_one_it_held()
    {
        var toy = _toys.Weighing(1);
        var first = toy.weight;

        // The value stays 1, yet the instance is swapped all the same: a replacement does not
        // compare values. The pool is still empty here, so the second instance is a new one.
        toy.ReplaceWeight(1);
        var second = toy.weight;
        Assert.NotSame(first, second);
        Assert.Equal(1, first.value);

        // The pool hands out the replaced instance before the entity lets go of the one it holds.
        toy.ReplaceWeight(2);
        Assert.Same(first, toy.weight);
        // The first instance was refilled with 2, while the second went to the pool with its old 1
        // still in it.
        Assert.Equal((2, 1), (first.value, second.value));

        var other = _toys.Weighing(3);
        Assert.Same(second, other.weight);
        Assert.Equal(3, second.value);
    }

    [Fact]
    public void Removed_and_destroyed_instances_go_to_pools_that_every_entity_shares_last_in_first_out()
    {
        var light = _toys.Weighing(1);
        var heavy = _toys.Weighing(2);
        var (lighter, heavier) = (light.weight, heavy.weight);
        // The order decides what follows: the lighter instance is pooled first and the heavier on
        // top of it, so the next taker gets the heavier.
        light.RemoveWeight();
        heavy.Destroy();

        var bare = _toys.CreateEntity();
        bare.ReplaceWeight(5);
        light.AddWeight(6);
        Assert.Same(heavier, bare.weight);
        Assert.Same(lighter, light.weight);
        Assert.Equal((5, 6), (heavier.value, lighter.value));
        // Both pooled instances are in use again, so a third weight needs a new one.
        Assert.NotSame(lighter, _toys.Weighing(7).weight);
    }

    [Fact]
    public void Instances_made_ahead_go_beneath_those_pooled_and_a_crowd_takes_and_gives_them_back_without_allocating()
    {
        var (first, second) = (_toys.Weighing(1), _toys.Weighing(2));
        var (held, last) = (first.weight, second.weight);
        first.Destroy();
        second.Destroy();
        // The 300 is the size the pool ends up with, not a number to add: two are there already,
        // so 298 go in beneath them.
        _toys.ReservePool(ToyComponentsLookup.Weight, 300);

        // Those given back still come out first, last in, first out.
        Assert.Equal(300, Pooled(ToyComponentsLookup.Weight));
        Assert.Same(last, _toys.Weighing(3).weight);
        Assert.Same(held, _toys.Weighing(4).weight);
        var ahead = _toys.Weighing(5).weight;
        Assert.True(ahead != held && ahead != last && ahead.value == 5);

        // Three of the 300 were taken above, which leaves 297, one for each of these entities.
        // They are created before the bytes are read, so that only adding and removing is
        // measured.
        var bare = Enumerable.Range(0, 297).Select(_ => _toys.CreateEntity()).ToList();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        foreach (var toy in bare)
            toy.AddWeight(1);
        foreach (var toy in bare)
            toy.RemoveWeight();
        Assert.Equal(bytes, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(297, Pooled(ToyComponentsLookup.Weight));
    }

    [Fact]
    public void Misuse_names_the_component_and_changes_nothing()
    {
        var toy = _toys.Weighing(1);
        var bare = _toys.CreateEntity();
        var gone = _toys.Weighing(2);
        gone.Destroy();

        // Three kinds of misuse: adding what is there, reading or removing what is not, and
        // touching an entity that was destroyed.
        Action[] misuses =
        [
            () => toy.AddWeight(5),
            () => _ = bare.weight,
            bare.RemoveWeight,
            () => gone.AddWeight(5),
            () => gone.ReplaceWeight(5),
            gone.RemoveWeight,
        ];
        Assert.All(misuses, misuse => Assert.Contains("'Weight'", Assert.Throws<EcsException>(misuse).Message));
        Assert.Throws<EcsException>(() => gone.gotBroken = true);
        Assert.Throws<EcsException>(gone.Destroy);
        // Counted beforehand, to show that the refusal to reserve instances for a flag leaves its
        // pool as it was.
        var broken = Pooled(ToyComponentsLookup.Broken);
        Assert.Contains(
            "'Broken'",
            Assert.Throws<EcsException>(() => _toys.ReservePool(ToyComponentsLookup.Broken, 8)).Message
        );
        Assert.Equal(broken, Pooled(ToyComponentsLookup.Broken));

        // Clearing a flag that is not set changes nothing, so even a destroyed entity allows it,
        // while setting one throws as above.
        gone.gotBroken = false;
        Assert.False(gone.hasWeight);
        Assert.Equal(1, toy.weight.value);
    }

    [Fact]
    public void Values_have_slots_of_their_own_in_the_order_declared_and_flags_share_an_empty_one()
    {
        var slots = ToyComponentsLookup.componentSlots;
        int[] flags = [ToyComponentsLookup.Red, ToyComponentsLookup.Round, ToyComponentsLookup.Broken];
        Assert.All(flags, flag => Assert.Equal(0, slots[flag]));
        // Slot 0 belongs to the flags, so the weight starts at 1 or later and must come before the
        // shelf.
        Assert.InRange(slots[ToyComponentsLookup.Weight], 1, slots[ToyComponentsLookup.Shelf] - 1);

        var toy = _toys.Weighing(4);
        toy.isRed = toy.gotBroken = true;
        toy.AddShelf(2, 3);
        // Setting and clearing flags around the values shows that they overwrite neither the
        // values nor each other.
        toy.isRed = false;
        Assert.Equal((4, 2, 3, true), (toy.weight.value, toy.shelf.width, toy.shelf.height, toy.gotBroken));
    }

    [Fact]
    public void A_flag_takes_the_instance_last_pooled_or_else_the_shared_one_and_pools_it_when_cleared()
    {
        var toys = Enumerable.Range(0, 4).Select(_ => _toys.CreateEntity()).ToArray();
        var red = ToyComponentsLookup.Red;

        toys[0].isRed = toys[1].isRed = true;
        // Two entities hold the very same object at once, which works because a flag has no value
        // to keep apart.
        Assert.All(toys[..2], toy => Assert.Same(ToyEntity.redComponent, toy.GetComponent(red)));
        Assert.Equal(0, Pooled(red));

        toys[0].isRed = false;
        Assert.Equal(1, Pooled(red));
        Assert.Throws<EcsException>(() => toys[0].GetComponent(red));

        // The same state again is no change at all: nothing pooled, nothing taken, nobody told.
        var told = _toys.OnAdded(ToyMatcher.Red).OrRemoved(ToyMatcher.Red);
        toys[0].isRed = false;
        toys[1].isRed = true;
        Assert.Equal((1, 0), (Pooled(red), told.Count));

        toys[2].isRed = true;
        Assert.Equal(0, Pooled(red));
        Assert.Same(ToyEntity.redComponent, toys[2].GetComponent(red));

        // Destroying an entity pools its flags just as clearing them does, so red goes back to 1.
        // Broken was never pooled, so its first holder gets the shared instance.
        toys[1].Destroy();
        toys[3].gotBroken = true;
        Assert.Equal((1, 0), (Pooled(red), Pooled(ToyComponentsLookup.Broken)));
        Assert.Same(ToyEntity.brokenComponent, toys[3].GetComponent(ToyComponentsLookup.Broken));
    }

    [Fact]
    public void Flags_keep_their_shared_instances_and_pools_through_a_reset_and_allocate_nothing()
    {
        var shared = ToyEntity.roundComponent;
        var toy = _toys.CreateEntity();
        toy.isRound = true;
        toy.isRound = false;
        _toys.Reset();

        var next = _toys.CreateEntity();
        next.isRound = true;
        Assert.Same(shared, next.GetComponent(ToyComponentsLookup.Round));
        Assert.Equal(0, Pooled(ToyComponentsLookup.Round));

        // Once its pool has room, a flag costs no allocation either way.
        next.isRed = true;
        next.isRed = false;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        // Even turns set both flags and odd turns clear both, so each turn is a real change for at
        // least one of them.
        for (var i = 0; i < 100; i++)
            next.isRound = next.isRed = i % 2 == 0;
        Assert.Equal(bytes, GC.GetAllocatedBytesForCurrentThread());
    }

    int Pooled(int index) => _toys.Pooled(index);

    [Fact]
    public void A_destroyed_entity_is_recycled_empty_with_a_new_index_once_nothing_retains_it()
    {
        var toy = _toys.Weighing(1);
        toy.isRed = true;
        // The retaining object is remembered by identity, so the same one can neither retain twice
        // nor release twice.
        toy.Retain(this);
        Assert.Throws<EcsException>(() => toy.Retain(this));
        toy.Destroy();

        // The destroyed entity is still retained, so the context has to make another, which takes
        // index 1.
        Assert.NotSame(toy, _toys.CreateEntity());
        toy.Release(this);
        Assert.Throws<EcsException>(() => toy.Release(this));

        Assert.Same(toy, _toys.CreateEntity());
        // The index counts creations and not objects: 0 for its first life, 1 for the entity made
        // in between, 2 now.
        Assert.Equal(2, toy.CreationIndex);
        Assert.False(toy.hasWeight || toy.isRed);
    }

    [Fact]
    public void Reset_refuses_retained_entities_and_otherwise_starts_over()
    {
        // A collector retains the entities it gathers, and that is what makes the first reset
        // fail. Once deactivated it has let go and gathers no more, so the second weight does not
        // block the reset.
        var collector = _toys.OnAdded(ToyMatcher.Weight);
        _toys.Weighing(1);
        Assert.Contains("still retained", Assert.Throws<EcsException>(_toys.Reset).Message);

        collector.Deactivate();
        _toys.Weighing(2);
        _toys.Reset();

        Assert.Equal(0, _toys.Count);
        Assert.Equal(0, _toys.CreateEntity().CreationIndex);
    }

    [Fact]
    public void Reset_keeps_the_pools_for_the_next_world()
    {
        var removed = _toys.Weighing(1);
        var destroyed = _toys.Weighing(2);
        var (spare, held) = (removed.weight, destroyed.weight);
        removed.RemoveWeight();
        // The reset destroys the entity that still has its weight, so that instance lands on top
        // of the spare and comes out first.
        _toys.Reset();

        Assert.Same(held, _toys.Weighing(3).weight);
        Assert.Same(spare, _toys.Weighing(4).weight);
        Assert.Equal((3, 4), (held.value, spare.value));
    }

    [Fact]
    public void Reset_empties_the_pooled_instances_of_the_old_worlds_objects()
    {
        var (pooled, old) = Pooled(_toys);
        _toys.Reset();
        GC.Collect();

        // The component itself is still referenced here, so the old object can only be gone if the
        // reset cleared the value inside it.
        Assert.False(old.IsAlive);
        var owned = _toys.CreateEntity();
        owned.AddOwner(this);
        Assert.Same(pooled, owned.owner);

        // Kept out of line so that no local or register of the test still refers to the owner
        // object when the collection runs.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static (OwnerComponent, WeakReference) Pooled(ToyContext toys)
        {
            var owned = toys.CreateEntity();
            owned.AddOwner(new object());
            return (owned.owner, new WeakReference(owned.owner.value));
        }
    }

    [Fact]
    public void A_unique_flag_has_one_holder_which_goes_with_it()
    {
        _toys.isFavourite = true;
        _toys.isFavourite = true;
        var holder = Assert.Single(_toys.GetEntities());
        Assert.Same(holder, _toys.favouriteEntity);

        var rival = _toys.CreateEntity();
        // Setting the flag on an entity bypasses the context, so a second holder is possible.
        // Asking for the one holder then throws instead of picking either.
        rival.isFavourite = true;
        Assert.Throws<EcsException>(() => _toys.favouriteEntity);

        holder.isFavourite = false;
        // The rival is now the only holder. Clearing the flag through the context destroys that
        // entity, and clearing it again does nothing.
        _toys.isFavourite = false;
        _toys.isFavourite = false;
        Assert.False(rival.IsEnabled);
        Assert.Null(_toys.favouriteEntity);
    }

    [Fact]
    public void A_unique_value_is_created_replaced_and_removed_on_one_entity()
    {
        Assert.Throws<EcsException>(() => _toys.shelf);
        // The first call finds no shelf and creates an entity for it; the second reuses that
        // entity, so the count stays at 1.
        _toys.ReplaceShelf(1, 2);
        _toys.ReplaceShelf(3, 4);
        Assert.Throws<EcsException>(() => _toys.SetShelf(5, 6));
        Assert.Equal((1, 3, 4), (_toys.Count, _toys.shelf.width, _toys.shelf.height));

        _toys.RemoveShelf();
        Assert.Equal(0, _toys.Count);
        Assert.False(_toys.hasShelf);
    }

    [Fact]
    public void An_index_follows_keys_and_refuses_a_duplicate()
    {
        var toy = _toys.Weighing(1);
        // The index follows the group by itself: the test never tells it about a change.
        var index = new PrimaryEntityIndex<ToyEntity, int>(
            "Weight",
            _toys.GetGroup(ToyMatcher.Weight),
            each => each.weight.value
        );

        toy.ReplaceWeight(2);
        Assert.Null(index.Find(1));

        var rival = _toys.CreateEntity();
        Assert.Throws<EcsException>(() => rival.AddWeight(2));
        // Destroying the refused rival must not take key 2 away from the toy that owns it.
        rival.Destroy();
        Assert.Same(toy, index.Find(2));

        toy.Destroy();
        Assert.Null(index.Find(2));
    }
}
