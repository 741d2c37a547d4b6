namespace Tarnwick.Services;

/// <summary>Where each service lives (scheme and host). One that is left empty in the content is answered locally.</summary>
public static class ServiceAddresses
{
    public static string TimeServer { get; set; } = Configured("timeServer");
    public static string Publisher { get; set; } = Configured("publisher");
    public static string CloudConfig { get; set; } = Configured("cloudConfig");
    public static string Store { get; set; } = Configured("store");

    public static string StorePageOf(string applicationId) =>
        $"{Store}/store/apps/details?id={Uri.EscapeDataString(applicationId)}";

    static string Configured(string service) =>
        (string?)LiveOpsDocuments.Read("addresses")[service] is { Length: > 0 } address
            ? address.TrimEnd('/')
            : LocalServer.Address;
}
