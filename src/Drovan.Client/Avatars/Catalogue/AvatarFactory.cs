namespace Drovan.Client.Avatars;

internal interface IAvatarFactory
{
    /// <summary>A sanitized deep copy.</summary>
    IAvatarProxy Clone(IAvatarProxy avatar);

    IAvatarProxy CreateRandomAvatar();

    /// <summary>Replaces items the catalogue does not know: by the default in a mandatory category, else by nothing.</summary>
    void SanetizeAvatar(IAvatar? avatar);

    string DefaultComponentName(string category, ISex sex);
}

/// <summary>Makes, copies and repairs avatars.</summary>
internal sealed class AvatarFactory(ISerializer serializer, AvatarConfigurationBase avatarConfiguration) : IAvatarFactory
{
    public IAvatarProxy Clone(IAvatarProxy avatar)
    {
        var copy = new AvatarProxy(serializer.Deserialize<AvatarDto>(serializer.Serialize(avatar.AvatarDto)));
        SanetizeAvatar(copy);
        return copy;
    }

    public IAvatarProxy CreateRandomAvatar() => new AvatarProxy(RandomAvatars.Create(GameHost.Current.Random));

    public void SanetizeAvatar(IAvatar? avatar)
    {
        if (avatar is null)
            return;

        var components = avatar.GetComponents();
        if (components.Count == 0)
            DressPlainly(avatar);

        foreach (var component in components)
        {
            var category = avatarConfiguration.FindCategory(component.Type);
            if (category is null || avatarConfiguration.GetComponent(component.Type, component.Id) is not null)
                continue;
            var id = category.IsMandatory() ? DefaultComponentName(category.Type, avatar.Sex) : null;
            avatar.ChangeComponent(new AvatarComponent(category.Type, id));
        }
    }

    public string DefaultComponentName(string category, ISex sex) => RandomAvatars.DefaultItem(category, sex.IsMan);

    /// <summary>A record that came without any items would be drawn as a body with no head.</summary>
    private static void DressPlainly(IAvatar avatar)
    {
        foreach (var (type, id) in RandomAvatars.PlainItems(avatar.Sex.IsMan))
            avatar.ChangeComponent(new AvatarComponent(type, id));
    }
}
