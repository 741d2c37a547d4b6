/*
 * Checks when an advertisement pays out and what it does to game time. The first test shows three
 * rewarded ads in turn, one skipped, one watched and one with the ad link failing, and compares
 * the grants and remaining attempts after each. The second measures the game clock across an
 * interstitial.
 */
namespace Tarnwick.Game.Tests.Framework.Services;

public class RewardedFlowTests
{
    static int AttemptsLeft => PlayerData.Current.GetRewardedAdData(RewardedType.GOLD).currentAttempts;

    [Theory, MemberData(nameof(AdServiceTests.Mediations), MemberType = typeof(AdServiceTests))]
    public void Only_a_card_watched_to_its_end_grants_and_spends(int mediation) =>
        Isolated.Run(() =>
        {
            // Published before the launch so that start-up picks it up; type 1 must select the
            // CorbelAdsSdkHandler.
            LiveOpsDocuments.Publish("cloud-config", $$"""{ "mediationType": {{mediation}} }""");
            using var game = GameDriver.LaunchToMenu();
            Assert.Equal(mediation == 1, VeskaFramework.frameworkHandler!.AdsService is CorbelAdsSdkHandler);
            game.Until(VeskaFramework.HasRewardedVideo);
            // With scaled time at zero, the card must still run down and pay out.
            Clock.Scale = 0;
            var (attempts, grants) = (AttemptsLeft, 0);
            bool Ask() => AdManager.instance.TryShowAd(RewardedType.GOLD, () => grants++);

            Assert.True(Ask());
            game.Run(1);
            Assert.NotNull(UiPointer.HitTest(new(5, 5))?.Root.Get<AdCard>());
            game.PressLabel("ui_ad_skipReward");
            game.Run(3);
            Assert.Equal((0, attempts), (grants, AttemptsLeft));

            Assert.True(Ask());
            // After 2.9 seconds nothing may be granted yet; five seconds later exactly one grant
            // and one spent attempt are due.
            game.Run(2.9f);
            Assert.Equal(0, grants);
            game.Run(5);
            Assert.Equal((1, attempts - 1), (grants, AttemptsLeft));

            HouseAds.Link.Condition = ServiceCondition.Failing;
            // The result of this first request is ignored; it is the request half a second later
            // that must be refused.
            Ask();
            game.Run(0.5f);
            Assert.False(Ask());
            game.Step(2);
            Assert.True(game.Sees(LanguageManager.GetString("ui_toast_videoNotReady")));
            Assert.Equal((1, attempts - 1), (grants, AttemptsLeft));
            Assert.Null(Scenes.Find<AdCard>());
        });

    [Fact]
    public void The_world_stands_still_under_an_interstitial() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.LaunchToMenu();
            game.Until(VeskaFramework.HasInterstitial);
            var done = false;
            VeskaFramework.ForceToShowInterstitial(result => done = result);
            // At most 0.1 seconds of game time may pass under the ad. The upper limit of 1.2 below
            // includes that allowance, while the lower limit proves that the clock runs again.
            var before = Clock.Time;
            game.Until(() => done);
            Assert.InRange(Clock.Time - before, 0, 0.1f);
            game.Run(1);
            Assert.InRange(Clock.Time - before, 0.9f, 1.2f);
        });
}
