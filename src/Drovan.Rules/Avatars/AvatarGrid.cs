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

    /// <summary>The built-in atlases of the layers, in search order.</summary>
    public static IReadOnlyList<string> Atlases { get; } =
        ["avatar-0", "new-avatar-1", "new-avatar-2", "new-avatar-3", "new-avatar-4", "new-avatar-5", "new-avatar-6-ref", "new-avatar-7"];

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
