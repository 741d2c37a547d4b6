/*
 * Works out which menu tutorials are due. Each check overwrites its show flag from the matching
 * done flag, the SkipTutorial switch and the player's current state, so a flag is only as fresh as
 * its last check. The done flags are only read here; whoever sets one must call Save to keep it.
 */
namespace Tarnwick.Game;

/// <summary>Which of the menu's tutorials are finished, and which are due.</summary>
public sealed class TutorialData
{
    public bool keyTutorialDone;
    public bool gearEquipTutorialDone;
    public bool gearUpgradeTutorialDone;
    public bool gearFuseTutorialDone;
    public bool permanentUpgradeTutorialDone;
    public bool startStageTutorialDone;
    public bool showKeyTutorial;
    public bool showGearEquipTutorial;
    public bool showGearUpgradeTutorial;
    public bool showGearFuseTutorial;
    public bool showPermanentUpgradeTutorial;
    public bool showStartStageTutorial;

    static PlayerData Player => PlayerData.Current;

    /// <summary>
    /// This also clears showStartStageTutorial, so code that wants that tutorial must set its flag
    /// after this call.
    /// </summary>
    public void CheckAllTutorials()
    {
        CheckGearUpgradeTutorial();
        CheckGearFuseTutorial();
        CheckGearEquipTutorial();
        CheckKeyTutorial();
        CheckPermanentUpgradeTutorial();
        CheckStartStageTutorial();
    }

    public void CheckGearUpgradeTutorial() =>
        showGearUpgradeTutorial = IsPending(gearUpgradeTutorialDone) && Player.CanUpgradeAnyItem();

    public void CheckGearFuseTutorial() =>
        showGearFuseTutorial = IsPending(gearFuseTutorialDone) && Player.CanFuseItems();

    public void CheckGearEquipTutorial() =>
        showGearEquipTutorial = IsPending(gearEquipTutorialDone) && Player.unequippedGears.Count > 0;

    public void CheckKeyTutorial() => showKeyTutorial = IsPending(keyTutorialDone) && Player.silverKeys.Count > 0;

    public void CheckPermanentUpgradeTutorial() =>
        showPermanentUpgradeTutorial =
            IsPending(permanentUpgradeTutorialDone) && Player.IsPermanentUpgradeFeatureUnlocked();

    /// <summary>No check makes this one due: it runs only when something sets its flag.</summary>
    public void CheckStartStageTutorial() => showStartStageTutorial = false;

    public void Save() => RecordStore.Write(SaveSuffix.tutorial, this);

    /// <summary>
    /// SkipTutorial holds tutorials back without marking them done, so they can become due again
    /// once it is off.
    /// </summary>
    static bool IsPending(bool done) => !done && !VeskaFramework.Settings.SkipTutorial;
}
