namespace Tarnwick.Game;

/// <summary>The design-analytics service's credentials.</summary>
public struct DesignAnalyticsKeys
{
    [VeskaRequiredString]
    public VeskaPlatformSpecificString? GameKey;

    [VeskaRequiredString]
    public VeskaPlatformSpecificString? SecretKey;
}

/// <summary>One debug override or saved A/B entry.</summary>
public sealed class ConfigDetails
{
    public string Key = "";
    public string Value = "";
}

/// <summary>A keyed ad setting that differs between the stores.</summary>
public sealed class AdConfigDetails
{
    public string Key = "";
    public VeskaPlatformSpecificString Value = new();
}

/// <summary>A user property that the publisher's analytics knows from the start.</summary>
public sealed class UserPropertyData
{
    public string UserPropertyKey = "";
}

/// <summary>Whether the notification service asks for permission by itself.</summary>
public enum AuthorizationTypeEnum
{
    Manual,
    AutoWithSession,
}
