namespace Drovan.Client.Avatars;

/// <summary>Names the sprites of an item: hair 7 is drawn from hair-007a to hair-007d.</summary>
internal static class AvatarSpriteNameGenerator
{
    /// <summary>Takes the skin colour.</summary>
    public const string LAYER_A = "a";

    /// <summary>Takes the item's colour.</summary>
    public const string LAYER_B = "b";

    /// <summary>Keeps its own colours.</summary>
    public const string LAYER_C = "c";

    /// <summary>Takes the hair colour.</summary>
    public const string LAYER_D = "d";

    public static string Id(IAvatarItem item) => item.Id is null ? "" : $"{item.Type}-{item.Id.PadLeft(3, '0')}";

    public static string createSpriteName(IAvatarItem item, string layer, string prefix) => prefix + Id(item) + layer;
}
