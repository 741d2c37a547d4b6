/*
 * Brings the services up in a fixed order, from StartUp through Initialize, and moves
 * LoadingProgress along. Guarded steps report a failure and go on, mostly under a time limit,
 * while an exception from a Required step ends Initialize and is caught in StartUp. Configuration
 * comes before the version check, because that check decides between the update popup and the
 * player services. A forced update sets _isStoppedForUpdate, which keeps IsInitialized false.
 */
namespace Tarnwick.Game;

// The ordered start-up. An outside service that fails or stays silent is reported and left behind.
public sealed partial class VeskaFrameworkHandler
{
    const float ServiceTimeout = 5;
    const float ConfigurationTimeout = 10;

    bool _isStoppedForUpdate;

    StartupSteps Steps => new(AnalyticsService);

    /// <summary>
    /// Installed 2.2.4 against latest 2.2.4 compares as 0 and passes; only a higher latest version
    /// makes the build outdated.
    /// </summary>
    public bool IsVersionUpToDate() =>
        VeskaVersionUtils.CompareVersions(FrameworkSettings.LatestAppVersion, App.Version) <= 0;

    public async Task Initialize()
    {
        if (IsInitialized)
            return;

        AnalyticsService.InitMMP();
        LoadingProgress.Report(0.3f);
        DesignAnalyticsWrapper.PrepareDesignAnalytics(FrameworkSettings);
        await OpenPublisherSession();
        await Steps.Guarded("cloud_app_init", () => CloudAppWrapper.Init().OrTimeout(ServiceTimeout));
        LoadingProgress.Report(0.5f);

        await ApplyCloudConfiguration();
        LoadingProgress.Report(0.6f);

        // Required and without a time limit: the start-up waits here as long as it takes, and a
        // failure skips all that follows in Initialize.
        await Steps.Required("corbel_privacy", CorbelPrivacyService.Init);
        if (FrameworkSettings.HasCorbelConfiguration)
            await ApplyServerConfiguration();
        await OpenInboxAndCalendar();
        _isAdvertiserTrackingEnabled = true;
        LoadingProgress.Report(0.7f);

        // The update is demanded only while the loading scene is active; in another scene an
        // outdated build starts its services as usual.
        if (Scenes.Active.Name == SceneNames.Loading && !IsVersionUpToDate())
            DemandUpdate();
        else
            StartPlayerServices();
    }

    public void OnConfigFetched()
    {
        // Without this check a failed fetch could pass an empty list to the ledger, which would
        // report every saved test as finished.
        if (RemoteService.isFetched)
            ABTestLedger
                .ForCloud(AnalyticsService)
                .Reconcile(RemoteService.GetABList().Select(test => (test.Key, test.Value)));
        VeskaFrameworkData.Save();
    }

    /// <summary>A rule "test.variant" puts the player in that variant; rules without a dot are not tests.</summary>
    public void OnCorbelRulesFetched(List<string> rules)
    {
        // Unsubscribes itself first, so the rules are compared once per launch.
        CorbelAppConfiguration.OnRulesFetched -= OnCorbelRulesFetched;
        // "button.blue" gives test "button" with variant "blue"; a third piece, as in
        // "button.blue.x", is ignored.
        var tests = rules.Select(rule => rule.Split('.')).Where(pieces => pieces.Length > 1);
        ABTestLedger.ForPublisher(AnalyticsService).Reconcile(tests.Select(pieces => (pieces[0], pieces[1])));
    }

    async Task StartUp()
    {
        try
        {
            await Initialize();
        }
        catch (Exception error)
        {
            Log.Error($"{LogPrefix}VeskaFramework Init Exception. {error}");
            AnalyticsService.TrackCrash(new Exception($"VeskaFramework Init Exception. {error}"));
        }
        // Runs after a failed Initialize as well, so the game is not left waiting on an outside
        // service.
        VeskaFramework.Init();
        IsInitialized = !_isStoppedForUpdate;
    }

