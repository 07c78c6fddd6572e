namespace Drovan.GameServer.Matches;

/// <summary>A running or finished match as it is stored.</summary>
internal sealed record StoredMatch
{
    public string Id { get; init; } = "";

    public string Venue { get; init; } = "";

    public int Bet { get; init; }

    public MatchState State { get; init; }

    public int? WinnerSeat { get; init; }

    public bool IsCheat { get; init; }

    public long CreatedAt { get; init; }

    public long? ClosedAt { get; init; }

    public IReadOnlyList<StoredSeat> Seats { get; init; } = [];

    /// <summary>The other seat's account; null for a player who was not in this match.</summary>
    public string? OpponentOf(string accountId) =>
        Seats.FirstOrDefault(seat => seat.AccountId == accountId) is { } own ? Seats[BoardRules.OtherSeat(own.Seat)].AccountId : null;
}

/// <summary>A seat of a stored match, under the name that its player has now.</summary>
internal sealed record StoredSeat
{
    public int Seat { get; init; }

    public string AccountId { get; init; } = "";

    public string Username { get; init; } = "";

    public bool WasOffline { get; init; }

    public bool HitDailyLimit { get; init; }
}

/// <summary>Reads stored matches.</summary>
internal sealed class MatchHistory(Database database)
{
    private const string OfPlayers =
        "AND Id IN (SELECT MatchId FROM MatchSeats WHERE AccountId IN (SELECT value FROM json_each(@players)))";

    public StoredMatch? Find(string? id) => database.First<StoredMatch>("SELECT * FROM Matches WHERE Id = @id", new { id }) is { } match
        ? match with { Seats = SeatsOf(match.Id) }
        : null;

    /// <summary>The match that a player is in or, failing that, was in last.</summary>
    public StoredMatch? LatestOf(string accountId) =>
        Find(database.First<string>("SELECT MatchId FROM MatchSeats WHERE AccountId = @accountId ORDER BY rowid DESC", new { accountId }));

    public int CountSince(string accountId, DateTimeOffset start) => database.First<int>(
        "SELECT COUNT(*) FROM MatchSeats s JOIN Matches m ON m.Id = s.MatchId WHERE s.AccountId = @accountId AND m.CreatedAt > @start",
        new { accountId, start = start.ToUnixTimeMilliseconds() });

    /// <summary>The ids of finished matches, newest first: of the given players, or of everybody when none is given.</summary>
    public List<string> Finished(IReadOnlyList<string> playerIds, string olderThanId, long since, int limit) => database.Query<string>(
        $"""
        SELECT Id FROM Matches
        WHERE State <> @Running AND ClosedAt >= @since AND rowid < IFNULL((SELECT rowid FROM Matches WHERE Id = @olderThanId), rowid + 1)
        {(playerIds.Count == 0 ? "" : OfPlayers)}
        ORDER BY rowid DESC LIMIT @limit
        """,
        new { MatchState.Running, since, olderThanId, players = JsonSerializer.Serialize(playerIds), limit });

    private List<StoredSeat> SeatsOf(string id) => database.Query<StoredSeat>(
        "SELECT s.*, a.Username FROM MatchSeats s JOIN Accounts a ON a.Id = s.AccountId WHERE s.MatchId = @id ORDER BY s.Seat",
        new { id });
}
