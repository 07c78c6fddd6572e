/*
 * Turns relationship events into server requests and stores the friend lists that come back. Each
 * request command wraps its payload in a wire record and calls the server mediator, which drops
 * the changes and reports of a guest. The friend list is the one answer handled here, and it goes
 * to the relationship provider.
 */
namespace Drovan.Client.Server;

internal sealed class OnAddFriendsRequestCommand(IGameServerMediator server) : RawCommand<List<string>>
{
    protected override void Run() => server.RequestAddFriends(new ModifyFriendsRequest(Payload));
}

internal sealed class OnRemoveFriendsRequestCommand(IGameServerMediator server) : RawCommand<List<string>>
{
    protected override void Run() => server.RequestRemoveFriends(new ModifyFriendsRequest(Payload));
}

internal sealed class OnBlockPlayerRequestCommand(IGameServerMediator server) : RawCommand<List<string>>
{
    protected override void Run() => server.RequestBlockPlayers(new ModifyBlockedPlayersRequest(Payload));
}

internal sealed class OnUnblockPlayerRequestCommand(IGameServerMediator server) : RawCommand<List<string>>
{
    protected override void Run() => server.RequestUnblockPlayers(new ModifyBlockedPlayersRequest(Payload));
}

internal sealed class OnReportPlayerRequestCommand(IGameServerMediator server) : RawCommand<IReportPlayer>
{
    protected override void Run() => server.RequestReportPlayer(new ReportPlayerRequest(Payload.ReportedPlayer.UserId, Payload.Reason));
}

internal sealed class OnPlayerFriendsRequestCommand(IGameServerMediator server) : RawCommand<IPlayer>
{
    protected override void Run() => server.RequestPlayerFriends(new PlayerFriendsRequest(Payload.UserId));
}

internal sealed class OnPlayerFriendsResponseCommand(IRelationshipProvider provider) : ResponseCommand<PlayerFriendsResponse>
{
    /// <summary>
    /// AddUserFriends is reached through IRelationshipAggregator, so the injected provider must
    /// implement that interface as well, or the cast throws. The answer names the list's owner
    /// itself, so it need not be matched with the request that asked for it.
    /// </summary>
    protected override void Run(PlayerFriendsResponse response) =>
        ((IRelationshipAggregator)provider).AddUserFriends(new UserFriends(response.friendIds, response.userId));
}
