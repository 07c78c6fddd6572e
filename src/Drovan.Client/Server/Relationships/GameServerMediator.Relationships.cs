/*
 * Sends the requests about friends, blocked players and reports. Reading a friend list uses
 * SendToZone and is open to guests, while adding, removing, blocking, unblocking and reporting go
 * through SendUnlessGuest. That method drops the request for a guest or when there is no session,
 * and it returns nothing to say so. A caller must therefore not treat the call itself as proof
 * that the server was asked.
 */
namespace Drovan.Client.Server;

internal partial interface IGameServerMediator
{
    void RequestPlayerFriends(PlayerFriendsRequest request);

    void RequestAddFriends(ModifyFriendsRequest request);

    void RequestRemoveFriends(ModifyFriendsRequest request);

    void RequestBlockPlayers(ModifyBlockedPlayersRequest request);

    void RequestUnblockPlayers(ModifyBlockedPlayersRequest request);

    void RequestReportPlayer(ReportPlayerRequest request);
}

internal sealed partial class GameServerMediator
{
    public void RequestPlayerFriends(PlayerFriendsRequest request) => SendToZone(ExtensionRequestTypes.USER_FRIEND_REQUEST, request);

    public void RequestAddFriends(ModifyFriendsRequest request) => SendUnlessGuest(ExtensionRequestTypes.ADD_FRIEND_REQUEST, request);

    public void RequestRemoveFriends(ModifyFriendsRequest request) =>
        SendUnlessGuest(ExtensionRequestTypes.REMOVE_FRIEND_REQUEST, request);

    public void RequestBlockPlayers(ModifyBlockedPlayersRequest request) =>
        SendUnlessGuest(ExtensionRequestTypes.BLOCK_PLAYERS_REQUEST, request);

    public void RequestUnblockPlayers(ModifyBlockedPlayersRequest request) =>
        SendUnlessGuest(ExtensionRequestTypes.UNBLOCK_PLAYERS_REQUEST, request);

    public void RequestReportPlayer(ReportPlayerRequest request) => SendUnlessGuest(ExtensionRequestTypes.REPORT_PLAYER_REQUEST, request);
}
