using Tarnwick.Services;

namespace Tarnwick.Playtest;

/// <summary>The loading screen and all that can stop a launch or a change of scene.</summary>
public sealed class LaunchScreens : ScreenTour
{
    protected override void Walk()
    {
        GameDriver.SkipFirstRun();
        LocalServer.Consents.Link.Condition = ServiceCondition.Stalled;
        Shot("title");

        var loading = Scenes.Find<LoadingSceneHandler>()!;
        loading.forcePopup.Active = true;
        Shot("update-required");
        loading.forcePopup.Active = false;

        // As a player meets it: a newer version is out.
        VeskaFramework.Settings.SetConfigValueObject("latestAppVersion", NextVersion());
        var popups = VeskaFramework.frameworkHandler!.PopupHandler;
        popups.Show<UpdatePopup>();
        Shot("update-available");
        popups.CloseAllPopups();
        // The stalled start-up goes on later and would ask for the update again over the next screens.
        VeskaFramework.Settings.SetConfigValueObject("latestAppVersion", App.Version);

        loading.somethingWentWrongPopup.Open();
        Shot("went-wrong");
        loading.somethingWentWrongPopup.Close();

        Network.IsReachable = false;
        var offline = LoadingLayout.ConnectionLost();
        offline.Owner.Spawn();
        offline.Open();
        Shot("offline");
        Driver.PressLabel("ui_retry");
        Shot("reconnecting", after: 2.5f);
    }

    static string NextVersion()
    {
        var pieces = VeskaVersionUtils.VersionStringToInts(App.Version);
        pieces[^1]++;
        return string.Join('.', pieces);
    }
}
