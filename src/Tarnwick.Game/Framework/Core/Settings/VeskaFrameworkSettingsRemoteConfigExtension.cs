/*
 * Maps remote keys to settings properties by reflection and converts text into each property's
 * type. The setters all end in Apply, which looks the key up in the cached binding table and sends
 * JSON settings to ApplyDocument and plain ones through GetSafeConfigValue to ConvertText. Reads
 * go the other way, through the first binding of a key. Text that cannot be converted is logged
 * and leaves the current value in place, so one bad remote entry does not stop the others.
 */
using System.Globalization;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarnwick.Game;

/// <summary>Moves values between remote keys and the settings. A value that does not convert changes nothing.</summary>
public static class VeskaFrameworkSettingsRemoteConfigExtension
{
    const string TAG = "RemoteConfigEx";

    /// <summary>
    /// Built on first use and shared by all settings objects, since it holds only property
    /// descriptions and no values.
    /// </summary>
    static Dictionary<string, List<ConfigInfoCacheWrapper>>? _bindings;

    /// <summary>The settings under each key, in declaration order: the first one answers reads of a shared key.</summary>
    public static IReadOnlyDictionary<string, List<ConfigInfoCacheWrapper>> GetConfigDictionary(bool force = false)
    {
        if (force || _bindings is not { Count: > 0 })
        {
            // Reflection promises no order for properties, so sorting by metadata token fixes
            // which binding comes first. Grouping keeps that order inside each key.
            _bindings = (
                from member in typeof(VeskaFrameworkSettings).GetProperties()
                let config = member.GetCustomAttribute<VeskaConfigAttribute>()
                where config != null
                orderby member.MetadataToken
                group new ConfigInfoCacheWrapper(member, config) by config.Id
            ).ToDictionary(key => key.Key, key => key.ToList());
        }
        return _bindings;
    }

    public static Dictionary<string, object?> GetConfigValues(this VeskaFrameworkSettings settings) =>
        GetConfigDictionary().Keys.ToDictionary(key => key, settings.GetConfigValue);

    /// <summary>
    /// An unknown key gives null, which looks the same as a known setting whose value is null. JSON
    /// settings come back as text, not as the object.
    /// </summary>
    public static object? GetConfigValue(this VeskaFrameworkSettings settings, string key)
    {
        if (!GetConfigDictionary().TryGetValue(key, out var bindings))
            return null;

        var value = bindings[0].Member.GetValue(settings);
        return bindings[0].Config.IsJson ? Json.Write(value) : value;
    }

    /// <summary>Applies the cloud's text for every key; a key it has no text for is left alone.</summary>
    public static void SetConfigValuesFromRemote(
        this VeskaFrameworkSettings settings,
        bool force,
        Func<string, string?> cloudValue
    )
    {
        // The force flag rebuilds the binding table once, before the loop; it does not make a
        // missing or unreadable value count.
        foreach (var key in GetConfigDictionary(force).Keys)
            settings.SetConfigValueFromRemote(key, cloudValue(key));
    }

    public static void SetConfigValueFromRemote(this VeskaFrameworkSettings settings, string key, string? cloudValue) =>
        Apply(settings, key, cloudValue, isOverride: false);

    public static void SetConfigValueObject(this VeskaFrameworkSettings settings, string key, object? value)
    {
        // A JSON null counts as no value, like a plain null. Invariant formatting keeps 1.5 as
        // "1.5" on a device whose language writes "1,5".
        if (value is not (null or JToken { Type: JTokenType.Null }))
            Apply(settings, key, Convert.ToString(value, CultureInfo.InvariantCulture), isOverride: false);
    }

    public static void SetConfigValueVeska(
        this VeskaFrameworkSettings settings,
        string key,
        VeskaConfigValue configValue
    ) => Apply(settings, key, configValue.StringValue, isOverride: true);

    /// <summary>Does nothing: the debug page keeps <see cref="VeskaFrameworkSettings.DebugOverrideValues"/> itself.</summary>
    public static void AddOverrideConfig(this VeskaFrameworkSettings settings, string key, string value) { }

