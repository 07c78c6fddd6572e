/*
 * Follows one package from request to last asset. The manager calls Restart at each request,
 * SetAssetBundle when the package arrives and AddAsset for each decoded asset; once as many assets
 * are held as the package names, IsDone is true and GetAsset starts to answer. Name and version
 * together tell the manager whether a report belongs to this wrapper.
 */
namespace Drovan.Client.Kernel;

/// <summary>The name and cache version by which a package is known.</summary>
internal abstract class AssetsBundleIdentity(string assetBundleName, int version)
{
    public string Name => assetBundleName;

    public int Version { get; protected set; } = version;

    public string Id => $"{Name}|{Version}";

    public bool IsMe(string assetBundleName, int version) => IsMyAssetName(assetBundleName) && version == Version;

    public bool IsMyAssetName(string assetBundleName) => assetBundleName == Name;
}

/// <summary>Collects a package's assets as they are loaded.</summary>
internal sealed class AssetsBundleWrapper(string assetBundleName, int version)
    : AssetsBundleIdentity(assetBundleName, version), IAssetsBundleWrapper
{
    private readonly OrderedDictionary<string, object?> assets = [];
    private int assetsCount;

    public AssetPackage? assetBundle { get; private set; }

    public float progress { get; set; }

    public string? Error { get; set; }

    /// <summary>Forgets an unfinished attempt, so that those who watch this wrapper see the next one.</summary>
    public void Restart(int newVersion)
    {
        // Old assets would otherwise count towards the new attempt's total.
        Unload(unloadAllObjects: true);
        Version = newVersion;
        assetsCount = 0;
        progress = 0;
        Error = null;
    }

    public void SetAssetBundle(AssetPackage package)
    {
        assetBundle = package;
        assetsCount = package.AssetNames.Count;
    }

    /// <summary>
    /// A repeated name keeps the first asset and is not counted again; a null asset does count.
    /// </summary>
    public void AddAsset(object? asset, string assetName) => assets.TryAdd(assetName, asset);

    /// <summary>
    /// Before the package arrives both counts are zero, which must not pass for complete.
    /// </summary>
    public bool IsDone() => assetsCount != 0 && assets.Count == assetsCount;

    public float Progress() => progress;

    public T? GetAsset<T>(string assetName) where T : class
    {
        if (!IsDone())
            return null;
        // The full path wins, and an asset of another type throws here, whereas the looser search
        // below skips it.
        if (assets.TryGetValue(assetName, out var exact))
            return (T?)exact;
        return assets.Where(asset => Answers(asset.Key, assetName)).Select(asset => asset.Value).OfType<T>().FirstOrDefault();
    }

    public List<string> GetAssetNames() => [.. assets.Keys];

    public void Unload(bool unloadAllObjects)
    {
        assetBundle = null;
        if (unloadAllObjects)
            assets.Clear();
    }

    /// <summary>
    /// The path "ui/star.png" answers to "star.png", "star" and "ui/star".
    /// </summary>
    private static bool Answers(string path, string assetName) =>
        assetName == Path.GetFileName(path) || assetName == Path.GetFileNameWithoutExtension(path)
        || assetName == Path.ChangeExtension(path, null);
}
