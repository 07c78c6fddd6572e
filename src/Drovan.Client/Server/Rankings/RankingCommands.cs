/*
 * Carries ranking queries out to the server and the answers back to the highscore provider. The
 * request commands turn a buffered request into a wire request, and the response commands hand the
 * answer to the provider. A highscore page touches the player cache on the way, before the
 * provider gets it, so that code reacting to the new page finds fresh records.
 */
namespace Drovan.Client.Server;

internal sealed class OnHighscoreRequestCommand(IGameServerMediator server) : RawCommand<HighscoreBufferRequest>
{
    protected override void Run() => server.RequestHighscore(new HighscoreRequest(
        Payload.Temporality, Payload.Filter, Payload.ListBy, Payload.FromIndex, Payload.UserId, Payload.Location.CountryCode));
}

/// <summary>Brings the listed players' cached records up to date, then hands the page to those who wait for it.</summary>
internal sealed class OnHighscoreResponseCommand(IHighscoreProvider provider, IPlayerInfoManager players, IServerConfig serverConfig)
    : ResponseCommand<HighscoreResponse>
{
    protected override void Run(HighscoreResponse response)
    {
        // A month's points are not the players' scores.
        if (response.Temporality != HighscoreBufferRequest.TEMPORALITY_LAST_MONTH)
            UpdateCache(response);
        provider.AddResponse(response);
    }

    private void UpdateCache(HighscoreResponse response)
    {
        // Zip pairs ids and scores by position and stops at the shorter list: with three ids and
        // two scores, the third player gets no update at all, not even of the online status.
        foreach (var (id, score) in response.GetPlayerIds().Zip(response.GetScores()))
        {
            // A false status leaves the cached alias as it was instead of clearing it.
            if (response.GetZoneOnlineStatus(id))
                players.UpdatePlayerZoneAlias(id, serverConfig.ZoneName);
            players.UpdatePlayerOnlineStatus(id, response.GetPlayerStatus(id));
            // Null means that no score came, and the cached one stays. Zero is a score and is
            // written.
            if (score is { } amount)
                players.UpdatePlayerScores(id, amount);
        }
    }
}

internal sealed class OnRankingRequestCommand(IGameServerMediator server) : RawCommand<RankingBufferRequest>
{
    protected override void Run() => server.RequestRanking(new RankingRequest(Payload.Player.UserId, Payload.Player.Location.CountryCode));
}

internal sealed class OnRankingResponseCommand(IHighscoreProvider provider) : ResponseCommand<RankingResponse>
{
    protected override void Run(RankingResponse response) => provider.AddRankingResponse(
        new UserRanking(response.UserId, response.TotalRanking, response.MonthRanking, response.FriendsRanking, response.CountryRanking));
}
