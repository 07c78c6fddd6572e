/*
 * Match lists and match records are asked of the zone, not of a joined room, so neither request
 * depends on the player being in a match.
 */
using Drovan.Rules.Match;

namespace Drovan.Client.Server;

internal partial interface IGameServerMediator
{
    void RequestMatchesList(MatchListRequest request);

    void RequestMatchesInfo(ObjectInfoRequest request);
}

internal sealed partial class GameServerMediator
{
    public void RequestMatchesList(MatchListRequest request) => SendToZone(ExtensionRequestTypes.MATCHES_LIST_REQUEST, request);

    public void RequestMatchesInfo(ObjectInfoRequest request) => SendToZone(ExtensionRequestTypes.MATCHES_INFO_REQUEST, request);
}
