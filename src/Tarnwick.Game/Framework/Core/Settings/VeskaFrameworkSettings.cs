using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>
/// Every tunable that can change without a new build. A value comes from its default here, then from the shipped
/// asset, then from the remote key that <see cref="VeskaConfigAttribute"/> gives it.
/// </summary>
public sealed partial class VeskaFrameworkSettings
{
    public const string AssetPath = "data/VeskaFrameworkSettings.json";
    const string DocumentFolder = "data/config";

    [JsonIgnore]
    [Designed("The loading screen's fixed colour, as the settings object gives it.")]
    public Color LoadingScreenBackground { get; } = new(0.14f, 0.13f, 0.13f, 1);

    /// <summary>A fresh copy of the shipped settings, untouched by remote values.</summary>
    public static VeskaFrameworkSettings Load()
    {
        var settings = Content.ReadJson<VeskaFrameworkSettings>(AssetPath);

        // Documents are files named after their key, because JSON inside a JSON string is no fun to edit.
        foreach (var (key, bindings) in VeskaFrameworkSettingsRemoteConfigExtension.GetConfigDictionary())
        {
            var path = $"{DocumentFolder}/{key}.json";
            if (bindings[0].Member.PropertyType == typeof(string) && Content.Exists(path))
                bindings[0].Member.SetValue(settings, Content.ReadText(path));
        }
        return settings;
    }
}
