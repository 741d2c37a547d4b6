/*
 * Checks how asset bundles are found, downloaded, kept and dropped, and what callers are told when
 * that goes wrong. Publish fills a temporary folder and points the local asset server at it,
 * LaunchRig brings the game to its menu, and Await plays the game on until a task is done. A load
 * reads the downloaded file if there is one and otherwise fetches it first. Ordinary failures come
 * back as false or through a callback, not as an exception.
 */
using Tarnwick.Game.Tests.Launch;

namespace Tarnwick.Game.Tests.Assets;

public sealed class BundleTests
{
    /// <summary>
    /// Published as stage77 by the stage test, which also asks for the next number, 78, to have one
    /// that the server lacks.
    /// </summary>
    const int RemoteStage = 77;
    /// <summary>
    /// Single quotes let the picture stand inside a JSON string without escapes. Its width of 8 is
    /// read back as the sprite's size.
    /// </summary>
    const string Picture = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 4' width='8' height='4'/>";

    // Padded, so that it takes several pieces to download.
    static readonly string Festival =
        $$"""{"templates": {"festival": {"tag": "Stall", "active": false} }, "sprites": {"festival": "{{Picture}}"} }"""
        + new string(' ', 100_000);

    [Fact]
    public void A_bundle_that_did_not_ship_downloads_once_with_progress_and_its_contents_outlive_an_unload() =>
        Isolated.Run(() =>
        {
            using var remote = Publish("festival", Festival);
            using var launch = new LaunchRig().ToMenu();
            var game = launch.Game;
            List<double> progress = [];
            Assert.True(AssetBundleService.IsBundleRequiresDownload("festival"));

            // Not awaited yet: the second load starts while this one is under way, and both must
            // end with the same bundle.
            var first = AssetBundleService.LoadAssetBundleSafely(
                "festival",
                (_, _, total, loaded) => progress.Add(loaded / total)
            );
            var second = AssetBundleService.LoadAssetBundleSafely("festival");
            Assert.Same(game.Await(first)!, game.Await(second));
            // Sorting changes nothing, so the share loaded never goes down.
            Assert.Equal(progress.Order(), progress);
            Assert.True(progress.Count(share => share is > 0 and < 1) >= 3 && progress[^1] == 1);

            var stall = game.Await(AssetBundleService.InstantiatePrefab("festival"));
            Assert.Equal(8, game.Await(AssetBundleService.GetSprite("festival"))!.Size.x);
            // A missing sprite is null, whereas a missing prefab throws.
            Assert.Null(game.Await(AssetBundleService.GetSprite("absent", "festival")));
            Assert.Throws<ContentException>(() =>
                game.Await(AssetBundleService.InstantiatePrefab("absent", "festival"))
            );

            game.Await(AssetBundleService.LoadCommonDependencies());
            AssetBundleService.UnloadAssetBundles(hard: false);
            // A soft unload spares the common dependencies, and only a hard one drops them too.
            Assert.Equal(["commondependencies"], AssetBundleService.LoadedBundleNames);
            AssetBundleService.UnloadAssetBundles(hard: true);
            Assert.Empty(AssetBundleService.LoadedBundleNames);
            // The object made from the bundle outlives it, and it is active although its template
            // says otherwise.
            Assert.True(stall is { IsActiveInHierarchy: true, Tag: "Stall" });
        });

