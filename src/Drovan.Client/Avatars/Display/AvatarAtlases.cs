namespace Drovan.Client.Avatars;

/// <summary>Which atlas holds which avatar sprite. All of a game's displays share one map.</summary>
internal sealed class AvatarAtlases
{
    private readonly Dictionary<string, Atlas> spriteToAtlasMap = [];

    public AvatarAtlases()
    {
        foreach (var atlas in AvatarGrid.Atlases.Select(Art.BuiltIn))
        {
            foreach (var name in atlas.Names)
                spriteToAtlasMap.TryAdd(name, atlas);
        }
    }

    public static AvatarAtlases Current => GameHost.Current.State<AvatarAtlases>();

    /// <summary>Reference atlases, empty until the editor's package has arrived.</summary>
    public IReadOnlyList<Atlas> Miniatures { get; } = [.. AvatarGrid.MiniatureAtlases.Select(name => new Atlas(name))];

    /// <summary>The first atlas that holds the layer.</summary>
    public Atlas? Find(string spriteName) => spriteToAtlasMap.GetValueOrDefault(spriteName);
}
