namespace Tarnwick.Services;

public enum DependencyStatus
{
    Available,
    Unavailable,
}

/// <summary>The cloud backend itself, which must be up before its other services are used.</summary>
public interface ICloudAppSdk
{
    event Action<string>? MessagingTokenReceived;

    bool HasDefaultApp { get; }

    Task<DependencyStatus> CheckDependencies();

    Task<string> GetInstallationToken();
}

/// <summary>A cloud backend that is always at hand.</summary>
public sealed class CloudApp : ICloudAppSdk
{
    const string TokenKey = "CloudApp.InstallationToken";

    public static ICloudAppSdk Instance { get; set; } = new CloudApp();
    public static ServiceLink Link { get; } = new("cloud");

    /// <summary>Never raised: nobody could push a message to this machine.</summary>
    public event Action<string>? MessagingTokenReceived
    {
        add { }
        remove { }
    }

    public bool HasDefaultApp => true;

    public async Task<DependencyStatus> CheckDependencies() =>
        await Link.Starts() ? DependencyStatus.Available : DependencyStatus.Unavailable;

    public async Task<string> GetInstallationToken()
    {
        await Link.Reach();
        if (!Prefs.Has(TokenKey))
            Prefs.SetString(TokenKey, Guid.NewGuid().ToString("N"));
        return Prefs.GetString(TokenKey);
    }
}