    [Theory]
    [InlineData("{ \"templates\": ")]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("{\"folders\": null}")]
    public void A_corrupt_download_is_deleted_and_fetched_again(string damage) =>
        Isolated.Run(() =>
        {
            using var remote = Publish("festival", Festival);
            using var launch = new LaunchRig().ToMenu();
            // Puts the file on disk without loading it, so that the load further down has to read
            // the damaged text.
            launch.Game.Await(AssetBundleService.DownloadAssetBundle("festival"));
            var file = VeskaFramework.GetAssetPath("festival")!;
            File.WriteAllText(file, damage);

            // The first load fails and removes the file. It does not fetch a new one by itself;
            // the next load does, finding none on disk.
            Assert.False(launch.Game.Await(AssetBundleService.LoadAssetBundle("festival")));
            Assert.False(File.Exists(file));
            Assert.True(launch.Game.Await(AssetBundleService.LoadAssetBundle("festival")));
        });

    [Theory]
    [InlineData(ServiceCondition.Failing)]
    [InlineData(ServiceCondition.Garbled)]
    public void A_download_that_breaks_half_way_leaves_no_file_and_succeeds_next_time(ServiceCondition condition) =>
        Isolated.Run(() =>
        {
            using var remote = Publish("festival", Festival);
            using var launch = new LaunchRig().ToMenu();
            // The link is spoiled from within the progress callback, so the download has already
            // begun when it breaks.
            var broken = AssetBundleService.LoadAssetBundle(
                "festival",
                (_, _, _, _) => LocalServer.Assets.Link.Condition = condition
            );

            Assert.False(launch.Game.Await(broken));
            // No path means that no part of the download was kept, which a later load could take
            // for a whole bundle.
            Assert.Null(VeskaFramework.GetAssetPath("festival"));
            LocalServer.Assets.Link.Condition = ServiceCondition.Healthy;
            Assert.True(launch.Game.Await(AssetBundleService.LoadAssetBundle("festival")));
        });

    [Fact]
    public void A_name_that_is_not_a_plain_file_name_is_a_failed_load_and_deletes_nothing() =>
        Isolated.Run(() =>
        {
            using var launch = new LaunchRig().ToMenu();
            var bystander = Path.Combine(App.DataFolder, "bystander");
            File.WriteAllText(bystander, "not a bundle");

            // One of these names is the full path of the bystander, whose text is no JSON. A load
            // that got as far as reading it would delete it as a corrupt bundle.
            foreach (
                var name in (string[])["../bystander", bystander, "..", "", "a\\b", "../data/VeskaFrameworkSettings"]
            )
                Assert.False(launch.Game.Await(AssetBundleService.LoadAssetBundle(name)));
            Assert.True(File.Exists(bystander));
        });

    [Fact]
    public void A_stage_load_calls_exactly_one_callback_whatever_happens() =>
        Isolated.Run(() =>
        {
            using var remote = Publish($"stage{RemoteStage}", "{}");
            using var launch = new LaunchRig().ToMenu();

            (string Outcome, float Seconds) Load(int stage, Corbel.Assets.ProgressCallback? onProgress = null)
            {
                // The callbacks append to the outcome instead of setting it, so a second call
                // would show up, as in "loadedfailed".
                var (outcome, start) = ("", Clock.Time);
                BackgroundDownloadManager.StartLoadStageAssets(
                    stage,
                    onProgress,
                    () => outcome += "loaded",
                    () => outcome += "failed"
                );
                launch.Game.Until(() => outcome != "");
                var seconds = MathF.Round(Clock.Time - start);
                // Plays on after the first callback to give a late second one its chance. The time
                // was taken before, so this does not count.
                launch.Game.Run(5);
                return (outcome, seconds);
            }

            Assert.Equal(("failed", 0), Load(RemoteStage + 1));
            Assert.Equal(("loaded", 3), Load(RemoteStage));
            // Drops the bundle from memory, so that the last load has work to do and progress to
            // report.
            AssetBundleService.UnloadAssetBundles(hard: true);
            // Has to be announced before the load, because the listener's exception is logged as
            // an error while the load itself ends in the failed callback.
            Isolated.ExpectError("broken listener");
            Assert.Equal(
                ("failed", 0),
                Load(RemoteStage, (_, _, _, _) => throw new InvalidOperationException("broken listener"))
            );
        });

    [Fact]
    public void An_offer_that_fails_five_times_is_skipped_for_the_next() =>
        Isolated.Run(() =>
        {
            using var remote = Publish("background", "{}");
            File.WriteAllText(Path.Combine(remote.Path, "second.json"), "{}");
            using var launch = new LaunchRig().ToMenu();
            var start = Clock.Time;

            // Offer a can never finish, since its prefab is not on the server. Offer b needs only
            // second, which is.
            launch.Game.Await(
                BackgroundDownloadManager.DownloadOfferAssets(
                    new()
                    {
                        ["a"] = new() { PrefabId = "absent", BackgroundId = "background" },
                        ["b"] = new() { PrefabId = "second" },
                    },
                    default
                )
            );

            // Five tries in some 15 seconds of game time come to about three seconds each.
            Assert.InRange(Clock.Time - start, 15, 17);
            // The background was there to be had, but the offer was given up over its prefab
            // before it was fetched.
            Assert.True(AssetBundleService.IsBundleRequiresDownload("background"));
            Assert.False(AssetBundleService.IsBundleRequiresDownload("second"));
        });

    [Fact]
    public void Everything_in_every_shipped_bundle_loads() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.Launch();
            foreach (var name in Content.ListResources(Bundle.Folder, ".json"))
            {
                var bundle = Bundle.Open(Bundle.ShippedFile(name)!);
                // A broken entry throws here, and Assert.All goes through the rest before it
                // reports, so one run names each broken template of the bundle.
                Assert.All(bundle.TemplateNames, template => bundle.LoadTemplate(template));
                Assert.All(bundle.SpriteNames, sprite => bundle.LoadSprite(sprite));
            }
        });

    /// <summary>
    /// Writes the bundle as name.json and makes its folder the server's source. The caller owns the
    /// folder and disposes of it, after the launch if it was declared before it.
    /// </summary>
    static TempFolder Publish(string name, string json)
    {
        var remote = new TempFolder();
        File.WriteAllText(Path.Combine(remote.Path, name + ".json"), json);
        LocalServer.Assets.Folder = remote.Path;
        return remote;
    }
}
