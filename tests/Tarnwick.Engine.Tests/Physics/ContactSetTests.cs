namespace Tarnwick.Engine.Tests;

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
}
