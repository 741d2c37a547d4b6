/*
 * Checks the ad service from request to callback: rewarded videos, interstitials and banners, with
 * a healthy network, a failing one and premium. Most tests run once for each mediation and expect
 * the same results from both. They start the service through a ServiceRig, show an ad, end its
 * card with EndCard and compare the values passed to the callback. HouseAds.Link sets the state of
 * the network, and the game's clock must be run on for loads and delays to pass.
 */
namespace Tarnwick.Game.Tests.Framework.Services;

public class AdServiceTests
{
    public static TheoryData<int> Mediations => [0, VeskaFrameworkSettings.CorbelMediation];

    /// <summary>
    /// Both banner switches get the same value, so a test need not know which of them its mediation
    /// reads.
    /// </summary>
    static ServiceRig Rig(int mediation, bool autoBanner = false) =>
        new(
            new()
            {
                MediationType = mediation,
                MediationSdkAdUnits = new VeskaFrameworkSettings().CorbelSdkAdUnits,
                MediationAutoShowBanner = autoBanner,
                CorbelAutoShowBanner = autoBanner,
            }
        );

    [Theory, MemberData(nameof(Mediations))]
    public void Each_video_completes_once_and_the_next_is_ready_even_while_paused(int mediation) =>
        Isolated.Run(() =>
        {
            using var rig = Rig(mediation);
            var ads = rig.StartAds();
            // With the clock's scale at 0 the game stands still, yet videos must finish and the
            // next one load.
            Clock.Scale = 0;
            var results = new List<bool>();

            foreach (var watched in (bool[])[true, false, true])
            {
                ads.ShowRewarded("Revive", results.Add, new() { ["stage_index"] = 3 });
                // Showing uses up the loaded video; the next is ready as soon as the card has
                // ended.
                Assert.False(ads.HasRewardedVideo());
                rig.EndCard(watched);
                Assert.True(ads.HasRewardedVideo());
            }

            Assert.Equal([true, false, true], results);
            var reports = rig.Logged.FindAll(entry =>
                entry is { Sink: AppEvents.Sink, Name: "rewarded_trigger" or "custom_ad_impression" }
            );
            // Three videos give two reports each, a trigger and an impression, also for the one
            // that was not watched to its end.
            Assert.Equal(6, reports.Count);
            Assert.Equal("rewarded_trigger", reports[0].Name);
            // The placement is the name given to ShowRewarded in lower case with the kind of ad
            // added, and the caller's own parameters travel with the impression.
            Assert.Equal("revive_rewarded", reports[1].Parameters["placement"]);
            Assert.Equal(3, reports[1].Parameters["stage_index"]);
            Assert.Equal(0.0025, reports[1].Parameters["revenue"]);
        });

    [Theory, MemberData(nameof(Mediations))]
    public void A_failing_network_refuses_videos_until_it_recovers(int mediation) =>
        Isolated.Run(() =>
        {
            using var rig = Rig(mediation);
            var ads = rig.StartAds();
            var results = new List<bool>();

            HouseAds.Link.Condition = ServiceCondition.Failing;
            // A refusal calls back with false at once and puts up no card. The second try, two
            // seconds later, shows that it is not a matter of the first moment only.
            ads.ShowRewarded("gold", results.Add);
            rig.Game.Run(2);
            ads.ShowRewarded("gold", results.Add);
            Assert.Equal([false, false], results);
            Assert.False(rig.IsCardUp);

            HouseAds.Link.Condition = ServiceCondition.Healthy;
            // Recovery takes time, so the test waits for a video to be ready before it asks for
            // one.
            rig.Game.Until(ads.HasRewardedVideo, 10);
            ads.ShowRewarded("gold", results.Add);
            rig.EndCard(watched: true);
            Assert.Equal([false, false, true], results);
        });

    [Theory, MemberData(nameof(Mediations))]
    public void A_reward_that_throws_is_not_granted_again_by_the_next_video(int mediation) =>
        Isolated.Run(() =>
        {
            // The exception is announced beforehand because the test provokes it.
            Isolated.ExpectError("broken reward");
            using var rig = Rig(mediation);
            var ads = rig.StartAds();
            var grants = 0;
            // The counter goes up before the throw. The next video is shown without a callback, so
            // a second grant could only come from the old one being kept.
            ads.ShowRewarded("gold", _ => throw new InvalidOperationException($"broken reward {++grants}"));
            rig.EndCard(watched: true);
            ads.ShowRewarded("gold");
            rig.EndCard(watched: true);
            Assert.Equal(1, grants);
        });

    [Fact]
    public void A_video_whose_load_was_never_announced_completes_with_false() =>
        Isolated.Run(() =>
        {
            using var rig = Rig(0);
            var sdk = new HouseMediation();
            // The video is loaded before the wrapper exists, so the wrapper finds it ready without
            // having heard of the load.
            sdk.RewardedVideos.Load("unit");
            rig.Game.Step(2);
            var video = new MediationSdkRewarded(rig.Analytics, "unit", "unit", true, new ExpBackoff(), sdk);
            bool? result = null;
            video.OnComplete += rewarded => result = rewarded;

            Assert.True(video.IsLoaded());
            video.Show("gold", null);
            // The result is nullable, and null fails this check as well, so it also shows that
            // OnComplete was raised.
            Assert.False(result);
        });

