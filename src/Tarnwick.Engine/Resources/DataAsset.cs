namespace Tarnwick.Engine;

/// <summary>Authored data that is read once and then shared: "Enemies/Slime" is data/Enemies/Slime.json.</summary>
public static class DataAsset<T>
    where T : class
{
    static readonly Dictionary<string, T> Loaded = [];

    public static T Load(string path)
    {
        if (!Loaded.TryGetValue(path, out var asset))
            Loaded[path] = asset = Content.ReadJson<T>($"data/{path}.json");
        return asset;
    }
}
