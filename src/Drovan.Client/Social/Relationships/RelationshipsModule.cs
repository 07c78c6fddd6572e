/*
 * Registers the services for friends and blocks and ties commands to their events.
 * RelationshipManager dispatches the add, remove, block, unblock and limit events, and
 * RelationshipProvider the request for a friend list; each starts a command bound here. The friend
 * list comes back as a server response with a command of its own.
 */
namespace Drovan.Client.Social;

/// <summary>Friends, blocks and reports.</summary>
internal sealed class RelationshipsModule : CoreModule
{
    public override void LoadServices(CoreContext core)
    {
        core.Services.Shared<IRelationshipConfiguration, RelationshipConfiguration>();
        core.Services.Shared<IRelationshipManager, RelationshipManager>();
        core.Services.Shared<IRelationshipProvider, RelationshipProvider>();
    }

    public override void LoadCommands(CoreContext core)
    {
        // RelationshipManager edits its lists before it dispatches this event and the next three,
        // so their commands must not expect the old lists.
        core.Commands.Bind<OnAddFriendsRequestCommand>(CoreEvents.REQUEST_ADD_FRIENDS);
        core.Commands.Bind<OnRemoveFriendsRequestCommand>(CoreEvents.REQUEST_REMOVE_FRIENDS);
        core.Commands.Bind<OnBlockPlayerRequestCommand>(CoreEvents.REQUEST_BLOCK_PLAYER);
        core.Commands.Bind<OnUnblockPlayerRequestCommand>(CoreEvents.REQUEST_UNBLOCK_PLAYER);
        core.Commands.Bind<OnReportPlayerRequestCommand>(CoreEvents.REQUEST_REPORT_PLAYER);
        core.Commands.Bind<OnPlayerFriendsRequestCommand>(CoreEvents.REQUEST_PLAYER_FRIENDS);
        core.Commands.Bind<OnMaxFriendsReachedCommand>(CoreEvents.MAX_ADD_FRIENDS_REACHED);
        core.Commands.Bind<OnMaxBlockReachedCommand>(CoreEvents.MAX_BLOCK_PLAYER_REACHED);
        core.BindResponse<OnPlayerFriendsResponseCommand>(ExtensionRequestTypes.USER_FRIEND_RESPONSE);
    }
}
