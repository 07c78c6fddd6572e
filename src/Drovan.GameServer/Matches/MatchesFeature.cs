/*
 * Puts the match feature into the service container: its tables, its settings, the services that
 * settle and record matches, and the handlers that answer clients.
 */
namespace Drovan.GameServer.Matches;

/// <summary>The rooms in which matches are played, their settlement and their history.</summary>
internal static class MatchesFeature
{
    /// <summary>
    /// WinnerSeat is null in a new row and has no seat to name after a draw, so null alone does not
    /// tell a draw from an undecided match. MonthlyPoints holds one row for each month and account,
    /// so further points must be added to that row.
    /// </summary>
    private const string Tables = """
        CREATE TABLE Matches (
            Id TEXT PRIMARY KEY,
            Venue TEXT NOT NULL,
            Bet INTEGER NOT NULL,
            State INTEGER NOT NULL DEFAULT 0,
            WinnerSeat INTEGER,
            IsCheat INTEGER NOT NULL DEFAULT 0,
            CreatedAt INTEGER NOT NULL,
            ClosedAt INTEGER);
        CREATE INDEX MatchesByState ON Matches (State);
        CREATE TABLE MatchSeats (
            MatchId TEXT NOT NULL REFERENCES Matches,
            Seat INTEGER NOT NULL,
            AccountId TEXT NOT NULL REFERENCES Accounts,
            HasForfeited INTEGER NOT NULL DEFAULT 0,
            WasOffline INTEGER NOT NULL DEFAULT 0,
            HitDailyLimit INTEGER NOT NULL DEFAULT 0,
            Points INTEGER NOT NULL DEFAULT 0,
            Day INTEGER,
            PRIMARY KEY (MatchId, Seat));
        CREATE INDEX MatchSeatsByAccount ON MatchSeats (AccountId, Day);
        CREATE TABLE MonthlyPoints (
            Month INTEGER NOT NULL,
            AccountId TEXT NOT NULL REFERENCES Accounts,
            Points INTEGER NOT NULL,
            PRIMARY KEY (Month, AccountId));
        """;

    /// <summary>
    /// MatchRooms keeps the open rooms in memory, and Referee and other handlers take it in their
    /// constructors, so they must all be given the same instance.
    /// </summary>
    public static void AddMatches(this IServiceCollection services) => services
        .AddSchema("matches", Tables)
        .AddSettings<MatchSettings>("Matches")
        .AddSingleton<MatchLedger>()
        .AddSingleton<MatchHistory>()
        .AddSingleton<Referee>()
        .AddHandlers<MatchRooms>()
        .AddHandlers<PlayHandlers>()
        .AddHandlers<ResumeHandlers>()
        .AddHandlers<DrawHandlers>()
        .AddHandlers<MatchWatchdog>()
        .AddHandlers<MatchListHandlers>();
}
