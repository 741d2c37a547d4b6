namespace Corbel;

/// <summary>Where downloaded assets lie.</summary>
public static class CorbelAssetsUtil
{
    public static string Folder => Path.Combine(App.DataFolder, "Corbel", "assets_service");

    /// <summary>The asset's file, or null when it has not been downloaded.</summary>
    public static string? AssetFileFullPath(string assetName) =>
        FileNames.IsPlain(assetName) && Path.Combine(Folder, assetName) is var path && File.Exists(path) ? path : null;
}
