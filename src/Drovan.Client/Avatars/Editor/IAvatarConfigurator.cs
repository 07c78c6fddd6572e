namespace Drovan.Client.Avatars;

/// <summary>The avatar being edited: a working copy of the saved one. Every edit is announced with AVATAR_UPDATED.</summary>
internal interface IAvatarConfigurator
{
    AvatarConfigurationBase avatarConfiguration { get; }

    void BindAvatar(IAvatarProxy avatar);

    /// <summary>Goes back to the avatar as it was last bound or saved.</summary>
    void RestoreAvatar();

    IAvatar GetAvatar();

    /// <summary>False, with AVATAR_INVALID_SAVE, when the player may not wear the working copy yet.</summary>
    bool SaveAvatar();

    /// <summary>Whether anything was edited, even if it was then undone by hand.</summary>
    bool HasAvatarChanged();

    void ChangeColorSkin(IAvatarColor color);

    void ChangeColorHair(IAvatarColor color);

    /// <summary>Wears an item, making room for it; a component without an id takes the category's item off.</summary>
    void ChangeCompoment(IAvatarComponent avatarComponent);

    void ChangeComponentColor(IAvatarComponent avatarComponent, IAvatarColor color);

    /// <summary>Moves by a number of steps, unless that would pass the limit.</summary>
    void ChangeComponentOffsetX(IAvatarComponent? avatarComponent, int offsetX);

    void ChangeComponentOffsetY(IAvatarComponent? avatarComponent, int offsetY);

    bool IsCategoryManadatory(string categoryName);

    /// <summary>What is newly worn, owned or not, and what is still worn from a membership that has run out.</summary>
    List<IAvatarProduct> GetNewActiveProducts();

    /// <summary>Puts back the saved avatar's item of that category, or a plain one when that may no longer be worn.</summary>
    void RestoreComponent(IAvatarItem avatarItem);
}
