using Drovan.Engine.Scenes;

namespace Drovan.Engine.Assets;

/// <summary>Downloads packages and keeps them by name and version, in the profile's folder or, without one, in memory.</summary>
public sealed class PackageCache
{
    private readonly GameHost host = GameHost.Current;
    private readonly IPackageShelf shelf;

    /// <summary>What the shelf could not take, such as on a full disk or in a read-only profile, kept for this run.</summary>
    private readonly MemoryShelf unsaved = new();
    private readonly List<PackageTransfer> running = [];

    public PackageCache()
    {
        shelf = host.Environment.ProfileFolder is { } profile ? new FolderShelf(Path.Combine(profile, "packages")) : new MemoryShelf();
        host.FrameStarting += FinishDownloads;
    }

    /// <summary>In bytes.</summary>
    public long SpaceOccupied => shelf.Size + unsaved.Size;

    /// <param name="fileName">With its extension.</param>
    public bool IsCached(string fileName, int version) => shelf.Has(KeyOf(fileName, version)) || unsaved.Has(KeyOf(fileName, version));

    public void Clear()
    {
        unsaved.Clear();
        shelf.Clear();
    }

    /// <summary>Done at once when a sound copy of that version is cached; a damaged copy is downloaded again.</summary>
    public PackageTransfer Fetch(string url, int version)
    {
        var transfer = new PackageTransfer(url[(url.LastIndexOf('/') + 1)..], version);
        transfer.Package = ReadCached(transfer);
        if (transfer.Package is null)
        {
            transfer.Download = host.Http.Get(url);
            running.Add(transfer);
        }
        return transfer;
    }

    /// <summary>Escaped and prefixed, so that no name can point outside the cache.</summary>
    private static string KeyOf(string fileName, int version) => $"v{version}-{Uri.EscapeDataString(fileName)}";

    private AssetPackage? ReadCached(PackageTransfer transfer)
    {
        var key = KeyOf(transfer.FileName, transfer.Version);
        try
        {
            if (unsaved.Has(key))
                return new AssetPackage(transfer.FileName, unsaved.Read(key));
            return shelf.Has(key) ? new AssetPackage(transfer.FileName, shelf.Read(key)) : null;
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            host.Log.Warning($"The cached copy of {transfer.FileName} is unusable: {error.Message}");
            return null;
        }
    }

    private void FinishDownloads()
    {
        for (var i = running.Count - 1; i >= 0; i--)
        {
            var transfer = running[i];
            if (transfer.Download is not { IsDone: true } download)
                continue;
            running.RemoveAt(i);
            transfer.Error = download.Error;
            if (download.Error is null)
                Accept(transfer, download.Bytes);
        }
    }

    private void Accept(PackageTransfer transfer, byte[] file)
    {
        try
        {
            transfer.Package = new AssetPackage(transfer.FileName, file);
            shelf.Write(KeyOf(transfer.FileName, transfer.Version), file);
        }
        catch (InvalidDataException error)
        {
            transfer.Error = error.Message;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The package still serves this run.
            unsaved.Write(KeyOf(transfer.FileName, transfer.Version), file);
            host.Log.Warning($"{transfer.FileName} cannot be cached: {error.Message}");
        }
    }
}
