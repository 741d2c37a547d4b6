using Newtonsoft.Json;

namespace Tarnwick.Services;

/// <summary>Small records that a service keeps in the preferences and can do without.</summary>
public static class SavedJson
{
    /// <summary>A missing or damaged record reads as a new one.</summary>
    public static T Read<T>(string key)
        where T : new()
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(Prefs.GetString(key, "")) ?? new T();
        }
        catch (JsonException)
        {
            return new T();
        }
    }

    public static void Write(string key, object record) => Prefs.SetString(key, JsonConvert.SerializeObject(record));
}
