/*
 * Runs the game against a content folder whose stage bundles 1 to 9 have been moved to a second
 * folder, from which the local asset server hands them out, and checks how stages are fetched and
 * retried. ThinBuild makes that split when constructed, and its Start points the server at the
 * second folder before launching the menu. Withhold and Serve then change what the server can
 * deliver. The last test needs no split content and checks which stage a saved run comes back on.
 */
namespace Tarnwick.Game.Tests.Launch;

/// <summary>A build that ships only its first stage, and has to download the others.</summary>
public sealed class RemoteStageTests
{
    const int StageCount = 10;

    /// <summary>
    /// Evaluated afresh on each enumeration and in ascending order, so it shows which stages have
    /// arrived but not the order they came in.
    /// </summary>
    static IEnumerable<int> Downloaded =>
        Enumerable.Range(0, StageCount).Where(stage => VeskaFramework.GetAssetPath($"stage{stage}") != null);

    [Fact]
    public void A_stage_that_cannot_be_fetched_asks_to_retry_and_then_costs_its_energy_once() =>
        Isolated.Run(() =>
        {
            using var build = new ThinBuild();
            build.Withhold(stage: 1);
            using var game = build.Start(stage: 1);
            var (energy, transition) = (PlayerData.Current.energy, SceneTransitionManager.instance);

            game.Press(MainPanel.instance.playButton);
            // The server answers here but lacks the bundle, which leads to the general popup. With
            // the network off, the same retry has to end in the other one.
            game.Until(transition.somethingWentWrongPopup.GetIsOpen);
            Network.IsReachable = false;
            Retry();
            game.Until(transition.noInternetPopup.GetIsOpen);
            Assert.Equal(energy, PlayerData.Current.energy);

            Network.IsReachable = true;
            build.Serve(stage: 1);
            Retry();
            game.UntilRunIsReady();
            game.Until(() => game.Enemies.Count > 0);
            // Two failed attempts came before the one that worked, yet energy falls by a single
            // energyPerPlay and one attempt is counted.
            Assert.Equal(energy - SaveLoadManager.instance.remoteConfigData.energyPerPlay, PlayerData.Current.energy);
            Assert.Equal(1, SaveLoadManager.instance.trackingEventData.GetStageAttempts(1));

            void Retry()
            {
                game.Run(1);
                game.PressLabel("ui_retry");
            }
        });

    /// <summary>
    /// With 3 as the argument, stages 4 and 5 come first, then 1 and 2; stage 3 itself is not
    /// fetched. Withholding 5 ends the work after 4, so 1 and 2 are never reached.
    /// </summary>
    [Theory]
    [InlineData(-1, "1 2 4 5")]
    [InlineData(5, "4")]
    public void The_next_stages_are_fetched_before_the_earlier_ones_until_one_keeps_failing(
        int withheld,
        string fetched
    ) =>
        Isolated.Run(() =>
        {
            using var build = new ThinBuild();
            // File.Delete ignores a missing file, so -1 withholds nothing.
            build.Withhold(withheld);
            using var game = build.Start(stage: 0);

            game.Await(BackgroundDownloadManager.DownloadStageAssets(3, default));

            Assert.Equal(fetched, string.Join(' ', Downloaded));
        });

    [Fact]
    public void A_saved_run_resumes_on_its_own_stage_although_another_is_selected() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(new() { Stage = 2 });
            game.Minimise(TimeSpan.FromSeconds(1));
            // Makes the selected stage, 0, differ from the saved run's, 2, so the final check can
            // tell which one was used.
            PlayerData.Current.TryChangeCurrentStage(0);
            GameController.instance.LoadMainMenu();
            game.PassTransition();

            SceneTransitionManager.instance.LoadNewScene(SceneNames.Run);
            game.UntilRunIsReady();

            Assert.Equal(2, game.RunState.stateEntity.level.value);
        });

    sealed class ThinBuild : IDisposable
    {
        /// <summary>
        /// Read before Start gives the game another content folder, so that Serve can still copy
        /// from the full content.
        /// </summary>
        readonly string _shipped = Content.Root;
        readonly TempFolder _content = new();
        readonly TempFolder _remote = new();

        public ThinBuild()
        {
            foreach (var file in Content.List("", ""))
                _content.Write(file, Content.ReadText(file));
            for (var stage = 1; stage < StageCount; stage++)
                File.Move(_content.File($"{Bundle.Folder}/{FileOf(stage)}"), _remote.File(FileOf(stage)));
        }

        public GameDriver Start(int stage)
        {
            LocalServer.Assets.Folder = _remote.Path;
            return GameDriver.StartMenu(new() { Stage = stage }, new() { ContentFolder = _content.Path });
        }

        public void Withhold(int stage) => File.Delete(_remote.File(FileOf(stage)));

        /// <summary>
        /// File.Copy refuses to overwrite, so a stage has to be withheld before it can be served.
        /// </summary>
        public void Serve(int stage) =>
            File.Copy(Path.Combine(_shipped, Bundle.Folder, FileOf(stage)), _remote.File(FileOf(stage)));

        public void Dispose()
        {
            _content.Dispose();
            _remote.Dispose();
        }

        static string FileOf(int stage) => $"{AssetBundleService.StageBundleName(stage)}.json";
    }
}
