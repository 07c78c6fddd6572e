namespace Drovan.Client.Players;

/// <summary>
/// The avatar that a visitor wore when registering, for the new account once it has signed in: the server dresses a new account
/// in a figure of its own, and a visitor's figure is known only here.
/// </summary>
internal sealed class RegisteredAvatar
{
    private (string Username, IAvatarProxy Avatar)? kept;

    public void Keep(string username, IAvatarProxy avatar) => kept = (username, avatar);

    /// <summary>The avatar kept for this player, if any; whoever signed in, nothing is kept afterwards.</summary>
    public IAvatarProxy? TakeFor(ISessionPlayer player)
    {
        var taken = kept;
        kept = null;
        return taken is { } one && !player.IamGuest() && string.Equals(one.Username, player.Username, StringComparison.OrdinalIgnoreCase)
            ? one.Avatar
            : null;
    }
}

/// <summary>A visitor who has just registered goes on wearing the same avatar, here and on the server.</summary>
internal sealed class WearRegisteredAvatarCommand(
    ISession session, RegisteredAvatar registered, ISerializer serializer, IGameServerMediator serverMediator) : RawCommand
{
    protected override void Run()
    {
        if (registered.TakeFor(session.Player) is not { } avatar)
            return;
        session.Player.UpdateAvatar(avatar);
        serverMediator.RequestAvatarSave(new AvatarSaveRequest(serializer.Serialize(avatar.AvatarDto)));
    }
}
