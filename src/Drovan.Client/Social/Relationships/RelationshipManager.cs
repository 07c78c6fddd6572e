/*
 * Changes the signed-in player's friend and block lists in memory and dispatches events that ask
 * for the same change on the server. Adding and blocking mirror each other: note who is in the
 * opposite list, enter each newcomer while there is room, dispatch, then take the noted players
 * out of the opposite list. An empty list of players ends each public method before any event.
 */
namespace Drovan.Client.Social;

internal interface IRelationshipManager
{
    void AddFriendsToSessionPlayer(List<IPlayer> players);

    void RemoveFriendsToSessionPlayer(List<IPlayer> players);

    void BlockPlayersToSessionPlayer(List<IPlayer> players);

    void UnblockPlayersToSessionPlayer(List<IPlayer> players);
}

/// <summary>Edits the signed-in player's friends and blocks at once, then tells the server. Nobody is ever in both lists.</summary>
internal sealed class RelationshipManager(
    IRelationshipConfiguration relationshipConfiguration,
    ISession session,
    IPlatformInfo platformInfo,
    IEventDispatcher dispatcher) : IRelationshipManager
{
    private ISessionPlayer Me => session.Player;

    public void AddFriendsToSessionPlayer(List<IPlayer> players)
    {
        if (players.Count == 0)
            return;
        // Noted before anything is edited; an empty result makes the unblock call below return
        // without an event.
        var blocked = players.FindAll(Me.IsBlocked);
        // Collects the ids that really got a place, since this list, not the one passed in, is the
        // event's payload.
        List<string> added = [];
        foreach (var player in players.Where(player => !Me.IsFriend(player)))
            ValidateAndAddFriend(player, added);
        dispatcher.Dispatch(CoreEvents.REQUEST_ADD_FRIENDS, added);
        UnblockPlayersToSessionPlayer(blocked);
    }

    public void RemoveFriendsToSessionPlayer(List<IPlayer> players)
    {
        if (players.Count == 0)
            return;
        var ids = players.ConvertAll(player => player.UserId);
        foreach (var id in ids)
            Me.UserFriends.FriendsIds.Remove(id);
        dispatcher.Dispatch(CoreEvents.REQUEST_REMOVE_FRIENDS, ids);
    }

    public void BlockPlayersToSessionPlayer(List<IPlayer> players)
    {
        if (players.Count == 0)
            return;
        var friends = players.FindAll(Me.IsFriend);
        List<string> blocked = [];
        foreach (var player in players.Where(player => !Me.IsBlocked(player)))
            ValidateAndAddBlocked(player, blocked);
        dispatcher.Dispatch(CoreEvents.REQUEST_BLOCK_PLAYER, blocked);
        RemoveFriendsToSessionPlayer(friends);
    }

    /// <summary>
    /// Sends the id of every player given, without the filter that the blocking side applies first.
    /// </summary>
    public void UnblockPlayersToSessionPlayer(List<IPlayer> players)
    {
        if (players.Count == 0)
            return;
        foreach (var player in players)
            Me.UnblockPlayer(player);
        dispatcher.Dispatch(CoreEvents.REQUEST_UNBLOCK_PLAYER, players.ConvertAll(player => player.UserId));
    }

    /// <summary>
    /// The count is read anew for each player, because each addition uses a place: with 48 friends,
    /// a limit of 50 and 3 newcomers, two are added and the third only dispatches the limit event.
    /// </summary>
    private void ValidateAndAddFriend(IPlayer player, List<string> added)
    {
        if (Me.UserFriends.FriendsIds.Count >= GetMaxFriends())
        {
            dispatcher.Dispatch(CoreEvents.MAX_ADD_FRIENDS_REACHED);
            return;
        }
        Me.UserFriends.FriendsIds.Add(player.UserId);
        added.Add(player.UserId);
    }

    private void ValidateAndAddBlocked(IPlayer player, List<string> blocked)
    {
        if (Me.CountBlocked() >= GetMaxBlocked())
        {
            dispatcher.Dispatch(CoreEvents.MAX_BLOCK_PLAYER_REACHED);
            return;
        }
        Me.BlockPlayer(player);
        blocked.Add(player.UserId);
    }

    /// <summary>
    /// iOS comes first and overrides membership; premium is asked before VIP, so a player who is
    /// both gets the premium limit.
    /// </summary>
    private int GetMaxFriends() =>
        platformInfo.IsIos() ? RelationshipLimits.IosFriends
        : Me.IsPremium() ? relationshipConfiguration.MaxFriendsPremiumUser
        : Me.IsVip() ? relationshipConfiguration.MaxFriendsVipUser
        : relationshipConfiguration.MaxFriendsRegularUser;

    private int GetMaxBlocked() =>
        Me.IsPremium() ? relationshipConfiguration.MaxBlockedPremiumUser
        : Me.IsVip() ? relationshipConfiguration.MaxBlockedVipUser
        : relationshipConfiguration.MaxBlockedRegularUser;
}
