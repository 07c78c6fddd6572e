/*
 * Stores package files by key, either in a folder on disk or in a dictionary that lasts as long as
 * its shelf. Callers ask Has before Read, because both shelves throw for a missing key.
 */
namespace Drovan.Engine.Assets;

/// <summary>Where the package cache keeps its files. A key is a plain file name.</summary>
internal interface IPackageShelf
{
    long Size { get; }

    bool Has(string key);

    byte[] Read(string key);

    void Write(string key, byte[] file);

    void Clear();
}

internal sealed class FolderShelf(string folder) : IPackageShelf
{
    public long Size => Files.Sum(file => file.Length);

    /// <summary>
    /// Empty before the first write has created the folder, so Size gives 0 and Clear does nothing.
    /// </summary>
    private FileInfo[] Files => Directory.Exists(folder) ? new DirectoryInfo(folder).GetFiles() : [];

    public bool Has(string key) => File.Exists(Path.Combine(folder, key));

    public byte[] Read(string key) => File.ReadAllBytes(Path.Combine(folder, key));

    public void Write(string key, byte[] file)
    {
        Directory.CreateDirectory(folder);
        // Written under a random name and then moved, so that a write that breaks off leaves no
        // partial file under the key.
        var draft = Path.Combine(folder, Path.GetRandomFileName());
        File.WriteAllBytes(draft, file);
        File.Move(draft, Path.Combine(folder, key), overwrite: true);
    }

    public void Clear() => Array.ForEach(Files, file => file.Delete());
}

internal sealed class MemoryShelf : IPackageShelf
{
    private readonly Dictionary<string, byte[]> files = [];

    public long Size => files.Values.Sum(file => file.LongLength);

    public bool Has(string key) => files.ContainsKey(key);

    public byte[] Read(string key) => files[key];

    public void Write(string key, byte[] file) => files[key] = file;

    public void Clear() => files.Clear();
}
