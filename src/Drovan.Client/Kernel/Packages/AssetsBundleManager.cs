using System.Globalization;

namespace Drovan.Client.Kernel;

/// <summary>Downloadable packages by name. The version passed is ignored: the current cache version always holds.</summary>
internal interface IAssetsBundleManager
{
    bool isCached(string assetBundleName, int version);

    /// <summary>Calls back once every asset is loaded: inside this call when that is already so.</summary>
    IAssetsBundleWrapper LoadAssetBundle(string assetBundleName, int version, AssetBundleCallback? callback);
}

/// <summary>The side of the manager to which the downloader and the loader report.</summary>
internal interface IAssetsBundleAggregator
{
    IAssetsBundleWrapper? AddAssetBundle(AssetPackage package, string assetBundleName, int version);

    void UpdateDownloadProgress(string assetBundleName, float progress);

    IAssetsBundleWrapper? AddAsset(object? asset, string assetName, string bundleName, int version);

    /// <summary>Forgets the attempt, so that the next request starts a new one.</summary>
    void Fail(string assetBundleName, string error);

    /// <summary>The version that the server announced. When it has changed, the cache is emptied first.</summary>
    int CurrentCacheVersion();
}

/// <summary>Keeps one wrapper for each package and version, and calls everyone who asked for it when it is complete.</summary>
internal sealed class AssetsBundleManager(
    IEventDispatcher dispatcher, ApplicationConfiguration appConfig, LocalStoreDriver driver, GameHost host)
    : IAssetsBundleManager, IAssetsBundleAggregator
{
    public const string ASSETBUNDLE_EXTENSION = ".data";
    public const string ASSETS_PERSIST_KEY = "current_cache_version";

    private const float BytesInMegabyte = 1_000_000;

    private readonly List<AssetsBundleWrapper> assetsBundles = [];
    private readonly Dictionary<AssetsBundleWrapper, List<AssetBundleCallback>> callbacks = [];

    public bool isCached(string assetBundleName, int version) => host.Packages.IsCached(FileName(assetBundleName), CurrentCacheVersion());

    public IAssetsBundleWrapper LoadAssetBundle(string assetBundleName, int version, AssetBundleCallback? callback) =>
        Load(new AssetsBundleWrapper(FileName(assetBundleName), version), callback is null ? [] : [callback]);

    public IAssetsBundleWrapper? AddAssetBundle(AssetPackage package, string assetBundleName, int version)
    {
        if (Find(assetBundleName) is not { } wrapper)
            return null;
        wrapper.SetAssetBundle(package);
        dispatcher.Dispatch(AssetsEvents.ASSET_BUNDLE_DOWNLOADED, new AssetsBundleDownloadedEvent(wrapper.Name, wrapper.Version, package));
        return wrapper;
    }

    public void UpdateDownloadProgress(string assetBundleName, float progress)
    {
        foreach (var wrapper in assetsBundles)
        {
            if (wrapper.IsMyAssetName(assetBundleName))
                wrapper.progress = progress;
        }
    }

    public IAssetsBundleWrapper? AddAsset(object? asset, string assetName, string bundleName, int version)
    {
        if (Find(bundleName) is not { } wrapper)
            return null;
        wrapper.AddAsset(asset, assetName);
        CallBackWhenDone(wrapper);
        return wrapper;
    }

    public void Fail(string assetBundleName, string error)
    {
        if (Find(assetBundleName) is not { } wrapper)
            return;
        assetsBundles.Remove(wrapper);
        callbacks.Remove(wrapper, out var waiting);
        wrapper.Error = error;
        host.Log.Warning(error);
        var failure = new AssetsBundleFailedEvent(wrapper.Name, () => Load(wrapper, waiting ?? []));
        dispatcher.Dispatch(AssetsEvents.ASSET_BUNDLE_FAILED, failure);
    }

    public int CurrentCacheVersion()
    {
        var version = appConfig.AppCacheServerVersion;
        EmptyCacheUnlessOf(version);

        // What was on its way under another version is asked for again, so that nobody is left waiting.
        foreach (var overtaken in assetsBundles.FindAll(wrapper => wrapper.Version != version && !wrapper.IsDone()))
            Request(overtaken, version);
        return version;
    }

    private static string FileName(string name) =>
        name.EndsWith(ASSETBUNDLE_EXTENSION, StringComparison.Ordinal) ? name : name + ASSETBUNDLE_EXTENSION;

    private AssetsBundleWrapper? Find(string fileName)
    {
        var version = CurrentCacheVersion();
        return assetsBundles.Find(wrapper => wrapper.IsMe(fileName, version));
    }

    /// <summary>Joins the package's listed wrapper when there is one; else lists the given one and starts its download.</summary>
    private AssetsBundleWrapper Load(AssetsBundleWrapper unlisted, List<AssetBundleCallback> requesters)
    {
        var listed = Find(unlisted.Name);
        var wrapper = listed ?? unlisted;
        callbacks[wrapper] = [.. callbacks.GetValueOrDefault(wrapper, []), .. requesters];
        if (listed is null)
        {
            assetsBundles.Add(wrapper);
            Request(wrapper, appConfig.AppCacheServerVersion);
        }
        CallBackWhenDone(wrapper);
        return wrapper;
    }

    private void Request(AssetsBundleWrapper wrapper, int version)
    {
        wrapper.Restart(version);
        dispatcher.Dispatch(AssetsEvents.REQUEST_ASSET_BUNDLE, new AssetsBundleEvent(wrapper.Name, version));
    }

    private void CallBackWhenDone(AssetsBundleWrapper wrapper)
    {
        if (!wrapper.IsDone() || !callbacks.Remove(wrapper, out var waiting))
            return;
        foreach (var callback in waiting)
            host.Guard($"A requester of {wrapper.Name}", () => callback(wrapper));
    }

    private void EmptyCacheUnlessOf(int version)
    {
        var text = version.ToString(CultureInfo.InvariantCulture);
        try
        {
            var stored = driver.Get(ASSETS_PERSIST_KEY);
            if (stored == text)
                return;
            driver.Persist(ASSETS_PERSIST_KEY, text);

            // With no version kept, as after damaged preferences, nothing says that the cache is stale; its files are kept by
            // version in any case, so none of another version is ever read.
            if (stored == "")
                return;
            host.Log.Info($"Cleared {MathF.Round(host.Packages.SpaceOccupied / BytesInMegabyte)} MB");
            host.Packages.Clear();
            Log.Trace($"new  cacheVersion: {text}");
        }
        catch (Exception error)
        {
            Log.Warning($"The package cache could not be emptied: {error.Message}");
        }
    }
}
