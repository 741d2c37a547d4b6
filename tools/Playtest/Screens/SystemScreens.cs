/*
 * Brings up, one after another, the screens that lie over the game: terms, a rewarded ad, the
 * rating prompt, a banner, warnings about the save and the consent popup. Each prompt is pictured
 * and then answered, so that it does not cover the next.
 */
namespace Tarnwick.Playtest;

/// <summary>What the outside services put over the game: terms, ads, the rating prompt and consent.</summary>
public sealed class SystemScreens : ScreenTour
{
    protected override void Walk()
    {
        GameDriver.SkipFirstRun();
        Driver.Until(() => Driver.Sees(LanguageManager.GetString("ui_terms_accept")));
        Shot("terms");
        Driver.PassLoading();
        Driver.Until(VeskaFramework.HasRewardedVideo);

        VeskaFramework.ShowRewardedVideo("tour");
        Shot("rewarded", after: 1.2f);
        Driver.Until(VeskaFramework.HasRewardedVideo);

        // The banner goes up before the rating prompt and outlasts it, so it is left to be
        // pictured once the prompt is dismissed.
        VeskaFramework.ShowBanner();
        VeskaFramework.ForceShowRating();
        Shot("rating");
        Driver.PressLabel("ui_rating_later");
        Shot("banner");
        VeskaFramework.HideBanner();

        foreach (
            var (name, title, text) in new[]
            {
                ("damaged", SaveWarnings.Damaged, SaveWarnings.Damaged + "_desc"),
                ("record-damaged", SaveWarnings.Damaged, SaveWarnings.RecordDamagedText),
                ("failing", SaveWarnings.Failing, SaveWarnings.FullDiskText),
                ("unwritable", SaveWarnings.Failing, SaveWarnings.UnwritableText),
            }
        )
        {
            // Not awaited, because the walk itself has to go on and press the button that closes
            // the warning.
            SaveWarnings.Tell(title, text).Forget();
            Shot("save-" + name);
            Driver.PressLabel("ui_ok");
        }

        VeskaFramework.frameworkHandler!.ShowGDPRPopup();
        Driver.Run(0.5f);
        Driver.PressLabel("ui_consent_agree");
        Driver.PressLabel("ui_ok");
        Shot("consent");
    }
}
