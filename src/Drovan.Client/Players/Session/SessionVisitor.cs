/*
 * Lets players without an account stand wherever an ISessionPlayer is expected, so callers need no
 * special case. SessionVisitor answers with empty values and turns the changing methods into
 * no-ops that raise no event. The derived classes supply the identity: the guest and the offline
 * player start from BlankRecord with a score of zero and a given avatar, while the hydrated one
 * passes on an existing record.
 */
namespace Drovan.Client.Players;

/// <summary>The base of the signed-in kinds that have no account to change: they own nothing, and every change is ignored.</summary>
internal abstract class SessionVisitor(PlayerDto record) : RecordPlayer(record), ISessionPlayer
{
    /// <summary>
    /// Session stores logins only for a SessionPlayer, so this token is not written to the device.
    /// </summary>
    public SessionToken SessionToken => new("");

    /// <summary>
    /// Built anew at each read, like the lists below, so whatever a caller adds to it is gone at
    /// the next read.
    /// </summary>
    public IUserFriends UserFriends => new UserFriends([], UserId);

    public IBlockedPlayers BlockedPlayers => new BlockedPlayers([], UserId);

    public UserRatings UserRatings => new();

    public List<string> FriendsIds => [];

    public List<string> BlockedIds => [];

    public string FacebookBusinessToken => "";

    public string Email => "";

    public int LoginBonus => 0;

    public int VipBonus => 0;

    public bool HasLoginBonus => false;

    public bool HasVipBonus => false;

    public bool HasAnyCredentialsValidated => false;

    public ISex Sex => Proxy.Sex;

    public bool IamGuest() => true;

    /// <summary>
    /// Stricter than the same test in SessionPlayer: the name must also have exactly the length of
    /// a guest name.
    /// </summary>
    public bool IamRegisteredGuest() => GuestAccount.HasGuestName(Username) && Username.Length == GuestAccount.NameLength;

    public bool IamAnyKindGuest() => true;

    public bool IsMe(IPlayer? player) => Equals(player);

    public bool IsFriend(IPlayer player) => false;

    public bool IsFriend(string userId) => false;

    public bool IsBlocked(IPlayer player) => false;

    public int CountBlocked() => 0;

    /// <summary>
    /// No copying is needed, since BlockedPlayers already builds a new object.
    /// </summary>
    public IBlockedPlayers CloneBlockedPlayers() => BlockedPlayers;

    public bool HasRateOnGooglePlay() => false;

    public bool HasRateOnIos() => false;

    /// <summary>
    /// Does not call the base, so the record's score stays as it was.
    /// </summary>
    public override void IncreaseScore(long amount) { }

    public void IncreaseSlotsScore(long amount) { }

    public void ChangeSessionToken(SessionToken sessionToken) { }

    public void ChangeEmail(string email) { }

    public void ChangeLocation(ILocation location) { }

    public void UpdateAvatar(IAvatar avatar) { }

    public void AddCoins(ICoin coin) { }

    public void SubstractCoins(ICoin coin) { }

    public void UpdateFriends(IUserFriends userFriends) { }

    public void BlockPlayer(IPlayer player) { }

    public void UnblockPlayer(IPlayer player) { }

    public void UpdatePlayerStatus(IPlayerStatus playerStatus) { }

    /// <summary>
    /// The braces after location and playerStatus fill objects that a new PlayerDto must already
    /// hold; they do not create them.
    /// </summary>
    protected static PlayerDto BlankRecord(string username, string zoneAlias, string status) => new()
    {
        username = username,
        zoneAlias = zoneAlias,
        location = { countryCode = Players.Location.DEFAULT_COUNTRY_CODE },
        playerStatus = { status = status },
    };
}

/// <summary>A visitor who is connected but has no account.</summary>
internal sealed class SessionGuestPlayer(GuestPlayerDto guest, IAvatar avatar)
    : SessionVisitor(BlankRecord(guest.username, guest.zoneAlias, PlayerStatusType.IDLE))
{
    public override IScore Score => new Score(ZoneAlias, 0);

    public override IAvatar Avatar => avatar;

    public IPassword Password => new Password("");
}

/// <summary>The player when there is no server.</summary>
internal sealed class SessionOfflinePlayer(IAvatar avatar) : SessionVisitor(BlankRecord(Name, Name, PlayerStatusType.OFFLINE))
{
    /// <summary>
    /// Serves as both username and zone alias, so the score below belongs to the zone "Offline".
    /// </summary>
    private const string Name = "Offline";

    public override IScore Score => new Score(ZoneAlias, 0);

    public override IAvatar Avatar => avatar;
}

/// <summary>An offline player who looks like a known account.</summary>
internal sealed class SessionOfflineHydratePlayer : SessionVisitor
{
    /// <summary>
    /// Score and avatar are not overridden here, so they come from the record through the base
    /// class.
    /// </summary>
    public SessionOfflineHydratePlayer(PlayerDto record) : base(record) => PlayerDto = record;

    public PlayerDto PlayerDto { get; }

    public override bool IsOnline() => false;

    /// <summary>
    /// Idle although IsOnline is false, so code that needs a connection must ask IsOnline and not
    /// the status.
    /// </summary>
    public override IPlayerStatus PlayerStatus() => new PlayerStatus(PlayerStatusType.IDLE);
}
