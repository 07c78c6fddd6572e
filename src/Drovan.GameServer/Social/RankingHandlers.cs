namespace Drovan.GameServer.Social;

/// <summary>Pages of the rankings and a player's positions in them. Anyone may ask, guests too.</summary>
internal sealed class RankingHandlers(Rankings rankings, AccountStore accounts, Presence presence) : IHandlers
{
    public void Register(Routes routes, Hooks hooks)
    {
        routes.ForAnyone<HighscoreRequest>(Codes.HIGHSCORE_REQUEST, SendPage);
        routes.ForAnyone<RankingRequest>(Codes.USER_RANKING_REQUEST, SendPositions);
    }

    /// <summary>Echoes what was asked, so that the client can tell which of its waits this page ends.</summary>
    private void SendPage(ZoneUser user, HighscoreRequest request)
    {
        var (temporality, filter, listBy, userId) = (request.Temporality, request.Filter, request.ListBy, request.UserId);
        var table = TableOf(temporality, filter, userId, request.CountryCode);
        var fromIndex = listBy == RankingTables.ByUser
            ? Around(table is null ? RankingTables.NoPosition : rankings.PositionOf(table, userId))
            : Math.Max(0, request.FromIndex);

        // A table that does not exist is answered as an empty one, so that nobody waits for it.
        var rows = table is null ? [] : rankings.Page(table, fromIndex);
        var shown = rows.ConvertAll(row => accounts.Find(row.Id)!);
        var offset = RankingTables.ScoreOffset(filter);
        user.Send(Codes.HIGHSCORE_RESPONSE, new HighscoreResponse
        {
            Temporality = temporality,
            Filter = filter,
            ListBy = listBy,
            FromIndex = fromIndex,
            UserId = userId,
            Highscores = [.. rows.Select(row => $"{row.Id}{RankingTables.Separator}{row.Score + offset}")],
            PlayerStatus = [.. shown.Select(presence.StatusOf)],
            PlayerOnlineStatus = [.. shown.Select(account => presence.StatusOf(account) != PlayerStatusType.OFFLINE)],
        });
    }

    /// <summary>Positions count from 1; a table that does not hold the player answers -1. The friends' and the country's keys are crossed.</summary>
    private void SendPositions(ZoneUser user, RankingRequest request)
    {
        var userId = request.UserId;
        var country = Country(userId, request.CountryCode);
        user.Send(Codes.USER_RANKING_RESPONSE, new RankingResponse
        {
            UserId = userId,
            TotalRanking = rankings.PositionOf(rankings.AllTime(), userId),
            MonthRanking = rankings.PositionOf(rankings.ThisMonth(), userId),
            FriendsRanking = rankings.PositionOf(rankings.FriendsOf(userId), userId),
            CountryRanking = country is null ? RankingTables.NoPosition : rankings.PositionOf(rankings.Country(country), userId),
        });
    }

    private RankingTable? TableOf(string temporality, string filter, string userId, string? countryCode) => (temporality, filter) switch
    {
        (RankingTables.AllTime, RankingTables.Everyone) => rankings.AllTime(),
        (RankingTables.Monthly, RankingTables.Everyone) => rankings.ThisMonth(),
        (RankingTables.AllTime, RankingTables.Friends) => rankings.FriendsOf(userId),
        (RankingTables.AllTime, RankingTables.Country) when Country(userId, countryCode) is { } country => rankings.Country(country),
        _ => null,
    };

    /// <summary>The country asked for; without one, the player's own.</summary>
    private string? Country(string userId, string? countryCode) =>
        ZoneSettings.IsCountryCode(countryCode) ? countryCode : accounts.Find(userId)?.Country;

    /// <summary>The page that holds the player in its middle; the top for a player who is not listed.</summary>
    private static long Around(long position) =>
        position == RankingTables.NoPosition ? 0 : Math.Max(0, position - 1 - (RankingTables.PageSize / 2));
}
