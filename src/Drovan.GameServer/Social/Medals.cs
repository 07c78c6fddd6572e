namespace Drovan.GameServer.Social;

/// <summary>When a month is over, its best players win a medal, once. A player's record lists their medals.</summary>
internal sealed class Medals(
    Database database, Rankings rankings, SocialSettings settings, ZoneSettings zone, ClientWarnings warnings, TimeProvider time) : IHandlers
{
    private int awardedBefore;

    public void Register(Routes routes, Hooks hooks)
    {
        // The server's own work: on a full disk it waits for a later sign-in, and the player signs in all the same.
        hooks.SigningIn += _ => warnings.TryKeep(AwardEndedMonths);
        hooks.PlayerRecord += (account, record) => record["rankingMedals"] = MedalsOf(account.Id);
    }

    /// <summary>Awards every month that has ended and not been awarded yet. Checked when someone signs in, which is often enough.</summary>
    public void AwardEndedMonths()
    {
        var thisMonth = time.ThisMonth();
        if (awardedBefore == thisMonth)
            return;

        var months = database.Query<int>(
            "SELECT DISTINCT Month FROM MonthlyPoints WHERE Month < @thisMonth AND Month NOT IN (SELECT Month FROM MedalMonths)",
            new { thisMonth });
        foreach (var month in months)
            database.Transaction(() => Award(month));
        awardedBefore = thisMonth;
    }

    private void Award(int month)
    {
        var winners = rankings.Page(rankings.Month(month), 0, settings.MedalPlaces);
        foreach (var (row, position) in winners.Select((row, index) => (row, index + 1)))
        {
            var kind = MonthlyMedals.Kinds.First(medal => position <= medal.LastPosition || medal.Kind == MonthlyMedals.Top100).Kind;
            database.Execute("INSERT OR IGNORE INTO Medals VALUES (@Id, @month, @kind)", new { row.Id, month, kind });
        }
        database.Execute("INSERT INTO MedalMonths VALUES (@month)", new { month });
    }

    private JsonArray MedalsOf(string id) => new([
        .. database.Query<(int Month, string Kind)>("SELECT Month, Kind FROM Medals WHERE AccountId = @id ORDER BY Month", new { id })
            .Select(medal => new JsonObject
            {
                ["game"] = zone.Name,
                ["year"] = medal.Month / 12,
                ["month"] = MonthlyMedals.Months[medal.Month % 12],
                ["medal"] = medal.Kind,
            }),
    ]);
}
