/*
 * Opens the menu with a profile prepared for the tutorials, then presses whatever each one points
 * at until the save marks it done. The start-stage tutorial is invoked by hand, after the
 * announcements are answered.
 */
namespace Tarnwick.Playtest;

/// <summary>Every press of the menu's tutorials.</summary>
public sealed class TutorialScreens : ScreenTour
{
    protected override void Walk()
    {
        Driver.EnterMenu(new() { Prepare = MakeEveryTutorialDue, Settle = false });
        // Fetched after EnterMenu, because MakeEveryTutorialDue replaces this object, and the
        // checks below would otherwise watch the flags of the old one.
        var tutorials = SaveLoadManager.instance.tutorialData;
        Follow("talent", () => tutorials.permanentUpgradeTutorialDone);
        Follow("key", () => tutorials.keyTutorialDone);
        Follow("equip", () => tutorials.gearEquipTutorialDone);
        Follow("upgrade", () => tutorials.gearUpgradeTutorialDone);
        Follow("fuse", () => tutorials.gearFuseTutorialDone);
        Driver.AnswerAnnouncements();
        TutorialManager.instance.InvokeStartStageTutorial();
        Follow("start", () => tutorials.startStageTutorialDone);
    }

    static void MakeEveryTutorialDue(PlayerData profile)
    {
        SaveLoadManager.instance.tutorialData = new();
        profile.gold = 2000;
        profile.GainKey(ContextCategory.Null, new ItemKey());
        profile.GainMaterial(ItemSlot.Weapon, 4);
        GameDriver.GiveGear(ItemSlot.Weapon);
        GameDriver.GiveGear(ItemSlot.Weapon);
    }

    void Follow(string tutorial, Func<bool> isDone)
    {
        // The flag is checked before each press, so a tutorial already done gives no picture.
        // Presses count from 1, as in "talent-1" and "talent-2".
        for (var press = 1; !isDone(); press++)
        {
            Driver.AnswerUntil(() => Driver.TutorialPrompt is not null);
            Shot($"{tutorial}-{press}");
            Driver.Press(Driver.TutorialPrompt!);
        }
    }
}
