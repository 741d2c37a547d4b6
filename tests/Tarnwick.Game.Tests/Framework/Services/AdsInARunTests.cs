/*
 * Plays a run with ads configured through a published cloud config, once for each mediation that
 * AdServiceTests lists. The config is published before GameDriver.StartRun, so that the run starts
 * under it. One test skips a reroll video and checks that nothing is used up; the other follows
 * the banner and the level-up interstitial until the player quits.
 */
namespace Tarnwick.Game.Tests.Framework.Services;

public sealed class AdsInARunTests
{
    [Theory, MemberData(nameof(AdServiceTests.Mediations), MemberType = typeof(AdServiceTests))]
    public void A_skipped_reroll_video_costs_nothing_and_the_reroll_waits_for_the_next_cards(int mediation) =>
        Isolated.Run(() =>
        {
            LiveOpsDocuments.Publish("cloud-config", $$"""{ "mediationType": {{mediation}} }""");
            using var game = GameDriver.StartRun(new() { Stage = 1, Prepare = GameDriver.SpendAllTokens });
            // The attempts are read before the video is opened, because the skip is judged by
            // comparing against them.
            var (offer, videos) = (game.Offer, PlayerData.Current.GetRewardedAdData(RewardedType.REROLL));
            var attempts = videos.currentAttempts;
            game.GainLevels();

            game.PressWhenReady(offer.adButton);
            game.Run(1);
            game.PressLabel("ui_ad_skipReward");
            game.Run(1);
            Assert.Equal((false, attempts), (offer.rerolled, videos.currentAttempts));
            Assert.False(game.CanPress(offer.adButton));

            // A further minute shows that the button is not merely on a short timer: it stays
            // closed for as long as this offer of cards is open.
            game.Run(60);
            Assert.False(game.CanPress(offer.adButton));
            Assert.True(game.PickCard().hasLevel);
        });

    [Theory, MemberData(nameof(AdServiceTests.Mediations), MemberType = typeof(AdServiceTests))]
    public void The_banner_and_the_level_up_interstitial_work_once_switched_on(int mediation) =>
        Isolated.Run(() =>
        {
            LiveOpsDocuments.Publish(
                "cloud-config",
                $$"""
                { "mediationType": {{mediation}}, "isBannerEnabled": true, "hasAdOnAfterLevelUp": true,
                  "afterLevelUpInterstitialFrequencyByLevel": 1 }
                """
            );
            using var game = GameDriver.StartRun();
            // The interstitial is held back for this long at the start, so levelling up earlier
            // would not show it.
            game.Run(VeskaFramework.Settings.TimeBeforeFirstInterstitial);
            Assert.True(ShowsBanner());

            game.GainLevels();
            game.PickCard();
            game.Until(() => Scenes.Find<AdCard>() != null, seconds: 3);
            game.Until(() => Scenes.Find<AdCard>() == null, seconds: 4);
            // Walking after the ad card has gone proves that the ad gave the game back and did not
            // leave it paused.
            var stoodAt = game.Hero.position.value;
            game.Walk(Vec2.Up, 1);
            Assert.True(game.Hero.position.value.y > stoodAt.y);

            game.Hud.pauseUI.QuitGame();
            game.Run(1);
            Assert.False(ShowsBanner());

            bool ShowsBanner() => game.VisibleTexts.Any(text => text.Root.Name == "Banner");
        });
}