    [Theory, MemberData(nameof(Mediations))]
    public void An_interstitial_that_never_appears_completes_with_true_after_three_seconds(int mediation) =>
        Isolated.Run(() =>
        {
            using var rig = Rig(mediation);
            var ads = rig.StartAds();
            var results = new List<bool>();
            ads.ShowInterstitial("level", results.Add);
            // Too little time has passed since the start, so the request is turned down with false
            // at once.
            Assert.Equal([false], results);

            rig.Game.Run(10);
            ads.ShowInterstitial("level", results.Add);
            // For an interstitial the callback gives true once the card has ended, whether or not
            // it was watched.
            rig.EndCard(watched: false);
            Assert.Equal([false, true], results);

            HouseAds.Link.Condition = ServiceCondition.Failing;
            // Forcing passes over the waiting time after the last interstitial. As no ad can
            // appear, the callback stays silent at 2.9 seconds and has come by 3.1, so a caller
            // waiting for it is not stuck.
            ads.ForceToShowInterstitial(results.Add);
            rig.Game.Run(2.9f);
            Assert.Equal(2, results.Count);
            rig.Game.Run(0.2f);
            Assert.Equal([false, true, true], results);
        });

    [Theory, MemberData(nameof(Mediations))]
    public void Premium_takes_the_banner_and_interstitials_away_but_leaves_videos(int mediation) =>
        Isolated.Run(() =>
        {
            using var rig = Rig(mediation, autoBanner: true);
            var ads = rig.StartAds();
            Assert.True(rig.IsBannerUp);
            Assert.Equal(90, ads.BannerHeight);
            ads.HideBanner();
            Assert.False(rig.IsBannerUp);
            ads.ShowBanner();
            // Ten seconds bring the banner back and also meet the interstitial's waiting time, so
            // that the refusal below can only come from premium.
            rig.Game.Run(10);
            Assert.True(rig.IsBannerUp && ads.IsBannerLoaded);

            VeskaFrameworkData.IsPremium = true;
            var results = new List<bool>();
            ads.ShowInterstitial("level", results.Add);
            ads.ShowRewarded("gold", results.Add);
            rig.EndCard(watched: true);
            Assert.False(rig.IsBannerUp || ads.IsBannerLoaded);
            // The interstitial is refused with false, while the rewarded video still runs and pays
            // out.
            Assert.Equal([false, true], results);
        });

    [Theory, MemberData(nameof(Mediations))]
    public void The_container_holds_the_units_and_the_wrappers_the_service_shows_through(int mediation) =>
        Isolated.Run(() =>
        {
            var units = new AdUnitDetails
            {
                BannerAdUnit = new("", ""),
                InterstitialAdUnit = new("LevelStartInterstitial.default", "LevelStartInterstitial.default"),
                RewardedVideoAdUnit = new("RewardVideo.default", "RewardVideo.default"),
            };
            // Both mediations get the same units object, so the container must give back that very
            // instance whichever is chosen.
            using var rig = new ServiceRig(
                new()
                {
                    MediationType = mediation,
                    CorbelSdkAdUnits = units,
                    MediationSdkAdUnits = units,
                    MediationAutoShowBanner = true,
                    CorbelAutoShowBanner = true,
                }
            );
            var ads = rig.StartAds();
            Assert.Same(units, rig.Container.Resolve<AdUnitDetails>());

            // The kind without a unit has its wrapper all the same, and is left out.
            var banner = rig.Container.Resolve<BannerAd>();
            Assert.Equal("", banner.AdUnit);
            // With an empty unit, neither the automatic banner nor this request may bring one up.
            ads.ShowBanner();
            rig.Game.Run(2);
            Assert.False(rig.IsBannerUp || ads.IsBannerLoaded);

            // The wrapper is resolved before the show. Its placement changes only if the service
            // shows through this same instance.
            var rewarded = rig.Container.Resolve<RewardedVideoAd>();
            ads.ShowRewarded("Revive");
            Assert.Equal("revive_rewarded", rewarded.Placement);
            rig.EndCard(watched: true);

            var interstitial = rig.Container.Resolve<VeskaInterstitialAd>();
            rig.Game.Until(ads.HasInterstitial, 10);
            ads.ForceToShowInterstitial();
            Assert.Equal("forced_interstitial", interstitial.Placement);
            rig.EndCard(watched: false);
        });

    [Fact]
    public void Interstitial_conditions_hold_at_their_boundaries() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartEngine();
            var usual = new InterstitialAdDisplayConditions(new());
            // Each call starts from the moment the one before ended, so the order of these steps
            // matters.
            OpensAfter(10, usual);
            // A video that was not shown leaves the conditions met; one that was shown closes them
            // for 5 seconds.
            usual.RewardedVideoDisplayed(false);
            Assert.True(usual.AreConditionsMet());
            usual.RewardedVideoDisplayed(true);
            OpensAfter(5, usual);
            usual.InterstitialDisplayed(true);
            OpensAfter(20, usual);
            // After an interstitial has been shown, a rewarded video brings a wait of 20 seconds
            // and no longer 5.
            usual.RewardedVideoDisplayed(true);
            OpensAfter(20, usual);

            // The configured 60 seconds hold for the first rewarded video. Once an interstitial
            // has been counted, the next one waits 20, even though 60 is set.
            var slow = new InterstitialAdDisplayConditions(new() { DelayBetweenRewardedVideoAndInterstitial = 60 });
            slow.RewardedVideoDisplayed(true);
            slow.IncreaseInterstitialCounter();
            OpensAfter(60, slow);
            slow.RewardedVideoDisplayed(true);
            slow.IncreaseInterstitialCounter();
            OpensAfter(20, slow);

            // Checks both sides of the limit: still closed an eighth of a second before it, open
            // when it is reached. For 10 seconds that means closed at 9.875 and open at 10. An
            // eighth is exact in binary, so the subtraction adds no rounding error.
            static void OpensAfter(float seconds, InterstitialAdDisplayConditions conditions)
            {
                Frame.Run(seconds - 0.125f);
                Assert.False(conditions.AreConditionsMet());
                Frame.Run(0.125f);
                Assert.True(conditions.AreConditionsMet());
            }
        });
}
