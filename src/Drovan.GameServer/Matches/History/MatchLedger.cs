namespace Drovan.GameServer.Matches;

/// <summary>Where a stored match stands. The numbers are stored.</summary>
internal enum MatchState
{
    Running = 0,
    Settled = 1,
    Abandoned = 2,
    Refunded = 3,
}

/// <summary>Moves the coins and points of matches, each step in one transaction with its record. Bots neither pay nor earn.</summary>
internal sealed class MatchLedger(Database database, AccountStore accounts, MatchSettings settings, TimeProvider time)
{
    public void TakeBets(MatchRoom room) => database.Transaction(() =>
    {
        database.Execute(
            "INSERT INTO Matches (Id, Venue, Bet, CreatedAt) VALUES (@Id, @Name, @Bet, @now)",
            new { room.Id, room.Venue.Name, room.Venue.Bet, now = time.NowMillis() });
        foreach (var seat in room.Seats)
        {
            database.Execute(
                "INSERT INTO MatchSeats (MatchId, Seat, AccountId) VALUES (@Id, @Index, @AccountId)",
                new { room.Id, seat.Index, seat.AccountId });
            if (!seat.IsBot && !accounts.TrySpend(seat.AccountId, room.Venue.Bet))
                throw new InvalidOperationException($"{seat.Name} was seated without the coins for the bet.");
        }
    });

    public void Forfeit(Seat seat)
    {
        database.Execute(
            "UPDATE MatchSeats SET HasForfeited = 1, WasOffline = 1 WHERE MatchId = @Id AND Seat = @Index",
            new { seat.Room.Id, seat.Index });
        seat.HasForfeited = true;
    }

    public void MarkCheat(MatchRoom room) => database.Execute("UPDATE Matches SET IsCheat = 1 WHERE Id = @Id", new { room.Id });

    public void Settle(MatchRoom room, Outcome outcome) => database.Transaction(() =>
    {
        if (!Close(room.Id, MatchState.Settled, outcome.WinnerSeat))
            return;

        foreach (var seat in room.People.Where(seat => !seat.HasForfeited))
        {
            if (seat.User is null)
                MarkAway(seat);
            else
                Pay(seat, outcome);
        }
    });

    /// <summary>Everybody left an undecided match. The bets stay lost, or walking away would be a way out of losing.</summary>
    public void Abandon(MatchRoom room) => Close(room.Id, MatchState.Abandoned);

    /// <summary>Returns the bets of the matches that were running when the server last stopped.</summary>
    public void RefundUndecided() => database.Transaction(() =>
    {
        var stakes = database.Query<(string AccountId, long Bet)>(
            """
            SELECT s.AccountId, m.Bet FROM Matches m JOIN MatchSeats s ON s.MatchId = m.Id JOIN Accounts a ON a.Id = s.AccountId
            WHERE m.State = @Running AND NOT s.HasForfeited AND NOT a.IsBot
            """,
            new { MatchState.Running });
        stakes.ForEach(stake => accounts.AddCoins(stake.AccountId, stake.Bet));
        database.Execute(
            "UPDATE Matches SET State = @Refunded, ClosedAt = @now WHERE State = @Running",
            new { MatchState.Refunded, MatchState.Running, now = time.NowMillis() });
    });

    private bool Close(string id, MatchState state, int? winnerSeat = null) => database.Execute(
        "UPDATE Matches SET State = @state, WinnerSeat = @winnerSeat, ClosedAt = @now WHERE Id = @id AND State = @Running",
        new { id, state, winnerSeat, now = time.NowMillis(), MatchState.Running }) == 1;

    /// <summary>
    /// Who is not back when the match is decided gets nothing from it, and their bet stays lost: otherwise a player who is losing
    /// could drop out and let the computer win the seat for them.
    /// </summary>
    private void MarkAway(Seat seat) => database.Execute(
        "UPDATE MatchSeats SET WasOffline = 1 WHERE MatchId = @Id AND Seat = @Index", new { seat.Room.Id, seat.Index });

    private void Pay(Seat seat, Outcome outcome)
    {
        var (id, bet, seats) = (seat.AccountId, seat.Room.Venue.Bet, seat.Room.Seats.Count);
        var isDraw = outcome.WinnerSeat is null;
        var position = isDraw || outcome.WinnerSeat == seat.Index ? 0 : 1;
        seat.HitDailyLimit = !accounts.Get(id).IsVip && PointsToday(id) >= settings.DailyPointsLimit;
        var points = seat.HitDailyLimit ? 0 : Settlement.Points(bet, seats, isCouples: false, isDraw, position);

        accounts.AddCoins(id, position == 0 ? Settlement.FirstPositionCoins(bet, seats, isCouples: false, isDraw) : 0);
        accounts.AddPoints(id, points);
        database.Execute(
            """
            UPDATE MatchSeats SET Points = @points, Day = @today, HitDailyLimit = @HitDailyLimit
            WHERE MatchId = @matchId AND Seat = @Index
            """,
            new { points, today = time.Today(), seat.HitDailyLimit, matchId = seat.Room.Id, seat.Index });
        database.Execute(
            "INSERT INTO MonthlyPoints VALUES (@month, @id, @points) ON CONFLICT DO UPDATE SET Points = Points + @points",
            new { month = time.ThisMonth(), id, points });
    }

    private long PointsToday(string id) => database.First<long>(
        "SELECT IFNULL(SUM(Points), 0) FROM MatchSeats WHERE AccountId = @id AND Day = @today", new { id, today = time.Today() });
}
