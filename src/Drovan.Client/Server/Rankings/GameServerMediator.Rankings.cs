/*
 * Sends the high-score page request and the request for one player's ranking to the zone. Both use
 * SendToZone and so skip the guest check: a guest may ask for rankings too.
 */
namespace Drovan.Client.Server;

internal partial interface IGameServerMediator
{
    void RequestHighscore(HighscoreRequest request);

    void RequestRanking(RankingRequest request);
}

internal sealed partial class GameServerMediator
{
    public void RequestHighscore(HighscoreRequest request) => SendToZone(ExtensionRequestTypes.HIGHSCORE_REQUEST, request);

    public void RequestRanking(RankingRequest request) => SendToZone(ExtensionRequestTypes.USER_RANKING_REQUEST, request);
}
