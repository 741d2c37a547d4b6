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

    /// <summary>With tutorials skipped, the flags stay as they were saved.</summary>
    public void CheckAllTutorials()
    {
        if (VeskaFramework.Settings.SkipTutorial)
            return;
        CheckGearUpgradeTutorial();
        CheckGearFuseTutorial();
        CheckGearEquipTutorial();
        CheckKeyTutorial();
        CheckPermanentUpgradeTutorial();
        CheckStartStageTutorial();
    }

    public void CheckGearUpgradeTutorial() =>
        showGearUpgradeTutorial = !gearUpgradeTutorialDone && Player.CanUpgradeAnyItem();

    public void CheckGearFuseTutorial() => showGearFuseTutorial = !gearFuseTutorialDone && Player.CanFuseItems();

    public void CheckGearEquipTutorial() =>
        showGearEquipTutorial = !gearEquipTutorialDone && Player.unequippedGears.Count > 0;

    public void CheckKeyTutorial() => showKeyTutorial = !keyTutorialDone && Player.silverKeys.Count > 0;

    public void CheckPermanentUpgradeTutorial() =>
        showPermanentUpgradeTutorial = !permanentUpgradeTutorialDone && Player.IsPermanentUpgradeFeatureUnlocked();

    /// <summary>No check makes this one due: it runs only when something sets its flag.</summary>
    public void CheckStartStageTutorial() => showStartStageTutorial = false;

    public void Save() => RecordStore.Write(SaveSuffix.tutorial, this);
}
