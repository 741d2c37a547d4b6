/*
 * Covers the consent service and its popup: the questions asked, the answer kept, the look of a
 * switch and the wait for the region check. Where the popup is wanted, SendGdprRequest is awaited
 * before Init, which shows it. Init reports the answer to its first listener, and changes made
 * after it has finished go to the second.
 */
namespace Tarnwick.Game.Tests.Framework.Services;

public class ConsentPopupTests
{
    [Fact]
    public void Only_the_age_holds_ok_back_and_the_answer_is_kept() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.LaunchToMenu();
            var service = VeskaFramework.frameworkHandler!.GDPRService;
            var answers = new List<string>();
            game.Await(service.SendGdprRequest());
            var asking = service.Init(consent => answers.Add(consent.ToString()), null);
            game.Run(0.5f);

            var text = Scenes.Find<PopupGDPR>()!.contentText;
            var box = text.ScreenBounds;
            // Only the middle of the line near the box's y edge is a link. The same height at the
            // left side and the opposite edge both give null.
            Assert.Equal(Links.TermsPage, text.LinkAt(new(box.Center.x, box.y + 20)));
            Assert.Null(text.LinkAt(new(box.x + 5, box.y + 20)));
            Assert.Null(text.LinkAt(new(box.Center.x, box.y + box.height - 20)));

            game.PressLabel("ui_ok");
            // Without the age ticked, OK neither ends the request nor marks the consent as shown.
            Assert.False(asking.IsCompleted || service.IsGdprShown);
            game.PressLabel("ui_consent_overFifteen");
            game.PressLabel("ui_ok");
            game.Await(asking, 1);
            // The second Init has to finish in no time, from the kept answer. Ads and analytics
            // are False because only the age was ticked.
            game.Await(service.Init(consent => answers.Add(consent.ToString()), null), 0);
            Assert.Equal(Enumerable.Repeat("Applicable: True, Shown: True, Ads: False, Analytics: False", 2), answers);
        });

    [Fact]
    public void A_switch_fades_in_after_its_mark_and_a_fade_under_way_runs_on_when_it_is_turned_back() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.LaunchToMenu();
            var service = VeskaFramework.frameworkHandler!.GDPRService;
            game.Await(service.SendGdprRequest());
            service.Init(null, null);
            game.Run(0.5f);
            var toggle = Scenes.Find<PopupGDPR>()!.consentConfirmToggle;
            // How far the background has faded, from 0 at the off colour to 1 at the on colour,
            // measured on the green channel.
            float Lit() => (toggle.background.Color.g - toggle.offBG.g) / (toggle.onBG.g - toggle.offBG.g);
            var sounds = 0;
            Audio.Played += _ => sounds++;

            toggle.OnValueChange(true);
            Assert.Same(toggle.onSprite, toggle.midground.Sprite);
            // The mark changes at once, but 0.04 seconds later the background has not begun to
            // fade; at 0.15 seconds it is about halfway.
            game.Run(0.04f);
            Assert.Equal(0, Lit(), 0.001f);
            game.Run(0.11f);
            var halfway = Lit();
            Assert.InRange(halfway, 0.3f, 0.7f);

            toggle.OnValueChange(false);
            Assert.Same(toggle.offSprite, toggle.midground.Sprite);
            // Just after being turned back, the switch still grows brighter, because the first
            // fade runs on. Only afterwards does it settle at the off colour.
            game.Run(0.03f);
            Assert.True(Lit() > halfway + 0.05f, $"The first fade stood still at {Lit()}.");
            game.Run(0.3f);
            Assert.Equal(0, Lit(), 0.001f);
            Assert.Equal(0, sounds);
        });

    [Fact]
    public void The_region_check_waits_three_seconds_of_game_time() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartEngine();
            var service = new VeskaGDPRService(null!, null!);
            LocalServer.AdConsent.Link.Condition = ServiceCondition.Stalled;
            // At half speed the three seconds take six of running: after 5.8 only 2.9 have passed
            // on the game's clock, and after 6.2 it is 3.1.
            Clock.Scale = 0.5f;
            var asking = service.SendGdprRequest();
            game.Run(5.8f);
            Assert.False(asking.IsCompleted);
            game.Run(0.4f);
            Assert.True(asking.IsCompleted);
            // A check that got no answer in time counts as consent not being applicable.
            Assert.False(service.IsGdprApplicable);
        });

    [Fact]
    public void An_answer_given_while_the_first_is_heard_still_goes_to_the_first_listener() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartEngine();
            var service = new VeskaGDPRService(null!, null!);
            var heard = new List<string>();
            var init = service.Init(
                consent =>
                {
                    heard.Add("given " + consent.IsAdsConsentGiven);
                    // Answers again from inside the listener. The count keeps this to the first
                    // call, as the listener would otherwise call itself without end.
                    if (heard.Count == 1)
                        service.SetConsentState(true, true);
                },
                consent => heard.Add("updated " + consent.IsAdsConsentGiven)
            );
            game.Await(init, 0);
            service.SetConsentState(false, true);
            Assert.Equal(["given False", "given True", "updated False"], heard);
        });
}
