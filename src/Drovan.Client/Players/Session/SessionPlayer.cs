/*
 * Represents the signed-in account over its record. Score, coins, avatar, location and status live
 * behind the base class and its Proxy, while the token, e-mail address, friends, blocked players
 * and ratings are held here. A change is stored first and announced by Changed afterwards, so a
 * listener that reads the player sees the new value. The event carries no data, so listeners must
 * fetch the state themselves.
 */
namespace Drovan.Client.Players;

/// <summary>A signed-in account. Every change but that of the e-mail address raises "SESSION_PLAYER_CHANGED".</summary>
internal sealed class SessionPlayer : RecordPlayer, ISessionPlayer
{
    public const string GUEST_EMAIL_DOMAIN = GuestAccount.GUEST_EMAIL_DOMAIN;

    private readonly ILoginBonusInfo loginBonusInfo;
    private readonly IEventDispatcher dispatcher;

    public SessionPlayer(
        PlayerDto record,
        IUserFriends userFriends,
        IBlockedPlayers blockedPlayers,
        ILoginBonusInfo loginBonusInfo,
        IEventDispatcher dispatcher,
        string? facebookBusinessToken,
        string? email,
        SessionToken sessionToken,
        UserRatings userRatings) : base(record)
    {
        this.loginBonusInfo = loginBonusInfo;
        this.dispatcher = dispatcher;
        PlayerDto = record;
        UserFriends = userFriends;
        BlockedPlayers = blockedPlayers;
        // A missing token becomes empty text, which HasAnyCredentialsValidated relies on when it
        // compares with "".
        FacebookBusinessToken = facebookBusinessToken ?? "";
        Email = email ?? "";
        SessionToken = sessionToken;
        UserRatings = userRatings;
        if (string.IsNullOrEmpty(sessionToken.Token))
            Log.Trace("[ERROR][SessionPlayer]Session Token Empty");
        // Comes last, when the properties are set. The new object has not been handed to the
        // session yet, so a listener that reads Session.Player during this event finds the
        // previous one.
        Changed();
    }

    public PlayerDto PlayerDto { get; }

    public SessionToken SessionToken { get; private set; }

    public IUserFriends UserFriends { get; private set; }

    public IBlockedPlayers BlockedPlayers { get; }

    /// <summary>
    /// Session changes the ratings in place and announces that itself with SESSION_PLAYER_SAVED.
    /// </summary>
    public UserRatings UserRatings { get; }

    public List<string> FriendsIds => UserFriends.FriendsIds;

    /// <summary>
    /// BlockPlayer and UnblockPlayer edit this list directly, so it must be the one BlockedPlayers
    /// holds, not a copy.
    /// </summary>
    public List<string> BlockedIds => BlockedPlayers.BlockedIds;

    public string FacebookBusinessToken { get; }

    public string Email { get; private set; }

    public int LoginBonus => loginBonusInfo.LoginBonus;

    public int VipBonus => loginBonusInfo.VipBonus;

    public bool HasLoginBonus => loginBonusInfo.HasLoginBonus;

    public bool HasVipBonus => loginBonusInfo.HasVipBonus;

    /// <summary>
    /// Either one is enough. Session reads this when it stores the login, to decide whether a guest
    /// copy is kept or removed.
    /// </summary>
    public bool HasAnyCredentialsValidated => GuestAccount.IsRealEmail(Email) || FacebookBusinessToken != "";

    public ISex Sex => Proxy.Sex;

    public override bool IsOnline() => true;

    /// <summary>Never offline: a record that says so is corrected to idle.</summary>
    public override IPlayerStatus PlayerStatus()
    {
        // Reading can therefore write and raise the event once. The idle status is stored before
        // the event, so a listener that asks for the status again does not start another
        // correction.
        if (Proxy.PlayerStatus.IsOffline())
            UpdatePlayerStatus(new PlayerStatus(PlayerStatusType.IDLE));
        return Proxy.PlayerStatus;
    }

    public override void IncreaseScore(long amount)
    {
        base.IncreaseScore(amount);
        Changed();
    }

    public void IncreaseSlotsScore(long amount)
    {
        Proxy.SlotsScore = Proxy.SlotsScore.IncreaseScore(amount);
        Changed();
    }

    public bool IamGuest() => false;

    public bool IamRegisteredGuest() => GuestAccount.HasGuestName(Username);

    public bool IamAnyKindGuest() => IamRegisteredGuest();

    public void ChangeSessionToken(SessionToken sessionToken)
    {
        SessionToken = sessionToken;
        Changed();
    }

    /// <summary>
    /// Can change HasAnyCredentialsValidated at once, but the stored login follows only when
    /// Session next saves the player or the token.
    /// </summary>
    public void ChangeEmail(string email) => Email = email;

    public void ChangeLocation(ILocation location)
    {
        Proxy.Location = location;
        Changed();
    }

    public void UpdateAvatar(IAvatar avatar)
    {
        Proxy.Avatar = avatar;
        Changed();
    }

    public void AddCoins(ICoin coin)
    {
        // A zero amount changes nothing, so listeners are not disturbed.
        if (coin.Amount == 0)
            return;
        Proxy.Coin = Proxy.Coin.addCoins(coin);
        Changed();
    }

    public void SubstractCoins(ICoin coin)
    {
        if (coin.Amount == 0)
            return;
        Proxy.Coin = Proxy.Coin.substractCoins(coin);
        Changed();
    }

    public bool IsMe(IPlayer? player) => Equals(player);

    public void UpdateFriends(IUserFriends userFriends)
    {
        // Replaces the whole object; a FriendsIds list fetched earlier still shows the old
        // friends.
        UserFriends = userFriends;
        Changed();
    }

    public bool IsFriend(IPlayer player) => UserFriends.IsFriend(player);

    public bool IsFriend(string userId) => UserFriends.IsFriend(userId);

    public bool IsBlocked(IPlayer player) => BlockedPlayers.IsBlocked(player);

    public int CountBlocked() => BlockedIds.Count;

    public void BlockPlayer(IPlayer player)
    {
        BlockedIds.Add(player.UserId);
        Changed();
    }

    public void UnblockPlayer(IPlayer player)
    {
        // Removing an id that is not in the list does nothing, yet the event is still raised.
        BlockedIds.Remove(player.UserId);
        Changed();
    }

    public void UpdatePlayerStatus(IPlayerStatus playerStatus)
    {
        // Refused without an event, because IsOnline answers true for an account and the status
        // must not contradict it.
        if (playerStatus.IsOffline())
            return;
        Proxy.PlayerStatus = playerStatus;
        Changed();
    }

    /// <summary>
    /// The ids are copied into a new list, so edits to the clone do not reach the account.
    /// </summary>
    public IBlockedPlayers CloneBlockedPlayers() => new BlockedPlayers([.. BlockedIds], UserId);

    public bool HasRateOnGooglePlay() => UserRatings.HasRateOnGooglePlay();

    public bool HasRateOnIos() => UserRatings.HasRateOnIos();

    private void Changed() => dispatcher.Dispatch(CoreEvents.SESSION_PLAYER_CHANGED);
}
