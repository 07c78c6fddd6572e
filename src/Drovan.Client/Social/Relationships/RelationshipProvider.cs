/*
 * Keeps questions about other players' friend lists in two buffers, one for single lists and one
 * for groups, and dispatches a request for each player asked about. An answer comes in through
 * AddUserFriends, which matches it by user id, takes the settled questions out of both buffers and
 * then calls their callbacks. A group question is settled once the lists of all its members have
 * arrived.
 */
namespace Drovan.Client.Social;

internal delegate void UserFriendCallback(IUserFriends userFriends);

internal delegate void AreAllFriendsCallback(List<IPlayer> players, bool areAllFriends);

internal interface IRelationshipProvider
{
    void RequestPlayerFriendIds(IPlayer player, UserFriendCallback callback);

    void AreAllPlayerFriends(List<IPlayer> players, AreAllFriendsCallback callback);

    /// <summary>Forgets who waits for a friend list. Questions about a group stay.</summary>
    void ClearBuffer();
}

internal interface IRelationshipAggregator
{
    void AddUserFriends(IUserFriends userFriends);
}

/// <summary>Fetches other players' friend lists; one answer serves everyone who waits for it.</summary>
internal sealed class RelationshipProvider(IEventDispatcher dispatcher) : IRelationshipProvider, IRelationshipAggregator
{
    private readonly List<RelationshipBufferRequest> buffer = [];
    private readonly List<AreAllFriendsBufferRequest> areAllFriendsbuffer = [];

    public void RequestPlayerFriendIds(IPlayer player, UserFriendCallback callback)
    {
        // Buffered before the dispatch, so that an answer arriving during it already finds the
        // question.
        buffer.Add(new RelationshipBufferRequest(player, callback));
        dispatcher.Dispatch(CoreEvents.REQUEST_PLAYER_FRIENDS, player);
    }

    public void AreAllPlayerFriends(List<IPlayer> players, AreAllFriendsCallback callback)
    {
        areAllFriendsbuffer.Add(new AreAllFriendsBufferRequest(players, callback));
        // Loops over a copy, so that a change to the caller's list during a dispatch cannot break
        // the enumeration.
        foreach (var player in players.ToArray())
            dispatcher.Dispatch(CoreEvents.REQUEST_PLAYER_FRIENDS, player);
    }

    public void ClearBuffer() => buffer.Clear();

    public void AddUserFriends(IUserFriends userFriends)
    {
        // Callbacks may ask again, so the answered requests leave the buffers before any is called.
        var lists = buffer.FindAll(request => request.Matches(userFriends));
        buffer.RemoveAll(lists.Contains);
        // Each waiting group is offered the answer before completeness is checked, so one answer
        // can settle several groups.
        areAllFriendsbuffer.ForEach(request => request.Offer(userFriends));
        var groups = areAllFriendsbuffer.FindAll(request => request.IsComplete);
        areAllFriendsbuffer.RemoveAll(groups.Contains);

        foreach (var request in lists)
            GameHost.Current.Guard("A friend list callback", () => request.Callback(userFriends));
        foreach (var request in groups)
            GameHost.Current.Guard("An all-friends callback", request.Answer);
    }

    private sealed class RelationshipBufferRequest(IPlayer player, UserFriendCallback callback)
    {
        public UserFriendCallback Callback => callback;

        public bool Matches(IUserFriends userFriends) => userFriends.UserId == player.UserId;
    }

    private sealed class AreAllFriendsBufferRequest(List<IPlayer> players, AreAllFriendsCallback callback)
    {
        private readonly Dictionary<string, IUserFriends> usersFriends = [];

        /// <summary>
        /// True for an empty group from the start, so the next answer for any user settles it.
        /// </summary>
        public bool IsComplete => players.TrueForAll(player => usersFriends.ContainsKey(player.UserId));

        public void Offer(IUserFriends userFriends)
        {
            if (players.Exists(player => player.UserId == userFriends.UserId))
                usersFriends[userFriends.UserId] = userFriends;
        }

        public void Answer() => callback(players, AreAllFriends());

        /// <summary>
        /// Friendship must hold in both directions: for three players six ordered pairs are
        /// checked, and one missing id gives false. The lookup by owner throws if a list is absent,
        /// so Answer must wait for IsComplete.
        /// </summary>
        private bool AreAllFriends() => players.TrueForAll(owner =>
            players.TrueForAll(other => other.UserId == owner.UserId || usersFriends[owner.UserId].IsFriend(other)));
    }
}
