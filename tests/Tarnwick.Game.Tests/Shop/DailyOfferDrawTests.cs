/*
 * Gives the store hand-made groups of weighted offers and checks which ones a fixed day draws, and
 * that asking for the same day again draws the same seeds.
 */
using static Tarnwick.Game.Tests.Profile.ProfileRig;

namespace Tarnwick.Game.Tests.Shop;

public class DailyOfferDrawTests
{
    [Fact]
    public void A_day_draws_one_offer_a_group_with_the_free_one_first_and_the_same_ones_again() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            var offers = Store.dailyOffersData;
            offers.remoteData = new()
            {
                offerGroups = new()
                {
                    [2] = Group(2, 0, 1, 0),
                    [0] = Group(0, 1, 1),
                    [1] = Group(1, 0, 0),
                    [3] = Group(3, 1, 1),
                },
            };

            var drawn = offers.GetOffers(customDay: 61);

            Assert.Equal(Enumerable.Range(31, 9), offers.offerGroups!.Values.SelectMany(g => g).Select(o => o.seed));
            Assert.Equal(DailyOfferItemData.FreeGroup, drawn[0].group);
            // Group 1 has only zero weights, so it offers nothing for the day.
            Assert.Equal([0, 2, 3], drawn.Select(o => o.group).Order());
            // Seeds run on through the groups in the order they were added, so group 2 holds 31,
            // 32 and 33, and its only non-zero weight is the middle one.
            Assert.Equal(32, drawn.Single(o => o.group == 2).seed);
            Assert.Equal(drawn.Select(o => o.seed), offers.GetOffers(customDay: 61).Select(o => o.seed));
        });

    static DailyOfferItemData[] Group(int id, params float[] weights) =>
        Array.ConvertAll(weights, weight => new DailyOfferItemData { group = id, weight = weight });
}
