namespace Drovan.GameServer.Slots;

/// <summary>A tournament at one moment. Its id is the time at which it was announced, in Unix milliseconds.</summary>
internal readonly record struct Tournament(long Id, string Phase);

/// <summary>A player's place in a tournament, with the prize that it holds.</summary>
internal sealed record Standing(string AccountId, long Points, long Prize);

/// <summary>
/// One tournament after another, over all venues. The schedule follows from the clock alone and the entries are stored,
/// so a tournament survives a restart of the server.
/// </summary>
internal sealed class Tournaments(Database database, AccountStore accounts, SlotSettings settings, TimeProvider time)
{
    public Tournament Current
    {
        get
        {
            var end = settings.TournamentWaitSeconds + settings.TournamentSeconds;
            var now = time.NowMillis();
            var age = now % ((end + settings.TournamentRestSeconds) * 1000L);
            var phase = age < settings.TournamentWaitSeconds * 1000L ? TournamentRules.WAITING
                : age < end * 1000L ? TournamentRules.RUNNING
                : TournamentRules.FINISHED;
            return new Tournament(now - age, phase);
        }
    }

    /// <summary>Rises with every spin that is scored.</summary>
    public long Revision { get; private set; }

    /// <summary>A spin enters the player into the running tournament, if there is one. Every coin won is a point.</summary>
    public void Score(string accountId, int stake, int winnings)
    {
        if (Current is not { Phase: TournamentRules.RUNNING } running)
            return;

        database.Execute(
            """
            INSERT INTO SlotTournamentEntries (TournamentId, AccountId, Points, Stakes) VALUES (@Id, @accountId, @winnings, @stake)
            ON CONFLICT DO UPDATE SET Points = Points + @winnings, Stakes = Stakes + @stake
            """,
            new { running.Id, accountId, winnings, stake });
        Revision++;
    }

    /// <summary>Best first; of two with equal points, the one who entered first.</summary>
    public List<Standing> Standings(long tournamentId)
    {
        var entries = database.Query<(string AccountId, long Points, long Stakes)>(
            "SELECT AccountId, Points, Stakes FROM SlotTournamentEntries WHERE TournamentId = @tournamentId ORDER BY Points DESC, rowid",
            new { tournamentId });
        var prizes = TournamentRules.Prizes(entries.Sum(entry => entry.Stakes), entries.Count, settings.TournamentHouseCoins);
        return [.. entries.Select((entry, place) => new Standing(entry.AccountId, entry.Points, prizes.ElementAtOrDefault(place)))];
    }

    /// <summary>Pays, once, every tournament that is over, and forgets all but the current one.</summary>
    public void Settle() => database.Transaction(() =>
    {
        var current = Current;
        var unpaid = database.Query<long>("SELECT DISTINCT TournamentId FROM SlotTournamentEntries WHERE NOT IsPaid");
        foreach (var id in unpaid.Where(id => id != current.Id || current.Phase == TournamentRules.FINISHED))
        {
            foreach (var standing in Standings(id).Take(TournamentRules.PrizePlaces))
                accounts.AddCoins(standing.AccountId, standing.Prize);

            database.Execute("UPDATE SlotTournamentEntries SET IsPaid = 1 WHERE TournamentId = @id", new { id });
        }

        database.Execute("DELETE FROM SlotTournamentEntries WHERE TournamentId <> @Id", new { current.Id });
    });
}
