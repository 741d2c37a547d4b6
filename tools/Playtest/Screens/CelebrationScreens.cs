/*
 * Sets off three celebrations in turn and catches each at moments of its animation. The level and
 * stage popups are brought on by changing the profile, and each is answered before the next; the
 * feature popup is filled and opened directly.
 */
namespace Tarnwick.Playtest;

/// <summary>A new level, a new stage and a new feature.</summary>
public sealed class CelebrationScreens : ScreenTour
{
    protected override void Walk()
    {
        Driver.EnterMenu(new() { Stage = 2 });
        var (menu, profile) = (Driver.Menu, PlayerData.Current);

        profile.GainXp(ContextCategory.Null, profile.GetXpRequiredForNextLevel());
        menu.ShowAllPopups();
        // Waits for the popup to begin, so the delay of the shot counts from its start.
        Driver.Until(() => !menu.levelUpPopup.IsDone());
        Shot("level-burst", after: 0.95f);
        Driver.Until(() => menu.levelUpPopup.TakesInput);
        Shot("level");
        Driver.AnswerAnnouncements();

        profile.UnlockNextStage();
        Driver.Until(() => !menu.stageUnlockPopup.IsDone());
        Shot("stage-locked");
        Shot("stage-burst", after: 1.1f);
        Driver.Until(() => menu.stageUnlockPopup.TakesInput);
        Driver.PressWhenReady(Scenes.FindAll<ItemHandler>()[0]);
        Shot("stage");
        Driver.AnswerAnnouncements();

        menu.featureUnlockPopup.Init(new(MenuArt.Shop, LanguageManager.GetString("ui_shop")));
        menu.featureUnlockPopup.Appear();
        Shot("feature-locked", after: 0.9f);
        Shot("feature", after: 2);
    }
}
