/*
 * Checks a roster against a plain list and a set through 400 rounds of random adds and removes.
 * Removals wait in the set until the round ends, then count, order and places must all agree with
 * the list.
 */
namespace Tarnwick.Engine.Tests.Physics;

public sealed class RosterTests
{
    sealed class Member(int name) : IRostered
    {
        public int Name => name;
        /// <summary>
        /// No index is -1, so a member that was never given a place cannot pass the place check by
        /// chance.
        /// </summary>
        public int RosterPlace { get; set; } = -1;
    }

    [Fact]
    public void Members_keep_their_order_however_they_leave_come_back_and_arrive()
    {
        var roster = new Roster<Member>();
        var crowd = Enumerable.Range(0, 300).Select(i => new Member(i)).ToArray();
        // What the roster must hold: a member that leaves and comes back before the members are read keeps its place.
        var expected = new List<Member>();
        var leaving = new HashSet<Member>();
        var random = new Random(7);
        for (var step = 0; step < 400; step++)
        {
            for (var change = random.Next(12); change > 0; change--)
            {
                var member = crowd[random.Next(crowd.Length)];
                if (random.Next(2) == 0)
                {
                    roster.Add(member);
                    // A member still waiting to leave is only taken off that set and keeps its old
                    // place; one found in neither collection goes to the end.
                    if (!leaving.Remove(member) && !expected.Contains(member))
                        expected.Add(member);
                }
                else
                {
                    roster.Remove(member);
                    if (expected.Contains(member))
                        leaving.Add(member);
                }
            }
            expected.RemoveAll(leaving.Contains);
            leaving.Clear();
            // The count must be right before Members is called.
            Assert.Equal(expected.Count, roster.Count);

            var members = roster.Members();
            Assert.Equal(expected.Select(m => m.Name), members.OfType<Member>().Select(m => m.Name));
            foreach (var (place, member) in members.Index())
                Assert.True(member is null || member.RosterPlace == place, "each knows its place");
        }
    }
}
