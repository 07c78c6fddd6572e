using static Drovan.Rules.Avatars.AvatarTypes;

namespace Drovan.Rules.Avatars;

/// <summary>What the avatar art and the game agree on. Every layer is a picture of the whole grid, so layers just stack.</summary>
public static class AvatarGrid
{
    public const int Width = 430;
    public const int Height = 600;

    /// <summary>In front of the sprite names of the hair that lies behind everything else.</summary>
    public const string BackPrefix = "back-";

    /// <summary>In front of the sprite names of the right eye and eyebrow.</summary>
    public const string RightPrefix = "right-";

    public const string MiniaturePackage = "avatarometerminuatures";

    public const string ATLAS_0 = "avatar-0";
    public const string ATLAS_1 = "new-avatar-1";
    public const string ATLAS_2 = "new-avatar-2";
    public const string ATLAS_3 = "new-avatar-3";
    public const string ATLAS_4 = "new-avatar-4";
    public const string ATLAS_5 = "new-avatar-5";
    public const string ATLAS_6 = "new-avatar-6-ref";
    public const string ATLAS_7 = "new-avatar-7";

    /// <summary>The built-in atlases of the layers, in search order: a layer is taken from the first that holds it.</summary>
    public static IReadOnlyList<string> Atlases { get; } = [ATLAS_0, ATLAS_1, ATLAS_2, ATLAS_3, ATLAS_4, ATLAS_5, ATLAS_6, ATLAS_7];

    public static IReadOnlyList<string> MiniatureAtlases { get; } =
    [
        "avatarometer-miniatures-baseclothes-eyefeature",
        "avatarometer-miniatures-eyes-headpiece",
        "avatarometer-miniatures-misc-topclothes",
    ];

    public static IReadOnlyList<string> BackToFront { get; } =
    [
        BODY, BASE_CLOTHES, TOP_CLOTHES, NECKPIECE, EARS, HEAD, FOREHEAD, CHEEKBONES, EYE_FEATURE, BEARD, MOUTH, MOUSTACHE, NOSE, EYES,
        EYEBROWS, MOUTH_FEATURE, HAIR, EARRINGS, GLASSES, HEADPIECE, MISCELANEOUS,
    ];
}