    /// <inheritdoc cref="AddOverrideConfig"/>
    [Designed(
        "The settings' hook for taking a remote override off, which changes nothing: the debug page keeps its own list."
    )]
    public static void RemoveOverrideFromVeskaFrameworkSettings(this VeskaFrameworkSettings settings, string key) { }

    /// <summary>
    /// Returns false with a null target when the text does not fit the type, for example "abc" or
    /// "99999999999" for an int. Only the conversion failures listed in the filter are absorbed;
    /// other exceptions reach the caller.
    /// </summary>
    public static bool GetSafeConfigValue(string key, string source, out object? target, Type targetType)
    {
        target = null;
        try
        {
            target = ConvertText(key, source, targetType);
            VeskaLog.Log(TAG, $"[{key}]:[{source} - {targetType.Name}] - {target}");
            return true;
        }
        catch (Exception e)
            when (e is FormatException or OverflowException or ArgumentException or InvalidCastException)
        {
            VeskaLog.LogE(TAG, $"[{key}]:[{source} - {targetType.Name}] - {target} - Ex:{e.Message}");
            VeskaLog.LogW(
                TAG,
                $"InApp default config value will be used for [{key}] => Source:{source} - Target:{target} - Type:{targetType.Name}"
            );
            return false;
        }
    }

    /// <summary>
    /// Null text means there is nothing to apply, but empty text is a value: it sets a string
    /// setting to empty and fails to convert for a number.
    /// </summary>
    static void Apply(VeskaFrameworkSettings settings, string key, string? text, bool isOverride)
    {
        if (text == null || !GetConfigDictionary().TryGetValue(key, out var bindings))
            return;

        // Settings that share a key are converted one by one for their own type, so one can take
        // the text while another keeps its value.
        foreach (var (member, config) in bindings)
        {
            if (config.IsJson)
                ApplyDocument(settings, member, key, text, isOverride);
            else if (GetSafeConfigValue(key, text, out var value, member.PropertyType))
                member.SetValue(settings, value);
        }
    }

    // The document can hold the attribution token, so neither it nor a parser's quote from it is ever logged.
    static void ApplyDocument(
        VeskaFrameworkSettings settings,
        PropertyInfo member,
        string key,
        string text,
        bool isOverride
    )
    {
        try
        {
            // Only an override may replace the attribution keys as a whole; ordinary remote text
            // is limited to the reach-level events. For other documents the pattern also rejects a
            // null result, so the text "null" does not erase a setting.
            if (member.PropertyType == typeof(AttributionKeys) && !isOverride)
                settings.SetReachLevelEvents(Json.Read<ReachLevelEventsData>(text));
            else if (JsonConvert.DeserializeObject(text, member.PropertyType) is { } document)
                member.SetValue(settings, document);
            VeskaLog.Log(TAG, $"{key} : applied");
        }
        catch (JsonException)
        {
            VeskaLog.LogE(TAG, $"[{key}] is not a valid document; its value is kept.");
        }
    }

    static object ConvertText(string key, string source, Type type)
    {
        if (type == typeof(string) || type == typeof(char))
            return source;
        // A comma is taken as the decimal mark, not as a thousands separator: "1,5" gives 1.5 for
        // a float, and "1,000" gives 1. For an int, both fail and the value is kept.
        if (type == typeof(int) || type == typeof(float) || type == typeof(double) || type == typeof(decimal))
            return Convert.ChangeType(source.Trim().Replace(',', '.'), type, CultureInfo.InvariantCulture);
        if (type == typeof(bool))
            return VeskaConfigValue.ParseBoolean(source)
                ?? throw new FormatException($"Config source is not a boolean value for [{key}]!");
        // Names are case-sensitive. An unknown name throws ArgumentException, which
        // GetSafeConfigValue turns into a kept value.
        if (type.IsEnum)
            return Enum.Parse(type, source);

        var value = Convert.ChangeType(source, type, CultureInfo.InvariantCulture);
        VeskaLog.LogW(
            TAG,
            $"An unknown config type detected for [{key}]! Double check if it's value is correctly set. => Source:{source} - Target:{value} - Type:{type.Name}"
        );
        return value;
    }
}
