/*
 * Runs one routine for each REQUEST_ASSET_BUNDLE event that the mediator receives. Download polls
 * the transfer once a frame, passes its progress to the aggregator and ends by handing over the
 * package or reporting a failure. When the cache version has moved on, it stops without a report.
 */
namespace Drovan.Client.Kernel;

/// <summary>Fetches the requested packages, from the cache or else from the assets server.</summary>
internal sealed class AssetsBundleDownloaderView : EventView
{
    public const string WEB_PLAYER_FOLDER = "WebPlayer";
    public const string WEB_GL_FOLDER = "WebGL";
    public const string ANDROID_FOLDER = "Android";
    public const string IOS_FOLDER = "Ios";
    public const string OSX_FOLDER = "Osx";
    public const string WINDOWS_FOLDER = "Windows";

    /// <summary>So much of the engine's version names the folder of the packages that it can read.</summary>
    private const int VersionFolderLength = 6;

    [Inject] public IServerConfig serverConfig { get; set; } = null!;

    [Inject] public IAssetsBundleAggregator assetBundleManager { get; set; } = null!;

    public void DownloadAssetBundle(string name, int version) => StartRoutine(Download(name, version));

    private IEnumerable<Wait> Download(string name, int version)
    {
        // Slicing throws when the engine version has fewer than six characters.
        var folder = $"{GameHost.EngineVersion[..VersionFolderLength]}/{serverConfig.ZoneName}/{ANDROID_FOLDER}";
        var address = $"{serverConfig.AssetsBundleUrl}/assetsBundles/{folder}/{name}";
        Log.Trace($"Loading asset bundle: ({version}) {address}");

        var transfer = Host.Packages.Fetch(address, version);
        do
        {
            yield return Wait.Frame;
            // CurrentCacheVersion itself asks again for unfinished packages of another version, so
            // a new routine takes over and this one must not touch its progress.
            if (version != assetBundleManager.CurrentCacheVersion())
                yield break;
            assetBundleManager.UpdateDownloadProgress(name, transfer.Progress);
        }
        while (!transfer.IsDone);

        // An empty package counts as a failure, because a wrapper with zero assets never becomes
        // done and its requesters would go on waiting.
        if (transfer.Package is { AssetNames.Count: > 0 } package)
            assetBundleManager.AddAssetBundle(package, name, version);
        else
            assetBundleManager.Fail(name, $"{address} could not be loaded: {transfer.Error ?? "the package is empty"}");
    }
}

/// <summary>Starts a download for each request of the package manager.</summary>
internal sealed class AssetsBundleDownloaderMediator : Mediator<AssetsBundleDownloaderView>
{
    protected override void OnRegister() => Listen<AssetsBundleEvent>(
        AssetsEvents.REQUEST_ASSET_BUNDLE, request => View.DownloadAssetBundle(request.AssetBundleName, request.Version));
}
