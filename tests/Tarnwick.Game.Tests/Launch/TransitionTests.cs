/*
 * Drives the game between its loading, menu and run scenes and checks what each move leaves
 * behind: the current scene, the single transition manager, the progress bar and the popups. Most
 * tests go through GameDriver or LaunchRig and let PassTransition carry a scene change to its end.
 * The failure test instead spawns FailsTwice, a transition manager whose loading step is scripted,
 * and steers it with the network flag and the retry button.
 */
namespace Tarnwick.Game.Tests.Launch;

public sealed class TransitionTests
{
    [Fact]
    public void A_new_player_goes_straight_into_a_run_and_can_go_between_it_and_the_menu() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.Launch();
            game.PassLoading();
            Assert.Equal(SceneNames.Run, game.CurrentScene);
            game.Until(() => GameController.instance.ready, seconds: 1);

            GameController.instance.LoadMainMenu();
            game.PassTransition();
            Assert.Equal(SceneNames.Menu, game.CurrentScene);

            SceneTransitionManager.instance.LoadNewScene(SceneNames.Run);
            game.PassTransition();
            Assert.Equal(SceneNames.Run, game.CurrentScene);
            // Back in the run, no bundle may still be loaded, and yet the pool must be able to
            // make one of the chapter's objects.
            Assert.Empty(AssetBundleService.LoadedBundleNames);
            Assert.True(PoolManager.instance.Instantiate("Chapter1GroundChunkVisual").Exists());
            // Inactive objects are searched too, so a manager left over from an earlier scene and
            // merely switched off would be found.
            Assert.Single(Scenes.FindAll<SceneTransitionManager>(includeInactive: true));
        });

    // The first launch's scenes and screens go with it, so that the second finds the menu as the only scene up, and
    // its own managers rather than the first's.
    [Fact]
    public void A_second_launch_in_the_same_process_reaches_the_menu_and_a_run() =>
        Isolated.Run(() =>
        {
            // The driver is disposed before StartAfresh, which then has to clear both the ordinary
            // scenes and the persistent one.
            using (GameDriver.LaunchToMenu()) { }
            World.StartAfresh();
            Assert.Empty(Scenes.All);
            Assert.Empty(Scenes.Persistent.Roots);
            using var game = GameDriver.LaunchToMenu();
            Assert.Equal(SceneNames.Menu, game.CurrentScene);
            game.EnterRun();
            Assert.Equal(SceneNames.Run, game.CurrentScene);
            Assert.Single(Scenes.FindAll<SceneTransitionManager>(includeInactive: true));
        });

    [Fact]
    public void A_bar_fills_no_further_than_the_stages_that_have_reported()
    {
        Isolated.Run(() =>
        {
            using var launch = new LaunchRig().ToMenu();
            // A further second gives the bar the chance to creep past 0.4 if nothing held it
            // there.
            launch.Game.Run(1);
            Assert.Equal(0.4f, SceneTransitionManager.ProgressBar!.filler.FillAmount, tolerance: 0.001f);
        });
        Isolated.Run(() =>
        {
            using var game = GameDriver.Launch();
            game.PassLoading();
            game.Until(() => GameController.instance.ready, seconds: 1);
            Assert.Equal(1, SceneTransitionManager.ProgressBar!.filler.FillAmount);

            GameController.instance.LoadMainMenu();
            game.PassTransition();
            Assert.Equal(0, SceneTransitionManager.ProgressBar!.filler.FillAmount);
        });
    }

    [Fact]
    public void A_scene_that_fails_to_load_shows_the_fitting_popup_and_is_tried_again() =>
        Isolated.Run(() =>
        {
            using var launch = new LaunchRig().ToMenu();
            var game = launch.Game;
            var ready = 0;
            SceneTransitionManager.SceneReady += () => ready++;
            // The new scene brings its own manager, which is how the last check can tell that the
            // instance has changed hands.
            Scenes.Register("Elsewhere", () => [LoadingLayout.Transition<GameSceneTransitionManager>().Owner]);
            var transition = LoadingLayout.Transition<FailsTwice>();
            transition.Owner.Spawn();

            transition.LoadNewScene("Elsewhere");
            // Asking again while the first load is under way must change nothing; SceneReady is
            // later expected to have fired just once.
            transition.LoadNewScene("Elsewhere");
            game.Until(transition.somethingWentWrongPopup.GetIsOpen);
            // The second attempt fails just as the first did, so only the network flag decides
            // which popup comes up.
            Network.IsReachable = false;
            game.Run(1);
            game.PressLabel("ui_retry");
            game.Until(transition.noInternetPopup.GetIsOpen);

            game.Run(1);
            game.PressLabel("ui_retry");
            game.Run(2.5f);
            Assert.True(game.Sees("00:07") && game.Sees("Reconnecting..."));
            game.Run(7);
            game.PressLabel("ui_retry");
            // Switched on only after the press, so this retry begins offline and has to succeed
            // once the connection returns.
            Network.IsReachable = true;
            game.PassTransition();

            Assert.Equal(("Elsewhere", 1, 0), (game.CurrentScene, ready, CustomPopup.count));
            // OnReady comes a few frames after the scene is ready, not together with it.
            Assert.False(transition.HasBegun);
            game.Step(6);
            Assert.True(transition.HasBegun);
            Assert.IsType<GameSceneTransitionManager>(SceneTransitionManager.instance);
        });

    [Fact]
    public void Framework_popups_open_by_class_and_leave_the_list_however_they_go() =>
        Isolated.Run(() =>
        {
            using var launch = new LaunchRig().ToMenu();
            var popups = LaunchRig.Framework.PopupHandler;
            popups.Show<UpdatePopup>();
            popups.Show<UpdatePopup>(delay: 5);
            popups.Show<UpdatePopup>();
            var first = popups.activePopups[0];
            // The popup starts small and reaches full size within 0.3 s.
            Assert.Equal(0.29f, first.popupContent!.LocalScale.x, tolerance: 0.01f);

            launch.Game.Run(0.3f);
            Assert.Equal(Vec3.One, first.popupContent.LocalScale);
            // A delayed popup is listed at once but stays inactive until its time comes.
            Assert.False(popups.activePopups[1].Owner.Active);

            popups.activePopups[2].Owner.Destroy();
            Assert.False(popups.Hide<PopupGDPR>());
            Assert.True(popups.Hide<UpdatePopup>());
            // Of three popups one was destroyed directly and one hidden, which leaves one; the
            // failed Hide took nothing.
            Assert.Single(popups.activePopups);
            popups.CloseAllPopups();
            // Six seconds outlast the 5 s delay, so a delayed popup that survived the closing
            // would show itself here.
            launch.Game.Run(6);
            Assert.Empty(popups.activePopups);
        });

    sealed class FailsTwice : SceneTransitionManager
    {
        int _tries;

        public bool HasBegun { get; private set; }

        /// <summary>
        /// The counter goes up before it is compared, so calls one and two give false and the third
        /// and later ones give true.
        /// </summary>
        protected override Task<bool> WaitForLoading(Corbel.Assets.ProgressCallback onProgress) =>
            Task.FromResult(++_tries > 2);

        protected override void OnReady() => HasBegun = true;
    }
}
