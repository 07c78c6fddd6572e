namespace Drovan.Client.Kernel;

/// <summary>Stands for a package that is already cached and that its scene loads by itself. It holds no assets.</summary>
internal sealed class CompletedAssetsBundleWrapper(string assetBundleName, int version)
    : AssetsBundleIdentity(assetBundleName, version), IAssetsBundleWrapper
{
    public string? Error => null;

    public void SetAssetBundle(AssetPackage package) { }

    public void AddAsset(object? asset, string assetName) { }

    public bool IsDone() => true;

    public float Progress() => 1;

    public T? GetAsset<T>(string assetName) where T : class => throw new NotImplementedException($"Load {Name} to get at its assets.");

    public List<string> GetAssetNames() => [];

    public void Unload(bool unloadAllObjects) { }
}
