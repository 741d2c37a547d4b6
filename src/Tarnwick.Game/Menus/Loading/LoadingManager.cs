namespace Tarnwick.Game;

/// <summary>What has to be settled at launch before anything starts: the language, reminders and the tutorial flag.</summary>
public sealed class LoadingManager : Behaviour
{
    public UiText versionText = null!;

    protected override void OnCreate()
    {
        LanguageManager.SetLanguageInitial();
        VeskaFramework.CancelAllNotifications();
        versionText.Text = LanguageManager.Format("ui_settings_version", App.Version);
        SaveLoadManager.tutorialComplete = Prefs.GetInt(SaveSuffix.tutorialCompleted) == 1;
    }
}
