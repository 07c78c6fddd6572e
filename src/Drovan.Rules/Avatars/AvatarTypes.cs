/*
 * Names the categories and the colour palettes in two separate sets of constants. The category
 * values are what avatars carry in their components and what AvatarCatalogue compares exactly, so
 * changing one would leave stored avatars with an unknown type.
 */
namespace Drovan.Rules.Avatars;

/// <summary>The names of the categories an avatar is put together from.</summary>
public static class AvatarTypes
{
    public const string HAIR = "hair";
    public const string EYES = "eyes";
    public const string EYEBROWS = "eyebrows";
    public const string NOSE = "nose";
    public const string MOUTH = "mouth";
    public const string EARS = "ears";
    public const string FOREHEAD = "forehead";
    public const string CHEEKBONES = "cheekbones";
    public const string MOUTH_FEATURE = "mouthfeature";
    public const string EYE_FEATURE = "eyefeature";
    public const string BEARD = "beard";
    public const string BASE_CLOTHES = "baseclothes";
    public const string TOP_CLOTHES = "topclothes";
    public const string NECKPIECE = "neckpiece";
    public const string HEADPIECE = "headpiece";
    public const string GLASSES = "glasses";
    public const string EARRINGS = "earrings";
    public const string MISCELANEOUS = "misc";
    public const string HEAD = "head";
    public const string BODY = "body";
    public const string BACKGROUND = "background";
    public const string MOUSTACHE = "moustache";
}

/// <summary>The names of the colour palettes.</summary>
public static class ColorTypes
{
    /// <summary>
    /// Some names here also exist in AvatarTypes, with values that differ in case ("HAIR" and
    /// "hair"), so a mix-up compiles but finds nothing. AvatarPalettes therefore writes ColorTypes
    /// in front.
    /// </summary>
    public const string HAIR = "HAIR";
    public const string SKIN = "SKIN";
    public const string OBJECTS = "OBJECTS";
    public const string EYES = "EYES";
    public const string MAKEUP = "MAKEUP";
    public const string LIPS = "LIPS";
    public const string BACKGROUND = "BACKGROUND";
}