    async Task OpenPublisherSession()
    {
        Steps.Required("corbel_init", CorbelHandler.Init);
        await Steps.Guarded("corbel_session", () => CorbelSessionService.Init().OrTimeout(ServiceTimeout));
        Steps.Guarded("corbel_analytics", CorbelAnalyticsService.Init);
        // Reported as done once the download call has been made, since its task is not awaited.
        Steps.Guarded("corbel_assets", () => CorbelAssetsService.Init().Forget());
    }

    async Task ApplyCloudConfiguration()
    {
        if (
            await Steps.Guarded("cloud_remote_init", () => RemoteService.Init().OrTimeout(ConfigurationTimeout)) is
            { } error
        )
        {
            var message = $"Cloud Remote Timeout or Exception. {error}";
            AnalyticsService.TrackCrash(new Exception(message));
            Log.Warning(LogPrefix + message);
        }
        // Called after a failure too, because the framework data is saved either way.
        OnConfigFetched();
    }

    async Task ApplyServerConfiguration()
    {
        // Subscribed before Init, so that rules announced during the call are not missed.
        CorbelAppConfiguration.OnRulesFetched += OnCorbelRulesFetched;
        var error = await Steps.Guarded(
            "corbel_appconfiguration",
            () => CorbelAppConfiguration.Init().OrTimeout(ConfigurationTimeout)
        );
        if (error == null)
            return;
        // After a timeout the work may still finish; dropping the handler keeps late rules from
        // being compared in the middle of play.
        CorbelAppConfiguration.OnRulesFetched -= OnCorbelRulesFetched;
        AnalyticsService.TrackCrash(new Exception($"Corbel AppConfiguration Timeout or Exception. {error}"));
    }

    async Task OpenInboxAndCalendar()
    {
        // Both services start at once and are awaited together, so the wait is about one
        // ServiceTimeout, not two. Their own steps report only that they were started; the outcome
        // belongs to "corbel_common_await".
        List<Task> pending = [];
        Steps.Guarded(
            "corbel_player_comm",
            () => pending.Add(CorbelPlayerCommService.Init().OrTimeout(ServiceTimeout))
        );
        if (FrameworkSettings.HasCorbelLiveOpsCalendar)
            Steps.Guarded(
                "corbel_event_calendar",
                () => pending.Add(CorbelLiveOpsCalendar.Init().OrTimeout(ServiceTimeout))
            );
        await Steps.Guarded("corbel_common_await", AllOrFirstFailure);

        // Settled work costs no frame: an empty list goes straight on.
        async Task AllOrFirstFailure()
        {
            if (!Settled())
                await Wait.Until(Settled);
            // Awaiting the failed task rethrows its exception, which lets Guarded report the
            // failure.
            await (pending.Find(task => task.IsFaulted) ?? Task.CompletedTask);
        }

        // One failure settles the wait at once, even if the other service is still running. A
        // cancelled task counts as completed, not as failed.
        bool Settled() => pending.Exists(task => task.IsFaulted) || pending.TrueForAll(task => task.IsCompleted);
    }

    void DemandUpdate()
    {
        // The player services are not started on this path, so AdsService stays null and progress
        // stops at 0.7.
        _isStoppedForUpdate = true;
        Steps.Announce("update_popup");
        PopupHandler.Show<UpdatePopup>();
    }

    void StartPlayerServices()
    {
        // Has to come before OnConsentGiven, which uses AdsService without a null check. A failure
        // here ends the start-up.
        Steps.Required(
            "ads_service_install",
            () =>
            {
                AdServiceInstaller.Install(Container);
                AdsService = Container.Resolve<AdService>();
            }
        );
        OnConsentGiven(
            new(IsGdprApplicable: false, IsGdprShown: true, IsAdsConsentGiven: true, IsAnalyticsConsentGiven: true)
        );
        VeskaFrameworkData.SessionCount++;
        AnalyticsService.SetCurrentScene("Loading");
        LoadingProgress.Report(0.8f);
        LoadingProgress.Report(0.9f);

        Steps.Announce("rating_service_init");
        RatingService.Initialize();
        Steps.Announce("notification_service_init");
        NotificationService.Initialize().Forget();
        LoadingProgress.Report(1);
    }
}
