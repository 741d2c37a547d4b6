/*
 * Holds the launch switches, version marks and service keys that the rest of the framework reads
 * as plain properties. Those marked with VeskaConfig are found by reflection and can be
 * overwritten from remote text under the id given there; the unmarked ones have no such key.
 * Reflection writes init-only properties too, so a value can change after loading, and a reader
 * that needs the remote value has to run after it is applied. SetReachLevelEvents is the narrow
 * way into the attribution keys, used when a remote document arrives.
 */
using Newtonsoft.Json;

namespace Tarnwick.Game;

// Versions, housekeeping, and the keys and switches of the outside services.
public sealed partial class VeskaFrameworkSettings
{
    [VeskaConfig("enableUnloadUnusedAsset")]
    public bool EnableUnloadUnusedAsset { get; init; }

    [VeskaConfig("enableGarbageCollection")]
    public bool EnableGarbageCollection { get; init; }

    /// <summary>How many stages past the current one are fetched in the background.</summary>
    [VeskaConfig("stagePreDownloadLimit")]
    public int StagePreDownloadLimit { get; init; } = 2;

    [VeskaConfig("forceUpdate")]
    public bool ForceUpdate { get; init; } = true;

    /// <summary>What the loading screen's own update check compares with.</summary>
    [VeskaConfig("latestVersion")]
    public string LatestVersion { get; init; } = "2.2.4";

    /// <summary>What the framework's update check compares with. Only ever set remotely.</summary>
    [JsonIgnore]
    [VeskaConfig("latestAppVersion")]
    public string LatestAppVersion { get; init; } = "0.0.0";

    [VeskaRequired]
    public DesignAnalyticsKeys DesignAnalyticsKeys { get; set; }

    [VeskaRequired]
    public string? AppEventsAppId { get; set; }

    [VeskaRequired]
    public string? AppEventsClientToken { get; set; }

    /// <summary>
    /// A remote document under this key goes through SetReachLevelEvents and touches only the
    /// events, while an override under the same key is read as a whole AttributionKeys and replaces
    /// the object.
    /// </summary>
    [VeskaConfig("ReachLevelEvents", isJson: true)]
    [VeskaRequired]
    public AttributionKeys AttributionKeys { get; set; }

    public List<UserPropertyData> DefaultUserProperties { get; set; } = [];

    [VeskaRequiredString]
    public string? AppleStoreId { get; set; }

    [VeskaRequiredString]
    public VeskaPlatformSpecificString? AdsApplicationIdentifier { get; set; }
    /// <summary>
    /// Has no remote key; the handler hands it to the logger once, in OnCreate.
    /// </summary>
    public VeskaLogLevel LogLevel { get; set; } = VeskaLogLevel.DEBUG;
    public List<ConfigDetails>? DebugOverrideValues { get; set; }

    [VeskaConfig("shouldShowTracking")]
    public bool ShouldShowTracking { get; init; } = true;

    [Designed("Filled from the framework's settings, as the settings object lists them.")]
    public List<string>? AlternateIconPaths { get; init; }

    [JsonProperty("alternateIconNames")]
    [Designed("Read from the framework's settings: the alternate icons' names.")]
    public List<string>? AlternateIcons { get; init; }

    public string? ClientId { get; init; }

    public string? ClientSecret { get; init; }

    /// <summary>
    /// When false, the start-up skips the server configuration step, and with it the comparison of
    /// the publisher's A/B tests.
    /// </summary>
    [VeskaConfig("hasCorbelConfiguration")]
    public bool HasCorbelConfiguration { get; init; } = true;

    [VeskaConfig("hasCorbelLiveOpsCalendar")]
    public bool HasCorbelLiveOpsCalendar { get; init; }

    [VeskaConfig("AuthorizationType")]
    public AuthorizationTypeEnum AuthorizationType { get; init; } = AuthorizationTypeEnum.AutoWithSession;

    [VeskaConfig("SessionCountToAuthorize")]
    public int SessionCountToAuthorize { get; init; } = 2;

    [Designed("Filled from the framework's settings, as the settings object lists them.")]
    public bool RegisterForRemoteNotifications { get; init; }

    [VeskaConfig("FirstRatingThreshold")]
    public int FirstRatingThreshold { get; init; } = 1;

    [VeskaConfig("AppRaterPostponeCooldownInSeconds")]
    public int AppRaterPostponeCooldownInSeconds { get; init; } = 300;

    [VeskaConfig("AppRaterMinimumNumberOfGamesPlayed")]
    public int AppRaterMinimumNumberOfGamesPlayed { get; init; } = 5;

    [VeskaConfig("IsAppRaterEnabled")]
    public bool IsAppRaterEnabled { get; init; } = true;

    /// <summary>Replaces the reach-level events and nothing else; a document without its list changes nothing.</summary>
    public void SetReachLevelEvents(ReachLevelEventsData? data)
    {
        // The copy made by the with expression carries the other attribution keys over, so a
        // remote list cannot blank them.
        if (data?.reachLevelEventData != null)
            AttributionKeys = AttributionKeys with { ReachLevelEvents = data.GetReachLevelData() };
    }
}
