namespace Drovan.Client.Kernel;

/// <summary>The events between the package manager, its downloader and its loader.</summary>
internal static class AssetsEvents
{
    public const string REQUEST_ASSET_BUNDLE = nameof(REQUEST_ASSET_BUNDLE);
    public const string REQUEST_WARM_ASSET_BUNDLE_CACHE = nameof(REQUEST_WARM_ASSET_BUNDLE_CACHE);
    public const string ASSET_BUNDLE_DOWNLOADED = nameof(ASSET_BUNDLE_DOWNLOADED);
    public const string ASSET_BUNDLE_FAILED = nameof(ASSET_BUNDLE_FAILED);
}

internal sealed record AssetsBundleEvent(string AssetBundleName, int Version);

internal sealed record AssetsBundleDownloadedEvent(string AssetBundleName, int Version, AssetPackage AssetBundle);

/// <param name="Retry">Asks for the package again on behalf of everyone who was waiting for it.</param>
internal sealed record AssetsBundleFailedEvent(string AssetBundleName, Action Retry);
