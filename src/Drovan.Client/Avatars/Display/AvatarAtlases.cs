namespace Drovan.Client.Avatars;

/// <summary>Which atlas holds which avatar sprite. All of a game's displays share one map.</summary>
internal sealed class AvatarAtlases
{
    private readonly Dictionary<string, Atlas> spriteToAtlasMap = [];

    public AvatarAtlases() : this([.. AvatarGrid.Atlases.Select(Art.BuiltIn)]) { }

    public AvatarAtlases(IReadOnlyList<Atlas> atlas) => InitializeAtlasMap(atlas);

    public static AvatarAtlases Current => GameHost.Current.State<AvatarAtlases>();

    /// <summary>Reference atlases, empty until the editor's package has arrived.</summary>
    public IReadOnlyList<Atlas> Miniatures { get; } = [.. AvatarGrid.MiniatureAtlases.Select(name => new Atlas(name))];

    /// <summary>Maps each sprite to the first of the eight atlases that holds it. Without all eight nothing is mapped.</summary>
    private void InitializeAtlasMap(IReadOnlyList<Atlas> atlas)
    {
        if (spriteToAtlasMap.Count > 0 || atlas.Count < AvatarGrid.Atlases.Count)
            return;
        foreach (var each in atlas.Take(AvatarGrid.Atlases.Count))
        {
            foreach (var name in each.Names)
                spriteToAtlasMap.TryAdd(name, each);
        }
    }

    /// <summary>The first atlas that holds the layer.</summary>
    public Atlas? Find(string spriteName) => spriteToAtlasMap.GetValueOrDefault(spriteName);
}
