namespace Drovan.Pack.Packing;

/// <summary>A feature's art or sound. Every class that implements this is found and asked; nothing needs registering.</summary>
internal interface IContentSource
{
    void AddTo(Catalogue catalogue);
}

/// <summary>What goes into which package. Several sources may add to the same package and the same atlas.</summary>
internal sealed class Catalogue
{
    public const string BuiltInName = "resources";

    private readonly Dictionary<string, PackageContent> packages = [];

    /// <summary>Installed with the program, where every other package is downloaded.</summary>
    public PackageContent BuiltIn => Package(BuiltInName);

    /// <summary>The built-in atlas for the interface's own art.</summary>
    public AtlasContent Ui => BuiltIn.Atlas("ui");

    public IReadOnlyCollection<PackageContent> Packages => packages.Values;

    public static Catalogue Discover()
    {
        var catalogue = new Catalogue();
        var sources = typeof(Catalogue).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IContentSource)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal);
        foreach (var source in sources)
            ((IContentSource)Activator.CreateInstance(source)!).AddTo(catalogue);
        return catalogue;
    }

    /// <param name="name">Without ".data".</param>
    public PackageContent Package(string name) =>
        packages.TryGetValue(name, out var package) ? package : packages[name] = new PackageContent(name);
}

/// <summary>A mistake in the declared content, reported in one line.</summary>
internal sealed class ContentException(string message) : Exception(message);
