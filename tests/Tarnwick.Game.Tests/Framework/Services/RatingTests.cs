/*
 * Walks one RatingService through its life: silent before Initialize, then prompting at a happy
 * moment, and again only after a cooldown and further checks.
 */
namespace Tarnwick.Game.Tests.Framework.Services;

public class RatingTests
{
    [Fact]
    public void The_prompt_waits_for_a_happy_moment_then_for_five_more_and_the_cooldown() =>
        Isolated.Run(() =>
        {
            using var rig = new ServiceRig();
            var rating = rig.Container.Resolve<RatingService>();
            bool[] Checks(params bool[] moods) => Array.ConvertAll(moods, rating.OnReadyToShowRating);
            Assert.Equal([false], Checks(true));
            Assert.False(Prefs.Has("RatingService.CheckCount"));

            rating.Initialize();
            Assert.Equal([false, true], Checks(false, true));
            Assert.Equal("Like the game?", LanguageManager.GetString(rig.Dialog!.Title));
            rig.Answer(accept: false);

            // These five happy checks fall within the cooldown and do not count towards the next
            // prompt: after five minutes it still takes until the sixth check.
            Assert.DoesNotContain(true, Checks(true, true, true, true, true));
            rig.Game.Calendar.Advance(TimeSpan.FromMinutes(5));
            Assert.Equal([false, false, false, false, false, true], Checks(true, true, true, true, false, true));

            // Accepting leads to a second question, so two answers are needed.
            rig.Answer(accept: true);
            rig.Answer(accept: true);
            Assert.Empty(rig.Browsed);
            Assert.DoesNotContain(true, Checks(true, true, true, true, true));
        });
}
