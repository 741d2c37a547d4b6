using Tarnwick.Engine;

namespace Tarnwick.AssetBundles;

/// <summary>An open bundle as a scene may hold one. The bundle service keeps its own by name.</summary>
public sealed class LoadedAssetBundle
{
    [Designed("The bundles' namespace declares this holder with its one field, although no load goes through it.")]
    public Bundle? assetBundle;
}

/// <summary>A scene's marker for bundles. It does nothing: the bundle service opens and keeps them.</summary>
public sealed class AssetBundleManager : Behaviour;
