/*
 * Checks that contacts can be found by key through the cycle of Add, Index, Find and Clear. Find
 * gives a contact's place in the order added, or -1, and takes a cursor that is set back to 0
 * before a new round of searches.
 */
namespace Tarnwick.Engine.Tests.Physics;

public sealed class ContactSetTests
{
    [Fact]
    public void A_set_cleared_for_a_step_that_then_failed_finds_nothing_instead_of_throwing()
    {
        var set = new ContactSet();
        for (var key = 1L; key <= 20; key++)
            set.Add(new Contact { Key = key });
        set.Index();
        var next = 0;
        Assert.Equal(4, set.Find(5, ref next));

        // The step that cleared it failed before indexing it again; the next step still searches it as last step's.
        set.Clear();
        next = 0;
        Assert.Equal(-1, set.Find(5, ref next));

        set.Add(new Contact { Key = 5 });
        set.Index();
        next = 0;
        Assert.Equal(0, set.Find(5, ref next));
    }

    [Fact]
    public void Room_made_between_steps_keeps_the_contacts_findable_and_lets_a_crowd_index_without_allocating()
    {
        var set = new ContactSet();
        for (var key = 1L; key <= 20; key++)
            set.Add(new Contact { Key = key * 7 });
        set.Index();

        set.Reserve(proxies: 1000, contacts: 1000);
        var next = 0;
        // 70 is the tenth multiple of 7, hence place 9; 71 is not among the keys.
        Assert.Equal(9, set.Find(70, ref next));
        Assert.Equal(-1, set.Find(71, ref next));

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Clearing, adding fifty times as many contacts and indexing them must all fit in the room
        // already reserved.
        set.Clear();
        for (var key = 1L; key <= 1000; key++)
            set.Add(new Contact { Key = key });
        set.Index();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        next = 0;
        Assert.Equal(999, set.Find(1000, ref next));
    }
}
