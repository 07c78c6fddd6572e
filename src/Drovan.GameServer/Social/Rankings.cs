namespace Drovan.GameServer.Social;

/// <summary>One row of a ranking: an account and the points by which it is placed.</summary>
internal sealed record RankedRow(string Id, long Score);

/// <summary>
/// The four tables: all-time, this month, a player's friends with the player, and a country. Each is ordered by points, then by id,
/// and read through an index, so that a page or a position costs the same with any number of accounts.
/// </summary>
internal sealed class Rankings(Database database, TimeProvider time)
{
    private const string Eligible = "IsBot = 0 AND IsDisabled = 0";

    /// <summary>The rows of a table from a 0-based index.</summary>
    public List<RankedRow> Page(RankingTable table, long fromIndex, int count = RankingTables.PageSize) => database.Query<RankedRow>(
        $"SELECT {table.Id} AS Id, {table.Score} AS Score FROM {table.From} WHERE {table.Where} "
        + $"ORDER BY {table.Score} DESC, {table.Id} LIMIT @count OFFSET @fromIndex",
        table.Values(new { count, fromIndex = Math.Max(0, fromIndex) }));

    /// <summary>Counted from 1; <see cref="RankingTables.NoPosition"/> for an account that the table does not hold.</summary>
    public long PositionOf(RankingTable table, string id)
    {
        var score = database.First<long?>($"SELECT {table.Score} FROM {table.From} WHERE {table.Where} AND {table.Id} = @id", table.Values(new { id }));
        if (score is not { } points)
            return RankingTables.NoPosition;

        // Two ranges of the index rather than one OR, which would read the whole table.
        var above = database.First<long>(
            $"SELECT COUNT(*) FROM {table.From} WHERE {table.Where} AND {table.Score} > @points", table.Values(new { points }));
        var level = database.First<long>(
            $"SELECT COUNT(*) FROM {table.From} WHERE {table.Where} AND {table.Score} = @points AND {table.Id} < @id",
            table.Values(new { points, id }));
        return above + level + 1;
    }

    public RankingTable AllTime() => new("Accounts", "Id", "Points", Eligible, new { });

    public RankingTable ThisMonth() => Month(time.ThisMonth());

    /// <remarks>Bots and disabled accounts are few, so they are set aside as a list rather than looked up row by row.</remarks>
    public RankingTable Month(int month) => new(
        "MonthlyPoints",
        "AccountId",
        "Points",
        "Month = @month AND Points > 0 AND AccountId NOT IN "
        + "(SELECT Id FROM Accounts WHERE IsBot = 1 UNION ALL SELECT Id FROM Accounts WHERE IsBot = 0 AND IsDisabled = 1)",
        new { month });

    /// <summary>The owner's friends and the owner, read from the friend list outwards.</summary>
    public RankingTable FriendsOf(string ownerId) => new(
        "(SELECT @ownerId AS MemberId UNION SELECT FriendId FROM Friends WHERE OwnerId = @ownerId) CROSS JOIN Accounts ON Id = MemberId",
        "Id",
        "Points",
        Eligible,
        new { ownerId });

    public RankingTable Country(string country) => new("Accounts", "Id", "Points", $"{Eligible} AND Country = @country", new { country });
}

/// <summary>Where a table's rows come from. Only the values are the caller's; the SQL is fixed here.</summary>
internal sealed record RankingTable(string From, string Id, string Score, string Where, object Parameters)
{
    public Dapper.DynamicParameters Values(object more)
    {
        var values = new Dapper.DynamicParameters(Parameters);
        values.AddDynamicParams(more);
        return values;
    }
}
