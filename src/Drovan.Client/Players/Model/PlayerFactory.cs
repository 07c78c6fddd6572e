namespace Drovan.Client.Players;

internal interface IPlayerFactory
{
    IPlayer CreatePlayer(PlayerDto record);

    ISessionPlayer CreateSessionPlayer(
        PlayerDto record,
        IUserFriends userFriends,
        IBlockedPlayers blockedPlayers,
        ILoginBonusInfo loginBonusInfo,
        string? facebookBusinessToken,
        string? email,
        SessionToken sessionToken,
        UserRatings userRatings);

    /// <summary>The signed-in player over a fresh record from the server, with all that the record does not carry.</summary>
    ISessionPlayer CreateSessionPlayer(PlayerDto record, ISessionPlayer previous);

    ISessionPlayer CreateOfflineSessionPlayer();

    ISessionPlayer CreateGuestSessionPlayer(GuestPlayerDto guestPlayerDto);
}

/// <summary>Makes players whose avatars are fit to draw.</summary>
internal sealed class PlayerFactory(IAvatarFactory avatarFactory, IEventDispatcher dispatcher) : IPlayerFactory
{
    public IPlayer CreatePlayer(PlayerDto record) => Sanitised(new Player(record));

    public ISessionPlayer CreateSessionPlayer(
        PlayerDto record,
        IUserFriends userFriends,
        IBlockedPlayers blockedPlayers,
        ILoginBonusInfo loginBonusInfo,
        string? facebookBusinessToken,
        string? email,
        SessionToken sessionToken,
        UserRatings userRatings) =>
        Sanitised(new SessionPlayer(
            record, userFriends, blockedPlayers, loginBonusInfo, dispatcher, facebookBusinessToken, email, sessionToken, userRatings));

    public ISessionPlayer CreateSessionPlayer(PlayerDto record, ISessionPlayer previous) => CreateSessionPlayer(
        record,
        previous.UserFriends,
        previous.CloneBlockedPlayers(),
        new LoginBonusInfo(previous.LoginBonus, previous.VipBonus, previous.HasLoginBonus, previous.HasVipBonus),
        previous.FacebookBusinessToken,
        previous.Email,
        previous.SessionToken,
        previous.UserRatings);

    public ISessionPlayer CreateOfflineSessionPlayer() => new SessionOfflinePlayer(avatarFactory.CreateRandomAvatar());

    public ISessionPlayer CreateGuestSessionPlayer(GuestPlayerDto guestPlayerDto) =>
        new SessionGuestPlayer(guestPlayerDto, avatarFactory.CreateRandomAvatar());

    private T Sanitised<T>(T player) where T : RecordPlayer
    {
        avatarFactory.SanetizeAvatar(player.Avatar);
        return player;
    }
}
