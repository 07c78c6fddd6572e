namespace Drovan.Client.Avatars;

/// <summary>Which of an avatar's colours tints which category, and which palette offers it.</summary>
internal static class AvatarColorConfiguration
{
    public static IReadOnlyDictionary<string, string> ColorTypeMap => AvatarPalettes.ColorTypeOf;

    public static bool IsCategorySkinColored(string category) =>
        category is AvatarTypes.BODY or AvatarTypes.HEAD or AvatarTypes.NOSE or AvatarTypes.EARS;

    public static bool IsCategoryHairColored(string category) =>
        category is AvatarTypes.HAIR or AvatarTypes.BEARD or AvatarTypes.MOUSTACHE or AvatarTypes.EYEBROWS;
}
