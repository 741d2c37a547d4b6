namespace Tarnwick.Game;

/// <summary>Starts the cloud backend, on which its analytics and crash reporting depend.</summary>
public static class CloudAppWrapper
{
    const string Tag = nameof(CloudAppWrapper);

    public static bool IsInitialized { get; private set; }

    /// <summary>Whether this call brought the backend up.</summary>
    public static async Task<bool> Init()
    {
        if (IsInitialized)
            return false;

        var status = await CloudApp.Instance.CheckDependencies();
        if (status != DependencyStatus.Available)
        {
            VeskaLog.LogE(Tag, $"Could not resolve the cloud dependencies: {status}");
            return false;
        }

        IsInitialized = CloudApp.Instance.HasDefaultApp;
        VeskaLog.Log(Tag, "The cloud SDK is ready.");
        CrashReportingWrapper.Init();
        CloudAnalyticsWrapper.IsInitialized = true;
        return IsInitialized;
    }

    public static Task<string> GetInstanceToken() => CloudApp.Instance.GetInstallationToken();
}
