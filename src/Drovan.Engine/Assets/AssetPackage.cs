namespace Drovan.Engine.Assets;

/// <summary>Atlases, pictures, sounds, sound banks, fonts and texts by name. Each is decoded at first use and then kept.</summary>
public sealed class AssetPackage
{
    private readonly Dictionary<string, Lazy<object>> assets = [];
    private readonly ILookup<string, string> pathsByBareName;

    /// <exception cref="InvalidDataException">The file is not a package, or is damaged.</exception>
    public AssetPackage(string name, byte[] file)
    {
        Name = name;
        foreach (var (path, compressed) in PackageFormat.Read(file))
            assets[path] = new Lazy<object>(() => AssetCodec.Decode(path, PackageFormat.Expand(compressed)));
        AssetNames = [.. assets.Keys];
        pathsByBareName = AssetNames.ToLookup(path => Path.ChangeExtension(path, null));
    }

    public string Name { get; }

    /// <summary>The path of every asset, with its extension.</summary>
    public IReadOnlyList<string> AssetNames { get; }

    public static AssetPackage Open(string path) => new(Path.GetFileName(path), File.ReadAllBytes(path));

    /// <summary>The asset of that type and name, with or without its extension; null when there is none.</summary>
    public T? Load<T>(string name) where T : class => assets.TryGetValue(name, out var asset)
        ? asset.Value as T
        : pathsByBareName[name].Select(path => assets[path].Value).OfType<T>().FirstOrDefault();

    /// <summary>For an asset that the game cannot do without.</summary>
    public T Require<T>(string name) where T : class =>
        Load<T>(name) ?? throw new KeyNotFoundException($"{Name} holds no {typeof(T).Name} named \"{name}\".");
}
