using static Drovan.Client.Avatars.AvatarSpriteNameGenerator;

namespace Drovan.Client.Avatars;

/// <summary>One slot of a display: the up to four layers of the item worn in a category.</summary>
internal sealed class AvatarComponentView : Component
{
    private const float DEFAULT_Y_OFFSET = 0;

    /// <summary>A woman's head, and all that goes with it, sits a little lower on her shoulders.</summary>
    private const float WOMAN_Y_OFFSET = -3;

    private static readonly string[] womanOffsetCategories =
    [
        AvatarTypes.HEADPIECE, AvatarTypes.EARRINGS, AvatarTypes.GLASSES, AvatarTypes.HAIR, AvatarTypes.MOUTH, AvatarTypes.EYES,
        AvatarTypes.NOSE, AvatarTypes.FOREHEAD, AvatarTypes.CHEEKBONES, AvatarTypes.MOUTH_FEATURE, AvatarTypes.EYE_FEATURE,
        AvatarTypes.EYEBROWS, AvatarTypes.NECKPIECE, AvatarTypes.EARS, AvatarTypes.HEAD,
    ];

    public Sprite A = null!;
    public Sprite B = null!;
    public Sprite C = null!;
    public Sprite D = null!;
    public string prefix = "";

    /// <summary>Set on the left one of a pair, so that a sideways offset moves the two apart.</summary>
    public bool invertHorizontalOffset;

    public string Category { get; set; } = "";

    /// <summary>The size of one unit of the head grid.</summary>
    public float Zoom { get; set; } = 1;

    public void Bind(IAvatar avatar, IAvatarComponent item)
    {
        SceneObject.Active = item.IsActived();
        if (!item.IsActived())
            return;

        SceneObject.Position = GetOffset(avatar, item) * Zoom;
        Draw(A, createSpriteName(item, LAYER_A, prefix), avatar.ColorSkin);
        Draw(B, createSpriteName(item, LAYER_B, prefix), item.Color ?? FirstColorOf(item.Type));
        Draw(C, createSpriteName(item, LAYER_C, prefix), tint: null);
        Draw(D, createSpriteName(item, LAYER_D, prefix), avatar.ColorHair);
    }

    public void Hide() => SceneObject.Active = false;

    public void ClearAtlas() => A.Atlas = B.Atlas = C.Atlas = D.Atlas = null;

    public bool HasCustomColorLayer() => SceneObject.Active && B.SceneObject.Active;

    private static AvatarColor? FirstColorOf(string category) =>
        AvatarColorConfiguration.ColorTypeMap.TryGetValue(category, out var palette)
            ? new AvatarColor(AvatarPalettes.All[palette][0])
            : null;

    private static void Draw(Sprite layer, string spriteName, IAvatarColor? tint)
    {
        layer.Atlas = AvatarDisplayView.FindAtlas(spriteName);
        layer.SpriteName = spriteName;
        layer.Color = tint?.ToEngineColor() ?? Color.White;
        layer.SceneObject.Active = layer.Atlas is not null;
    }

    private Vector2 GetOffset(IAvatar avatar, IAvatarComponent item)
    {
        var y = avatar.Sex.IsWoman && womanOffsetCategories.Contains(item.Type) ? WOMAN_Y_OFFSET : DEFAULT_Y_OFFSET;
        return item.Offset is { } offset
            ? new Vector2((float)(invertHorizontalOffset ? -offset.x : offset.x), y + (float)offset.y)
            : new Vector2(0, y);
    }
}

/// <summary>The plate behind an avatar.</summary>
internal sealed class AvatarBackgroundView : Component
{
    /// <summary>Stands in for pure white, against which white hats and collars would vanish.</summary>
    private static readonly Color OffWhite = new(0.96f, 0.96f, 0.96f);

    public Widget B = null!;

    public void Bind(IAvatarComponent item)
    {
        if (item is { Id: not null, Color: { } color })
            B.Color = color.B == byte.MaxValue ? OffWhite : color.ToEngineColor();
    }
}
