/*
 * Copies service keys from a CSV sheet into the settings object. ParseFromCsv turns the text into
 * rows, then finds by reflection the private methods marked with VeskaParserMethodAttribute and
 * hands the same row list to each. Those methods pick rows by service and key name through RowsOf
 * and TrimmedRows, and store them either as one text (KeyOf) or as a per-platform pair (WriteKeys,
 * Write). The whole sheet is parsed before the first setting changes, so a malformed sheet leaves
 * the settings as they were.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Tarnwick.Game;

// Importing the services' keys from a sheet. Only the authoring tools do it.
public sealed partial class VeskaFrameworkSettings
{
    /// <summary>
    /// These names are matched as case-sensitive substrings of the sheet's first column, so none
    /// may be contained in another, or one row would feed two services.
    /// </summary>
    const string MediationRows = "mediationSdk";
    const string DesignAnalyticsRows = "designAnalytics";
    const string AppEventsRows = "appEvents";
    const string AttributionRows = "attribution";
    const string AdsApplicationRows = "adsApplication";

    /// <returns>False, with nothing changed, when the sheet has no rows.</returns>
    /// <exception cref="FormatException">The sheet is malformed; nothing has changed.</exception>
    public bool ParseFromCsv(string? csvFile)
    {
        // Must come before the parser methods run: a FormatException thrown here leaves every
        // setting untouched.
        var rows = new VeskaCsvParser().Parse(csvFile);
        if (rows.Count == 0)
        {
            Log.Error("[VeskaFramework] Csv parse result is empty!");
            return false;
        }

        Log.Info("[VeskaFramework] Csv parse is successful!");
        // The brackets wrap the list as the parser's single argument, and DoNotWrapExceptions lets
        // a parser's own exception through instead of a TargetInvocationException. A new parser
        // has to be a non-public instance method that takes just this list.
        foreach (var parser in ParserMethods())
            parser.Invoke(this, BindingFlags.DoNotWrapExceptions, null, [rows], null);
        return true;
    }

    // In the order they are written here, so that a later parser may build on an earlier one.
    static IEnumerable<MethodInfo> ParserMethods() =>
        typeof(VeskaFrameworkSettings)
            .GetMethods(BindingFlags.NonPublic | BindingFlags.Instance)
            .Where(method => method.IsDefined(typeof(VeskaParserMethodAttribute)))
            .OrderBy(method => method.MetadataToken);

    [VeskaParserMethod]
    void ParseMediationSdkKeys(List<GameKeysData> rows)
    {
        // KeyOf gives null when no row names the key, so the old key stays. A row with a blank
        // cell gives empty text, which does replace it.
        MediationSdkKey = KeyOf(rows, MediationRows, "SDK Key") ?? MediationSdkKey;
        // Live and test units receive the same ids from the sheet. The ??= stores a missing set in
        // its property, so the loop writes to the objects that the settings hold.
        foreach (var units in (AdUnitDetails[])[MediationSdkAdUnits ??= new(), MediationSdkAdUnitsTest ??= new()])
        {
            units.BannerAdUnit = WriteKeys(units.BannerAdUnit, rows, MediationRows, "Banner");
            units.InterstitialAdUnit = WriteKeys(units.InterstitialAdUnit, rows, MediationRows, "Interstitial");
            units.RewardedVideoAdUnit = WriteKeys(units.RewardedVideoAdUnit, rows, MediationRows, "Rewarded");
        }
    }

    [VeskaParserMethod]
    void ParseAnalytics(List<GameKeysData> rows)
    {
        // The old struct is read in full before the new one is assigned, so a credential without a
        // row keeps its pair.
        DesignAnalyticsKeys = new()
        {
            GameKey = WriteKeys(DesignAnalyticsKeys.GameKey, rows, DesignAnalyticsRows, "Game Key"),
            SecretKey = WriteKeys(DesignAnalyticsKeys.SecretKey, rows, DesignAnalyticsRows, "Secret Key"),
        };
        AppEventsAppId = KeyOf(rows, AppEventsRows, "App Id") ?? AppEventsAppId;
        AppEventsClientToken = KeyOf(rows, AppEventsRows, "Client Token") ?? AppEventsClientToken;
        SetAttributionTokens(rows);
        SetDayIndexEvents(rows);
        SetReachLevelEvents(rows);
    }

    [VeskaParserMethod]
    void ParseAdsApplicationIdentifier(List<GameKeysData> rows) =>
        AdsApplicationIdentifier = Write(AdsApplicationIdentifier, RowsOf(rows, AdsApplicationRows));

    /// <summary>
    /// The with-expression copies the struct, so the event lists survive while the token is
    /// replaced.
    /// </summary>
    void SetAttributionTokens(List<GameKeysData> rows) =>
        AttributionKeys = AttributionKeys with
        {
            AppToken = WriteKeys(AttributionKeys.AppToken, rows, AttributionRows, "App Token"),
        };

    // The sheet has only the events' ids, so the authored days and levels are kept by position.
    void SetDayIndexEvents(List<GameKeysData> rows)
    {
        var authored = AttributionKeys.ReachDayEvents ?? [];
        // The result is as long as the sheet's list of events. With authored days 1 and 3 and
        // three ids, the days come out as 1, 3 and 0, since a position past the authored end
        // yields a default event.
        var events = ParseEvents(rows, "appopen_")
            .Select((id, i) => new ReachDayEvent(authored.ElementAtOrDefault(i).DayIndex, id));
        AttributionKeys = AttributionKeys with { ReachDayEvents = [.. events] };
    }

    void SetReachLevelEvents(List<GameKeysData> rows)
    {
        var authored = AttributionKeys.ReachLevelEvents ?? [];
        // Pairs ids with levels by position, as the day events do, so the order of the events in
        // the sheet decides which level each id gets.
        var events = ParseEvents(rows, "veskaevent_")
            .Select((id, i) => new ReachLevelEvent(authored.ElementAtOrDefault(i).LevelIndex, id));
        AttributionKeys = AttributionKeys with { ReachLevelEvents = [.. events] };
    }

    /// <summary>
    /// GroupBy yields groups in order of first appearance, which keeps the positions stable. Rows
    /// appopen_1 for iPhone, appopen_1 for Android and appopen_2 for iPhone give two fresh pairs,
    /// the second with null for Android.
    /// </summary>
    static IEnumerable<VeskaPlatformSpecificString> ParseEvents(List<GameKeysData> rows, string eventPrefix) =>
        RowsOf(rows, AttributionRows)
            .Where(row => row.Data.StartsWith(eventPrefix, StringComparison.Ordinal))
            .GroupBy(row => row.Data)
            .Select(group => Write(null, group));

    /// <summary>
    /// Ignores the platform and takes the first match in sheet order. Without a match the default
    /// row has a null Value, which callers use to fall back.
    /// </summary>
    static string? KeyOf(List<GameKeysData> rows, string service, string name) =>
        TrimmedRows(rows, service, name).FirstOrDefault().Value;

    /// <returns>The target, untouched when no row names the key.</returns>
    [return: NotNullIfNotNull(nameof(target))]
    static VeskaPlatformSpecificString? WriteKeys(
        VeskaPlatformSpecificString? target,
        List<GameKeysData> rows,
        string service,
        string name
    ) => TrimmedRows(rows, service, name).ToList() is [_, ..] found ? Write(target, found) : target;

    /// <summary>
    /// The name may be any part of the cell, case-sensitive, so "Banner" also finds a longer label
    /// that contains it.
    /// </summary>
    static IEnumerable<GameKeysData> TrimmedRows(List<GameKeysData> rows, string service, string name) =>
        RowsOf(rows, service)
            .Where(row => row.Data.Contains(name))
            .Select(row => row with { Value = row.Value.Trim() });

    static IEnumerable<GameKeysData> RowsOf(List<GameKeysData> rows, string service) =>
        rows.Where(row => row.Type.Contains(service));

    // Into the pair the settings hold, since others may hold it too; a missing one is made.
    static VeskaPlatformSpecificString Write(VeskaPlatformSpecificString? target, IEnumerable<GameKeysData> rows)
    {
        target ??= new();
        // The first row for a platform wins over later duplicates, and a platform without a row is
        // given null. The rows are enumerated once per platform, so they must be repeatable.
        foreach (var platform in (StorePlatform[])[StorePlatform.IPhone, StorePlatform.Android])
            target.SetValue(rows.FirstOrDefault(row => row.Platform == platform).Value, platform);
        return target;
    }
}
