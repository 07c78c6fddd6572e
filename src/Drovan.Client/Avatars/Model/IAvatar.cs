namespace Drovan.Client.Avatars;

/// <summary>A player's figure: a skin colour, a hair colour, a sex and at most one item of each category.</summary>
internal interface IAvatar
{
    IAvatarColor ColorSkin { get; }

    IAvatarColor ColorHair { get; }

    ISex Sex { get; }

    IAvatarComponent Hair { get; }

    IAvatarComponent Eyes { get; }

    IAvatarComponent EyesBrows { get; }

    IAvatarComponent Nose { get; }

    IAvatarComponent Mouth { get; }

    IAvatarComponent Ears { get; }

    IAvatarComponent Forehead { get; }

    IAvatarComponent Cheekbones { get; }

    IAvatarComponent MouthFeatures { get; }

    IAvatarComponent EyeFeatures { get; }

    IAvatarComponent Beard { get; }

    IAvatarComponent Moustache { get; }

    IAvatarComponent Clothes { get; }

    IAvatarComponent TopClothes { get; }

    IAvatarComponent Neckpiece { get; }

    IAvatarComponent HeadPiece { get; }

    IAvatarComponent Glasses { get; }

    IAvatarComponent Earrings { get; }

    IAvatarComponent Miscelaneous { get; }

    IAvatarComponent Head { get; }

    /// <summary>Never stored: it follows from the sex.</summary>
    IAvatarComponent Body { get; }

    IAvatarComponent Background { get; }

    void ChangeColorSkin(IAvatarColor color);

    void ChangeColorHair(IAvatarColor color);

    /// <summary>Wears the component's item. A category that was worn before keeps its colour and offset.</summary>
    void ChangeComponent(IAvatarComponent component);

    void ChangeComponentColor(IAvatarComponent component, IAvatarColor color);

    void ChangeComponentOffsetX(IAvatarComponent component, int x);

    void ChangeComponentOffsetY(IAvatarComponent component, int y);

    List<IAvatarComponent> GetComponents();

    /// <summary>A component without an id when the avatar has nothing of the category.</summary>
    IAvatarComponent GetComponent(string type);

    bool IsComponentActived(string type, string? id);
}

/// <summary>An avatar that is a live view of its stored record.</summary>
internal interface IAvatarProxy : IAvatar
{
    AvatarDto AvatarDto { get; }
}
