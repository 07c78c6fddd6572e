namespace Drovan.Client.Players;

/// <summary>The key with which an account signs in again without its password.</summary>
internal sealed record SessionToken(string Token)
{
    // A record prints its members, and a token must never reach a log.
    public override string ToString() => nameof(SessionToken);
}

/// <summary>The user of this device, with what only they have. Only an account keeps the changes made here.</summary>
internal interface ISessionPlayer : IPlayer
{
    new IAvatar Avatar { get; }

    SessionToken SessionToken { get; }

    IUserFriends UserFriends { get; }

    UserRatings UserRatings { get; }

    List<string> FriendsIds { get; }

    List<string> BlockedIds { get; }

    string FacebookBusinessToken { get; }

    string Email { get; }

    /// <summary>The day of the daily-login series, not an amount.</summary>
    int LoginBonus { get; }

    /// <summary>The month of the VIP series, not an amount.</summary>
    int VipBonus { get; }

    bool HasLoginBonus { get; }

    bool HasVipBonus { get; }

    /// <summary>The account can be recovered: it has a real e-mail address or a social-network identity.</summary>
    bool HasAnyCredentialsValidated { get; }

    ISex Sex { get; }

    void IncreaseSlotsScore(long amount);

    /// <summary>A visitor with no account at all.</summary>
    bool IamGuest();

    /// <summary>An account that still has the name the server gave it.</summary>
    bool IamRegisteredGuest();

    bool IamAnyKindGuest();

    void ChangeSessionToken(SessionToken sessionToken);

    void ChangeEmail(string email);

    void ChangeLocation(ILocation location);

    void UpdateAvatar(IAvatar avatar);

    void AddCoins(ICoin coin);

    void SubstractCoins(ICoin coin);

    bool IsMe(IPlayer? player);

    void UpdateFriends(IUserFriends userFriends);

    bool IsFriend(IPlayer player);

    bool IsFriend(string userId);

    bool IsBlocked(IPlayer player);

    int CountBlocked();

    void BlockPlayer(IPlayer player);

    void UnblockPlayer(IPlayer player);

    void UpdatePlayerStatus(IPlayerStatus playerStatus);

    IBlockedPlayers CloneBlockedPlayers();

    bool HasRateOnGooglePlay();

    bool HasRateOnIos();
}
