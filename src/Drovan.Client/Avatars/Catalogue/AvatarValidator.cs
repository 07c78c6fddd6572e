namespace Drovan.Client.Avatars;

internal interface IAvatarValidator
{
    /// <summary>Whether the player may wear every item of the avatar. Items the catalogue does not know are skipped.</summary>
    bool validate(IPlayer player, IAvatar avatar);
}

/// <summary>Checks an avatar against what the signed-in player has bought.</summary>
internal sealed class AvatarValidator(AvatarConfigurationBase avatarConfiguration) : IAvatarValidator
{
    public bool validate(IPlayer player, IAvatar avatar)
    {
        if (player.IsPremium())
            return true;

        foreach (var component in avatar.GetComponents())
        {
            if (avatarConfiguration.GetComponent(component.Type, component.Id) is { } item
                && !AvatarRules.MayWear(item.IsVipProduct(), item.IsFree(), item.IsBuyed(), player.IsVip()))
            {
                Log.Trace($"Invalid Avatar Item: {component.Id} - {component.Type}");
                return false;
            }
        }
        return true;
    }
}
