namespace Corbel;

/// <summary>The permission to track for advertising. This platform has no such prompt, and counts as authorised.</summary>
public sealed class TrackingAuthorization : AsyncService
{
    public enum Status
    {
        NotDetermined,
        Restricted,
        Denied,
        Authorized,
    }

    public static bool IsAvailable() => false;

    public static Status GetStatus() => Status.Authorized;

    public void RequestAuthorization(Action<Status> onComplete) => Post(() => onComplete(GetStatus()));
}
