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
            Assert.Equal(Links.TermsPage, text.LinkAt(new(box.Center.x, box.y + 20)));
            Assert.Null(text.LinkAt(new(box.x + 5, box.y + 20)));
            Assert.Null(text.LinkAt(new(box.Center.x, box.y + box.height - 20)));

            game.PressLabel("ui_ok");
            Assert.False(asking.IsCompleted || service.IsGdprShown);
            game.PressLabel("ui_consent_overFifteen");
            game.PressLabel("ui_ok");
            game.Await(asking, 1);
            game.Await(service.Init(consent => answers.Add(consent.ToString()), null), 0);
            Assert.Equal(Enumerable.Repeat("Applicable: True, Shown: True, Ads: False, Analytics: False", 2), answers);
        });
}
