namespace Tarnwick.Game;

// Importing the services' keys from a sheet. Only the authoring tools do it.
public sealed partial class VeskaFrameworkSettings
{
    const string MediationRows = "mediationSdk";
    const string DesignAnalyticsRows = "designAnalytics";
    const string AppEventsRows = "appEvents";
    const string AttributionRows = "attribution";
    const string AdsApplicationRows = "adsApplication";

    /// <returns>False, with nothing changed, when the sheet has no rows.</returns>
    /// <exception cref="FormatException">The sheet is malformed; nothing has changed.</exception>
    public bool ParseFromCsv(string? csvFile)
    {
        var rows = new VeskaCsvParser().Parse(csvFile);
        if (rows.Count == 0)
        {
            Log.Error("[VeskaFramework] Csv parse result is empty!");
            return false;
        }

        Log.Info("[VeskaFramework] Csv parse is successful!");
        ParseMediationSdkKeys(rows);
        ParseAnalytics(rows);
        ParseAdsApplicationIdentifier(rows);
        return true;
    }

    void ParseMediationSdkKeys(List<GameKeysData> rows)
    {
        MediationSdkKey = KeyOf(rows, MediationRows, "SDK Key") ?? MediationSdkKey;
        foreach (var units in (AdUnitDetails[])[MediationSdkAdUnits ??= new(), MediationSdkAdUnitsTest ??= new()])
        {
            units.BannerAdUnit = KeysOf(rows, MediationRows, "Banner") ?? units.BannerAdUnit;
            units.InterstitialAdUnit = KeysOf(rows, MediationRows, "Interstitial") ?? units.InterstitialAdUnit;
            units.RewardedVideoAdUnit = KeysOf(rows, MediationRows, "Rewarded") ?? units.RewardedVideoAdUnit;
        }
    }

    void ParseAnalytics(List<GameKeysData> rows)
    {
        DesignAnalyticsKeys = new()
        {
            GameKey = KeysOf(rows, DesignAnalyticsRows, "Game Key") ?? DesignAnalyticsKeys.GameKey,
            SecretKey = KeysOf(rows, DesignAnalyticsRows, "Secret Key") ?? DesignAnalyticsKeys.SecretKey,
        };
        AppEventsAppId = KeyOf(rows, AppEventsRows, "App Id") ?? AppEventsAppId;
        AppEventsClientToken = KeyOf(rows, AppEventsRows, "Client Token") ?? AppEventsClientToken;
        SetAttributionTokens(rows);
        SetDayIndexEvents(rows);
        SetReachLevelEvents(rows);
    }

    void ParseAdsApplicationIdentifier(List<GameKeysData> rows) =>
        AdsApplicationIdentifier = PerPlatform(RowsOf(rows, AdsApplicationRows));

    void SetAttributionTokens(List<GameKeysData> rows) =>
        AttributionKeys = AttributionKeys with
        {
            AppToken = KeysOf(rows, AttributionRows, "App Token") ?? AttributionKeys.AppToken,
        };

    // The sheet has only the events' ids, so the authored days and levels are kept by position.
    void SetDayIndexEvents(List<GameKeysData> rows)
    {
        var authored = AttributionKeys.ReachDayEvents ?? [];
        var events = ParseEvents(rows, "appopen_")
            .Select((id, i) => new ReachDayEvent(authored.ElementAtOrDefault(i).DayIndex, id));
        AttributionKeys = AttributionKeys with { ReachDayEvents = [.. events] };
    }

    void SetReachLevelEvents(List<GameKeysData> rows)
    {
        var authored = AttributionKeys.ReachLevelEvents ?? [];
        var events = ParseEvents(rows, "veskaevent_")
            .Select((id, i) => new ReachLevelEvent(authored.ElementAtOrDefault(i).LevelIndex, id));
        AttributionKeys = AttributionKeys with { ReachLevelEvents = [.. events] };
    }

    static IEnumerable<VeskaPlatformSpecificString> ParseEvents(List<GameKeysData> rows, string eventPrefix) =>
        RowsOf(rows, AttributionRows)
            .Where(row => row.Data.StartsWith(eventPrefix, StringComparison.Ordinal))
            .GroupBy(row => row.Data)
            .Select(PerPlatform);

    static string? KeyOf(List<GameKeysData> rows, string service, string name) =>
        TrimmedRows(rows, service, name).FirstOrDefault().Value;

    static VeskaPlatformSpecificString? KeysOf(List<GameKeysData> rows, string service, string name) =>
        TrimmedRows(rows, service, name).ToList() is [_, ..] found ? PerPlatform(found) : null;

    static IEnumerable<GameKeysData> TrimmedRows(List<GameKeysData> rows, string service, string name) =>
        RowsOf(rows, service)
            .Where(row => row.Data.Contains(name))
            .Select(row => row with { Value = row.Value.Trim() });

    static IEnumerable<GameKeysData> RowsOf(List<GameKeysData> rows, string service) =>
        rows.Where(row => row.Type.Contains(service));

    static VeskaPlatformSpecificString PerPlatform(IEnumerable<GameKeysData> rows) =>
        new(
            rows.FirstOrDefault(row => row.Platform == StorePlatform.IPhone).Value,
            rows.FirstOrDefault(row => row.Platform == StorePlatform.Android).Value
        );
}
