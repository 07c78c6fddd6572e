namespace Drovan.Client.Avatars;

/// <summary>Which of an avatar's colours tints which category, and which palette offers it.</summary>
internal static class AvatarColorConfiguration
{
    public static IReadOnlyDictionary<string, string> ColorTypeMap { get; } = new Dictionary<string, string>
    {
        [AvatarTypes.HEAD] = ColorTypes.SKIN,
        [AvatarTypes.HAIR] = ColorTypes.HAIR,
        [AvatarTypes.EYES] = ColorTypes.EYES,
        [AvatarTypes.BASE_CLOTHES] = ColorTypes.OBJECTS,
        [AvatarTypes.MOUTH] = ColorTypes.LIPS,
        [AvatarTypes.EARS] = ColorTypes.SKIN,
        [AvatarTypes.NOSE] = ColorTypes.SKIN,
        [AvatarTypes.EYEBROWS] = ColorTypes.HAIR,
        [AvatarTypes.EYE_FEATURE] = ColorTypes.OBJECTS,
        [AvatarTypes.MOUTH_FEATURE] = ColorTypes.OBJECTS,
        [AvatarTypes.FOREHEAD] = ColorTypes.MAKEUP,
        [AvatarTypes.CHEEKBONES] = ColorTypes.MAKEUP,
        [AvatarTypes.BEARD] = ColorTypes.HAIR,
        [AvatarTypes.MOUSTACHE] = ColorTypes.HAIR,
        [AvatarTypes.TOP_CLOTHES] = ColorTypes.OBJECTS,
        [AvatarTypes.HEADPIECE] = ColorTypes.OBJECTS,
        [AvatarTypes.NECKPIECE] = ColorTypes.OBJECTS,
        [AvatarTypes.GLASSES] = ColorTypes.OBJECTS,
        [AvatarTypes.EARRINGS] = ColorTypes.OBJECTS,
        [AvatarTypes.MISCELANEOUS] = ColorTypes.OBJECTS,
        [AvatarTypes.BACKGROUND] = ColorTypes.BACKGROUND,
    };

    public static bool IsCategorySkinColored(string category) =>
        category is AvatarTypes.BODY or AvatarTypes.HEAD or AvatarTypes.NOSE or AvatarTypes.EARS;

    public static bool IsCategoryHairColored(string category) =>
        category is AvatarTypes.HAIR or AvatarTypes.BEARD or AvatarTypes.MOUSTACHE or AvatarTypes.EYEBROWS;
}
