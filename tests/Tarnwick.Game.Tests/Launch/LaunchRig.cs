namespace Tarnwick.Game.Tests.Launch;

/// <summary>Launches the game for a returning player and listens to what its start-up reports.</summary>
sealed class LaunchRig : IDisposable
{
    public LaunchRig(string? dataFolder = null, int hoursLater = 0)
    {
        var options = new DriverOptions { DataFolder = dataFolder };
        Game = GameDriver.Launch(options with { Now = options.Now.AddHours(hoursLater) });
        GameDriver.SkipFirstRun();
        AnalyticsLog.Written += entry =>
        {
            if (entry.Sink == AnalyticsLog.PublisherSink)
                Events.Add(entry);
        };
    }

    public GameDriver Game { get; }

    /// <summary>What the publisher was told, from the moment that its sink opened.</summary>
    public List<AnalyticsEntry> Events { get; } = [];

    public static VeskaFrameworkHandler Framework => VeskaFramework.frameworkHandler!;

    public IEnumerable<string> Steps(int status) =>
        Events
            .Where(entry => entry.Name == "log_progress" && Equals(entry.Parameters["progress_status"], status))
            .Select(entry => (string)entry.Parameters["progress_name"]);

    public LaunchRig ToMenu()
    {
        Game.PassLoading();
        Assert.Equal(SceneNames.Menu, Game.CurrentScene);
        return this;
    }

    public void Dispose() => Game.Dispose();
}
