namespace Drovan.GameServer.Social;

/// <summary>Who each account has added and who it has blocked. Adding needs no one's consent; nobody is in both of one owner's lists.</summary>
internal sealed class Relationships(Database database, AccountStore accounts, TimeProvider time)
{
    /// <summary>A client adds or blocks one player at a time; a request that names more adds this many of them at most.</summary>
    private const int MostAddedAtOnce = 25;

    public List<string> FriendsOf(string ownerId) => database.Query<string>(
        "SELECT FriendId FROM Friends WHERE OwnerId = @ownerId ORDER BY rowid", new { ownerId });

    /// <summary>Whoever has the account among their friends, and whoever it has among its own.</summary>
    public List<string> RelatedTo(string id) => database.Query<string>(
        "SELECT OwnerId FROM Friends WHERE FriendId = @id UNION SELECT FriendId FROM Friends WHERE OwnerId = @id", new { id });

    public List<string> BlockedBy(string ownerId) => database.Query<string>(
        "SELECT BlockedId FROM Blocks WHERE OwnerId = @ownerId ORDER BY rowid", new { ownerId });

    /// <summary>Adds while the list has room, and unblocks whom it adds. Unknown ids, the owner and repeats are passed over.</summary>
    public void AddFriends(Account owner, IEnumerable<string> ids) => database.Transaction(() =>
    {
        var room = MaxFriends(owner) - Count("Friends", owner.Id);
        foreach (var id in Known(owner, ids).Where(id => !IsFriend(owner.Id, id)).Take(Math.Clamp(room, 0, MostAddedAtOnce)))
        {
            database.Execute("DELETE FROM Blocks WHERE OwnerId = @Id AND BlockedId = @id", new { owner.Id, id });
            database.Execute(
                "INSERT OR IGNORE INTO Friends VALUES (@Id, @id, @now)", new { owner.Id, id, now = time.NowMillis() });
        }
    });

    public void RemoveFriends(Account owner, IEnumerable<string> ids) => database.Transaction(() =>
    {
        foreach (var id in ids.Distinct())
            database.Execute("DELETE FROM Friends WHERE OwnerId = @Id AND FriendId = @id", new { owner.Id, id });
    });

    /// <summary>Blocks while the list has room, and takes whom it blocks out of the friends.</summary>
    public void Block(Account owner, IEnumerable<string> ids) => database.Transaction(() =>
    {
        var room = RelationshipLimits.Blocked - Count("Blocks", owner.Id);
        foreach (var id in Known(owner, ids).Where(id => !IsBlocked(owner.Id, id)).Take(Math.Clamp(room, 0, MostAddedAtOnce)))
        {
            database.Execute("DELETE FROM Friends WHERE OwnerId = @Id AND FriendId = @id", new { owner.Id, id });
            database.Execute("INSERT INTO Blocks VALUES (@Id, @id, @now)", new { owner.Id, id, now = time.NowMillis() });
        }
    });

    public void Unblock(Account owner, IEnumerable<string> ids) => database.Transaction(() =>
    {
        foreach (var id in ids.Distinct())
            database.Execute("DELETE FROM Blocks WHERE OwnerId = @Id AND BlockedId = @id", new { owner.Id, id });
    });

    public bool IsBlocked(string ownerId, string id) =>
        database.First<int>("SELECT 1 FROM Blocks WHERE OwnerId = @ownerId AND BlockedId = @id", new { ownerId, id }) == 1;

    /// <summary>The same limits as the client's; on an Apple device the list is practically unlimited.</summary>
    private static int MaxFriends(Account owner) =>
        owner.IsOnIos ? RelationshipLimits.IosFriends
        : owner.IsPremium ? RelationshipLimits.PremiumFriends
        : owner.IsVip ? RelationshipLimits.VipFriends
        : RelationshipLimits.RegularFriends;

    private int Count(string table, string ownerId) =>
        database.First<int>($"SELECT COUNT(*) FROM {table} WHERE OwnerId = @ownerId", new { ownerId });

    public bool IsFriend(string ownerId, string id) =>
        database.First<int>("SELECT 1 FROM Friends WHERE OwnerId = @ownerId AND FriendId = @id", new { ownerId, id }) == 1;

    /// <summary>Existing accounts other than the owner, each once.</summary>
    private List<string> Known(Account owner, IEnumerable<string> ids) =>
        [.. ids.Distinct().Where(id => id != owner.Id && accounts.Find(id) is not null)];
}
