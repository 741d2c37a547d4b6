namespace Tarnwick.Game;

/// <summary>Runs the pieces of the start-up and tells analytics how each went.</summary>
sealed class StartupSteps(VeskaAnalytics analytics)
{
    const int Started = 0;
    const int Done = 1;
    const int Failed = 2;

    public void Announce(string name) => analytics.TrackLogProgress(name, Started);

    /// <summary>Work that the start-up cannot do without: its exception goes on to the caller.</summary>
    public void Required(string name, Action work)
    {
        Announce(name);
        work();
        analytics.TrackLogProgress(name, Done);
    }

    /// <inheritdoc cref="Required(string, Action)"/>
    public async Task Required(string name, Func<Task> work)
    {
        Announce(name);
        await work();
        analytics.TrackLogProgress(name, Done);
    }

    /// <summary>Work that may fail.</summary>
    /// <returns>What went wrong, or null.</returns>
    public async Task<Exception?> Guarded(string name, Func<Task> work)
    {
        try
        {
            await Required(name, work);
            return null;
        }
        catch (Exception error)
        {
            analytics.TrackLogProgress(name, Failed);
            return error;
        }
    }

    /// <summary>Work that may fail and takes no time.</summary>
    public void Guarded(string name, Action work)
    {
        try
        {
            Required(name, work);
        }
        catch (Exception)
        {
            analytics.TrackLogProgress(name, Failed);
        }
    }
}
