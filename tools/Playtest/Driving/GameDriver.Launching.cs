namespace Tarnwick.Playtest;

// Gets through the launch as a player does.
public sealed partial class GameDriver
{
    static string AcceptTermsButton => LanguageManager.GetString("ui_terms_accept");

    /// <summary>A player who has finished the first run, at the menu.</summary>
    public static GameDriver LaunchToMenu(DriverOptions? options = null)
    {
        var driver = Launch(options);
        SkipFirstRun();
        driver.PassLoading();
        return driver;
    }

    /// <summary>Call it before the first frame.</summary>
    public static void SkipFirstRun() => Prefs.SetInt(SaveSuffix.tutorialCompleted, 1);

    /// <summary>
    /// The one scene that is up, or null while one is giving way to another, a world that no one sees playing
    /// meanwhile.
    /// </summary>
    public string? CurrentScene => !App.Unseen && Scenes.All is [{ IsLoaded: true } only] ? only.Name : null;

    /// <summary>Runs until the condition holds, accepting the terms if they come up.</summary>
    public void AcceptTermsUntil(Func<bool> condition, float seconds = 60) =>
        Until(
            () =>
            {
                if (Scenes.Find<SystemOverlay>() != null && Sees(AcceptTermsButton))
                    PressWhenReady(FindText(AcceptTermsButton));
                return condition();
            },
            seconds,
            "the launch"
        );

    /// <summary>Runs until the loading screen has gone.</summary>
    public void PassLoading() => AcceptTermsUntil(() => CurrentScene is not (null or SceneNames.Loading));

    /// <summary>Runs until a change of scene has lifted its cover.</summary>
    public void PassTransition(float seconds = 30)
    {
        var leaving = Scenes.FindAll<SceneTransitionManager>();
        Until(() => leaving.TrueForAll(manager => manager.IsDestroyed), seconds);
    }
}
