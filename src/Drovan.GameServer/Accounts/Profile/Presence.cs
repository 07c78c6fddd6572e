namespace Drovan.GameServer.Accounts;

/// <summary>What each player is doing at this moment.</summary>
internal sealed class Presence(Zone zone)
{
    // A bot may sit in several matches at once, and is then listed as often.
    private readonly List<string> seated = [];

    public void Sit(string accountId) => seated.Add(accountId);

    public void Stand(string accountId) => seated.Remove(accountId);

    /// <summary>Whether the player has a seat in an undecided match, connected or not.</summary>
    public bool IsSeated(string accountId) => seated.Contains(accountId);

    /// <summary>One of the <see cref="PlayerStatusType"/> codes. A bot is online only while it plays.</summary>
    public string StatusOf(Account account) => zone.Find(account.Id) switch
    {
        { RoomId: not null } => PlayerStatusType.ONLINE_MATCH,
        { } user => user.Status,
        null => account.IsBot && IsSeated(account.Id) ? PlayerStatusType.ONLINE_MATCH : PlayerStatusType.OFFLINE,
    };
}
