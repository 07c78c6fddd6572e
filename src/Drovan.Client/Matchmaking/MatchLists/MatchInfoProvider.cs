namespace Drovan.Client.Matchmaking;

/// <summary>Turns lists of match ids into listed matches, once every record and every player in them is known.</summary>
internal interface IMatchInfoProvider
{
    /// <summary>Answers before returning when everything is cached. The matches come in the order their records arrived.</summary>
    void RequestMatchInfoList(List<string> matchIds, MatchInfoCallback callback);

    /// <summary>Forgets who waits, without answering them.</summary>
    void ClearBuffer();
}

internal sealed class MatchInfoProvider : IMatchInfoProvider
{
    private readonly List<MatchInfoBufferRequest> buffer = [];
    private readonly IMatchInfoManager matchInfoManager;
    private readonly IPlayerInfoManager playerInfoManager;

    public MatchInfoProvider(IMatchInfoManager matchInfoManager, IPlayerInfoManager playerInfoManager)
    {
        this.matchInfoManager = matchInfoManager;
        this.playerInfoManager = playerInfoManager;
        matchInfoManager.AddListener(OnMatchInfoReady);
        playerInfoManager.AddListenerToPlayerInfoReady(OnPlayerInfoReady);
    }

    public void RequestMatchInfoList(List<string> matchIds, MatchInfoCallback callback)
    {
        if (matchIds.Count == 0)
        {
            callback([]);
            return;
        }
        buffer.Add(new MatchInfoBufferRequest([.. matchIds], callback));
        matchInfoManager.RequestMatchesInfo(matchIds);
    }

    public void ClearBuffer() => buffer.Clear();

    private void OnMatchInfoReady(MatchDto record)
    {
        var takers = buffer.FindAll(request => request.Take(record));
        if (takers.Count == 0)
            return;

        // A match of players who are all known already is complete now, with no player left to arrive.
        CompleteWhatIsComplete();
        if (takers.Exists(buffer.Contains))
            playerInfoManager.RequestPlayerInfoByIds(record.playerIds);
    }

    private void OnPlayerInfoReady(IPlayer player)
    {
        foreach (var request in buffer.ToArray())
            request.Take(player);
        CompleteWhatIsComplete();
    }

    private void CompleteWhatIsComplete()
    {
        // A callback may ask again or clear the buffer, so the walk is over a copy and removal decides who is called.
        foreach (var request in buffer.ToArray())
        {
            if (request.IsComplete && buffer.Remove(request))
                request.callback(request.Build());
        }
    }

    private sealed class MatchInfoBufferRequest(List<string> matchesIds, MatchInfoCallback callback)
    {
        public readonly MatchInfoCallback callback = callback;
        public readonly List<MatchDto> matchesDto = [];
        public readonly List<IPlayer> players = [];

        public bool IsComplete =>
            matchesIds.TrueForAll(id => matchesDto.Exists(record => record.id == id))
            && matchesDto.TrueForAll(record => record.playerIds.TrueForAll(userId => players.Exists(player => player.UserId == userId)));

        public bool Take(MatchDto record)
        {
            if (!matchesIds.Contains(record.id!) || matchesDto.Exists(taken => taken.id == record.id))
                return false;
            matchesDto.Add(record);
            return true;
        }

        public void Take(IPlayer player)
        {
            if (player.UserId != "" && !players.Exists(taken => taken.UserId == player.UserId))
                players.Add(player);
        }

        public List<IMatchInfo> Build() =>
            [.. matchesDto.Where(MatchInfo.CanBeBuilt).Select(record => new MatchInfo(record, players))];
    }
}
