namespace Drovan.Client.Kernel;

/// <summary>Decodes the assets of a downloaded package and hands them to the package manager.</summary>
internal sealed class AssetsBundleLoaderView : EventView
{
    /// <summary>Spreads a large package over frames, so that the curtain and the spinner keep moving.</summary>
    private const int AssetsPerFrame = 8;

    [Inject] public IAssetsBundleAggregator assetBundleManager { get; set; } = null!;

    public void LoadAssetBundle(string name, int version, AssetPackage package) => StartRoutine(Load(name, version, package));

    private IEnumerable<Wait> Load(string name, int version, AssetPackage package)
    {
        foreach (var paths in package.AssetNames.Chunk(AssetsPerFrame))
        {
            yield return Wait.Frame;
            if (version != assetBundleManager.CurrentCacheVersion() || !paths.All(path => TryLoad(name, version, package, path)))
                yield break;
        }
    }

    private bool TryLoad(string name, int version, AssetPackage package, string path)
    {
        try
        {
            var wrapper = assetBundleManager.AddAsset(package.Load<object>(path), path, name, version);
            if (wrapper?.IsDone() == true)
                wrapper.Unload(unloadAllObjects: false);
            return true;
        }
        catch (Exception error)
        {
            assetBundleManager.Fail(name, $"{path} in {name} could not be read: {error.Message}");
            return false;
        }
    }
}

/// <summary>Starts loading each package that has been downloaded.</summary>
internal sealed class AssetsBundleLoaderMediator : Mediator<AssetsBundleLoaderView>
{
    protected override void OnRegister() => Listen<AssetsBundleDownloadedEvent>(
        AssetsEvents.ASSET_BUNDLE_DOWNLOADED, done => View.LoadAssetBundle(done.AssetBundleName, done.Version, done.AssetBundle));
}
