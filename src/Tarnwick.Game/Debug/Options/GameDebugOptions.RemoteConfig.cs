/*
 * Builds a console page with a setting for each remote value of a supported type, and turns what
 * is entered there into overrides. AddRemoteConfigSettings fills the page; each setting then reads
 * its value from the framework and writes through Override. RemoveRemoteConfigSettings clears the
 * list of overrides, takes the page down and sets the values from remote again. Both steer by
 * remoteConfigContainer.
 */
namespace Tarnwick.Game;

// A page with every remote value on it, to try other values while the game runs. Nothing here is saved.
public sealed partial class GameDebugOptions
{
    const string RemoteCategory = "RemoteConfig";
    const string RemotePage = "Remote";

    /// <summary>
    /// Null means that the page was removed. It starts as an empty page, which does not count as
    /// enabled.
    /// </summary>
    static OptionContainer? remoteConfigContainer = new(RemotePage);

    static VeskaFrameworkSettings Settings => VeskaFramework.Settings;

    /// <summary>
    /// The value is looked up at each read, so the page follows later changes. T must be the
    /// value's own type, because unboxing an int as a double, for example, throws.
    /// </summary>
    public static DebugSetting CreateOptionForType<T>(string key) =>
        new(
            key,
            "RemoteConfigOptions",
            typeof(T),
            () => (T?)Settings.GetConfigValue(key),
            value => Override(key, value)
        );

    [Designed("The debug page's own list of remote overrides: sets one.")]
    public static void AddOverrideToVeskaFrameworkSettings(string key, string value)
    {
        // The list is created on first use. An entry with the same key is changed in place, so
        // setting a key twice does not add a second one.
        var overrides = Settings.DebugOverrideValues ??= [];
        if (overrides.Find(entry => entry.Key == key) is { } existing)
            existing.Value = value;
        else
            overrides.Add(new() { Key = key, Value = value });
    }

    [Designed("The debug page's own list of remote overrides: takes one off.")]
    public static void RemoveOverrideFromVeskaFrameworkSettings(string key) =>
        Settings.DebugOverrideValues?.RemoveAll(entry => entry.Key == key);

    [Option(RemoteCategory, Needs.Profile)]
    public void AddRemoteConfigSettings()
    {
        // Only a page with options on it counts as enabled. An empty one, as after a pass that
        // found no usable value, is replaced below.
        if (remoteConfigContainer is { Options.Count: > 0 })
        {
            DebugConsole.Say("Remote config options already enabled!");
            return;
        }
        if (remoteConfigContainer is not null)
            DebugConsole.Remove(remoteConfigContainer);

        DebugConsole.Add(remoteConfigContainer = new(RemotePage));
        foreach (var (key, value) in Settings.GetConfigValues())
        {
            if (CreateOption(key, value) is { } option)
                remoteConfigContainer.Options.Add(option);
            else
                Log.Info($"Creating option for {key} has failed!");
        }
        DebugConsole.Say("Remote config options enabled!");
    }

    [Option(RemoteCategory, Needs.Profile)]
    public void RemoveRemoteConfigSettings()
    {
        if (remoteConfigContainer is null)
            return;

        Settings.DebugOverrideValues?.Clear();
        DebugConsole.Remove(remoteConfigContainer);
        Settings.SetConfigValuesFromRemote(force: false, CloudConfig.Instance.GetValue);
        // With null here a second removal returns at once, and the next enabling builds a new
        // page.
        remoteConfigContainer = null;
        DebugConsole.Say("Remote config options disabled!");
    }

    /// <summary>
    /// The type of the value at run time picks the type of the setting. Null or an unlisted type,
    /// such as a long, gives null, which the caller logs and skips.
    /// </summary>
    static DebugSetting? CreateOption(string key, object? value) =>
        value switch
        {
            string => CreateOptionForType<string>(key),
            char => CreateOptionForType<char>(key),
            int => CreateOptionForType<int>(key),
            double => CreateOptionForType<double>(key),
            float => CreateOptionForType<float>(key),
            decimal => CreateOptionForType<decimal>(key),
            bool => CreateOptionForType<bool>(key),
            _ => null,
        };

    static void Override(string key, object value)
    {
        // The text is made once, so the registered override and the value put in force cannot
        // differ.
        var text = DebugSetting.TextOf(value);
        Settings.AddOverrideConfig(key, text);
        Settings.SetConfigValueVeska(key, new VeskaConfigValue(text));
    }
}
