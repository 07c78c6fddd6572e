namespace Drovan.Client.Players;

/// <summary>Gets the players in the order they became ready, which is not the order they were asked for.</summary>
internal delegate void PlayerInfoCallback(List<IPlayer> players);

/// <summary>Each callback runs once, when all its players are ready: before the request returns if they are all cached.</summary>
internal interface IPlayerInfoProvider
{
    void RequestPlayerInfoList(
        IEnumerable<string> playerIds, PlayerInfoCallback callback, int dataDurationInSeconds = PlayerInfoManager.LONG_TERM_DATA);

    void RequestPlayerInfoByUsernames(IEnumerable<string> usernames, PlayerInfoCallback callback);

    void RequestPlayerInfoByUsernameMatch(string usernameMatch, PlayerInfoCallback callback);

    /// <summary>Forgets who waits for ids or names. Searches stay.</summary>
    void ClearBuffer();
}

/// <summary>Gathers the cache's announcements for callers who want a whole list of players.</summary>
internal sealed class PlayerInfoProvider : IPlayerInfoProvider
{
    private readonly List<PlayerInfoBufferRequest> buffer = [];
    private readonly List<PlayerInfoNameMatchBufferRequest> nameMatches = [];
    private readonly IPlayerInfoManager manager;

    public PlayerInfoProvider(IPlayerInfoManager manager)
    {
        this.manager = manager;
        manager.AddListenerToPlayerInfoReady(OnPlayerReady);
        manager.AddListenerToPlayerNamesMatchReady(OnNamesMatched);
    }

    public void RequestPlayerInfoList(
        IEnumerable<string> playerIds, PlayerInfoCallback callback, int dataDurationInSeconds = PlayerInfoManager.LONG_TERM_DATA)
    {
        var request = new PlayerInfoBufferRequest([.. playerIds], [], callback);
        if (Enqueue(request))
            manager.RequestPlayerInfoByIds(request.PlayerIds, dataDurationInSeconds);
    }

    public void RequestPlayerInfoByUsernames(IEnumerable<string> usernames, PlayerInfoCallback callback)
    {
        var request = new PlayerInfoBufferRequest([], [.. usernames], callback);
        if (Enqueue(request))
            manager.RequestPlayerInfoByUsernames(request.Usernames);
    }

    public void RequestPlayerInfoByUsernameMatch(string usernameMatch, PlayerInfoCallback callback)
    {
        nameMatches.Add(new PlayerInfoNameMatchBufferRequest(usernameMatch, callback));
        manager.RequestPlayerInfoByUsernameMatch(usernameMatch);
    }

    public void ClearBuffer() => buffer.Clear();

    /// <summary>False for a request for nobody, which is answered on the spot.</summary>
    private bool Enqueue(PlayerInfoBufferRequest request)
    {
        if (request.IsComplete)
        {
            request.Callback([]);
            return false;
        }
        buffer.Add(request);
        return true;
    }

    private void OnPlayerReady(IPlayer player)
    {
        // A callback may ask again or clear the buffer, so the walk is over a copy and removal decides who is called.
        foreach (var request in buffer.ToArray())
        {
            if (request.Take(player) && request.IsComplete && buffer.Remove(request))
                request.Callback(request.Players);
        }
    }

    private void OnNamesMatched(PlayerIdsNameMatchEvent match)
    {
        var answered = nameMatches.FindAll(request => request.UsernameMatch == match.UsernameMatch);
        nameMatches.RemoveAll(answered.Contains);
        foreach (var request in answered)
            RequestPlayerInfoList(match.PlayerIds, request.Callback);
    }

    private sealed record PlayerInfoNameMatchBufferRequest(string UsernameMatch, PlayerInfoCallback Callback);

    private sealed class PlayerInfoBufferRequest(List<string> playerIds, List<string> usernames, PlayerInfoCallback callback)
    {
        public List<string> PlayerIds => playerIds;

        public List<string> Usernames => usernames;

        public List<IPlayer> Players { get; } = [];

        public PlayerInfoCallback Callback => callback;

        public bool IsComplete =>
            playerIds.TrueForAll(id => Players.Exists(player => player.UserId == id))
            && usernames.TrueForAll(name => Players.Exists(player => player.Username == name));

        public bool Take(IPlayer player)
        {
            var wanted = playerIds.Contains(player.UserId) || usernames.Contains(player.Username);

            // The staff and a guest both have an empty id, so the name tells them apart.
            if (!wanted || Players.Exists(taken => taken.UserId == player.UserId && (taken.UserId != "" || taken.Equals(player))))
                return false;
            Players.Add(player);
            return true;
        }
    }
}
