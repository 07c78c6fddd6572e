namespace Drovan.Client.Kernel;

internal delegate void AssetBundleCallback(IAssetsBundleWrapper wrapper);

/// <summary>A package that is being loaded, or has been.</summary>
internal interface IAssetsBundleWrapper
{
    string Id { get; }

    /// <summary>Why the last attempt failed; none while all is well.</summary>
    string? Error { get; }

    void SetAssetBundle(AssetPackage package);

    void AddAsset(object? asset, string assetName);

    bool IsMe(string assetBundleName, int version);

    bool IsMyAssetName(string assetBundleName);

    bool IsDone();

    /// <summary>Of the download, from 0 to 1.</summary>
    float Progress();

    /// <summary>By path or by file name, with or without extension. None until the package is done, and for an unknown name.</summary>
    T? GetAsset<T>(string assetName) where T : class;

    List<string> GetAssetNames();

    void Unload(bool unloadAllObjects);
}
