using Drovan.Engine.Web;

namespace Drovan.Engine.Assets;

/// <summary>One package on its way from the cache or the network. When done it has either its package or an error.</summary>
public sealed class PackageTransfer(string fileName, int version)
{
    public string FileName { get; } = fileName;

    public int Version { get; } = version;

    public bool IsDone => Package is not null || Error is not null;

    /// <summary>From 0 to 1.</summary>
    public float Progress => Download?.Progress ?? 1;

    public AssetPackage? Package { get; internal set; }

    public string? Error { get; internal set; }

    internal HttpTransfer? Download { get; set; }
}
