/*
 * Questions about players, and the counts of online players and running matches, go to the zone
 * and so need no match room. Those that look up particular players carry a request object, while
 * the list and the counts are asked for by code alone.
 */
namespace Drovan.Client.Server;

internal partial interface IGameServerMediator
{
    void RequestPlayersInfo(ObjectInfoRequest request);

    void RequestPlayersByUsernameInfo(ObjectInfoRequest request);

    void RequestPlayerIdsUsernameMatch(IdsUsernameMatchRequest request);

    void RequestOnlinePlayerList();

    void RequestOnlinePlayerCount();

    void RequestRunningMatchesCount();
}

internal sealed partial class GameServerMediator
{
    public void RequestPlayersInfo(ObjectInfoRequest request) => SendToZone(ExtensionRequestTypes.PLAYERS_INFO_REQUEST, request);

    /// <summary>
    /// Uses the same request type as RequestPlayersInfo, so only the code tells the server that the
    /// strings are user names.
    /// </summary>
    public void RequestPlayersByUsernameInfo(ObjectInfoRequest request) =>
        SendToZone(ExtensionRequestTypes.PLAYERS_INFO_BY_USERNAME_REQUEST, request);

    public void RequestPlayerIdsUsernameMatch(IdsUsernameMatchRequest request) =>
        SendToZone(ExtensionRequestTypes.PLAYERS_IDS_NAME_MATCH_REQUEST, request);

    public void RequestOnlinePlayerList() => SendToZone(ExtensionRequestTypes.ONLINE_PLAYER_LIST_REQUEST);

    public void RequestOnlinePlayerCount() => SendToZone(ExtensionRequestTypes.ONLINE_PLAYER_COUNT_REQUEST);

    public void RequestRunningMatchesCount() => SendToZone(ExtensionRequestTypes.RUNNING_MATCHES_COUNT_REQUEST);
}
