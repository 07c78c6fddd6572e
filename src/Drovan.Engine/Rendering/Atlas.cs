using Drovan.Engine.Scenes;

namespace Drovan.Engine.Rendering;

/// <summary>Pictures by name, each decoded at first use; or a reference to another atlas, which can be repointed later.</summary>
public sealed class Atlas
{
    private readonly Dictionary<string, Lazy<Artwork>> pictures;

    public Atlas(string name, IEnumerable<string> names, Func<string, Artwork> load)
    {
        Name = name;
        pictures = names.ToDictionary(each => each, each => new Lazy<Artwork>(() => load(each)));
    }

    /// <summary>A reference atlas. Sprites that use it show nothing until it has a replacement.</summary>
    public Atlas(string name)
    {
        Name = name;
        pictures = [];
    }

    public string Name { get; }

    /// <summary>The atlas that answers in place of this one.</summary>
    public Atlas? Replacement
    {
        get;
        set
        {
            field = value;
            GameHost.Current.Invalidate();
        }
    }

    public IReadOnlyCollection<string> Names => Replacement?.Names ?? pictures.Keys;

    public bool Has(string name) => Replacement?.Has(name) ?? pictures.ContainsKey(name);

    public Artwork? Find(string name) => Replacement is { } other ? other.Find(name) : pictures.GetValueOrDefault(name)?.Value;
}
