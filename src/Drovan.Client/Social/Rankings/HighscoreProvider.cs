/*
 * Matches ranking requests with server answers that arrive later. Ask buffers a request and
 * dispatches an event carrying it; the answer comes back through AddResponse, which binds it to
 * the requests it matches and asks for the players it names. Players then arrive through
 * OnPlayerReady, and a request is answered when its last one is in. Rankings of single players
 * take a shorter path with their own buffer, as their answer needs no further data. Init must have
 * run before answers arrive, or no player would reach the requests.
 */
using static Drovan.Client.Social.HighscoreBufferRequest;

namespace Drovan.Client.Social;

/// <summary>
/// Receives the rows in the page's order, or an empty list when the page has none.
/// </summary>
internal delegate void HighscoreCallback(List<IHighscore> highscores);

internal delegate void RankingCallback(IUserRanking userRanking);

/// <summary>Pages of the rankings and players' positions in them. Each callback runs once at most.</summary>
internal interface IHighscoreProvider
{
    void RequestTotalByIndex(long fromIndex, HighscoreCallback callback);

    void RequestMonthByIndex(long fromIndex, HighscoreCallback callback);

    void RequestCountryByIndex(ILocation location, long fromIndex, HighscoreCallback callback);

    void RequestFriendByIndex(string playerId, long fromIndex, HighscoreCallback callback);

    void RequestTotalByPlayerId(string playerId, HighscoreCallback callback);

    void RequestMonthByPlayerId(string playerId, HighscoreCallback callback);

    void RequestCountryByPlayerId(ILocation location, string playerId, HighscoreCallback callback);

    void RequestFriendByPlayerId(string playerId, HighscoreCallback callback);

    void RequestRanking(IPlayer player, RankingCallback callback);

    void AddResponse(HighscoreResponse response);

    void AddRankingResponse(IUserRanking userRanking);

    /// <summary>Forgets everyone who waits, without calling them.</summary>
    void ClearBuffer();
}

/// <summary>Keeps the waiting requests; one answer of the server serves all that it matches.</summary>
internal sealed class HighscoreProvider(IPlayerInfoManager playerInfoManager, IEventDispatcher contextDispatcher) : IHighscoreProvider
{
    // Callbacks may ask again or clear the buffers, so every walk is over a copy and removal decides who is called.
    private readonly List<HighscoreBufferRequest> requestBuffer = [];
    private readonly List<RankingBufferRequest> requestRankingBuffer = [];

    [PostConstruct]
    public void Init() => playerInfoManager.AddListenerToPlayerInfoReady(OnPlayerReady);

    public void RequestTotalByIndex(long fromIndex, HighscoreCallback callback) => Ask(CreateTotalByIndexRequest(fromIndex, callback));

    public void RequestMonthByIndex(long fromIndex, HighscoreCallback callback) => Ask(CreateLastMonthByIndexRequest(fromIndex, callback));

    public void RequestCountryByIndex(ILocation location, long fromIndex, HighscoreCallback callback) =>
        Ask(CreateCountryByIndexRequest(location, fromIndex, callback));

    public void RequestFriendByIndex(string playerId, long fromIndex, HighscoreCallback callback) =>
        Ask(CreateFriendsByIndexdRequest(playerId, fromIndex, callback));

    public void RequestTotalByPlayerId(string playerId, HighscoreCallback callback) =>
        Ask(CreateTotalByPlayerIdRequest(playerId, callback));

    public void RequestMonthByPlayerId(string playerId, HighscoreCallback callback) =>
        Ask(CreateLastMonthByPlayerIdRequest(playerId, callback));

    public void RequestCountryByPlayerId(ILocation location, string playerId, HighscoreCallback callback) =>
        Ask(CreateCountryByPlayerIdRequest(location, playerId, callback));

    public void RequestFriendByPlayerId(string playerId, HighscoreCallback callback) =>
        Ask(CreateFriendsByPlayerIdRequest(playerId, callback));

    public void RequestRanking(IPlayer player, RankingCallback callback)
    {
        var request = new RankingBufferRequest(player, callback);
        requestRankingBuffer.Add(request);
        contextDispatcher.Dispatch(CoreEvents.REQUEST_RANKING_TO_SERVER, request);
    }

    public void AddResponse(HighscoreResponse response)
    {
        var matching = requestBuffer.FindAll(request => request.Match(response));
        // Either the requests were already answered or cleared, or the page fits none of them; its
        // players are not fetched then.
        if (matching.Count == 0)
            return;
        // One null score spoils the whole page, because CreateHighscores needs a value for each
        // row. The matching requests leave the buffer and their callbacks are not run.
        if (response.GetScores().Contains(null))
        {
            requestBuffer.RemoveAll(matching.Contains);
            Log.Warning("Dropped a ranking page with an unreadable score.");
            return;
        }
        // Binding comes before asking for players: a player reported during that call would be
        // ignored by a request without a page.
        matching.ForEach(request => request.BindResponse(response));
        playerInfoManager.RequestPlayerInfoByIds(response.GetPlayerIds());
        // Answers pages that wait for no further player, such as an empty one, for which
        // OnPlayerReady may never be called. Requests already answered during the player request
        // are skipped by AnswerIfReady.
        matching.ForEach(AnswerIfReady);
    }

    public void AddRankingResponse(IUserRanking userRanking)
    {
        foreach (var request in requestRankingBuffer.FindAll(request => request.Matches(userRanking)))
        {
            // An earlier callback in this loop may have cleared the buffer; a failed removal then
            // keeps the remaining callbacks from running.
            if (requestRankingBuffer.Remove(request))
                request.InvokeIfMatches(userRanking);
        }
    }

    public void ClearBuffer()
    {
        requestBuffer.Clear();
        requestRankingBuffer.Clear();
    }

    private void Ask(HighscoreBufferRequest request)
    {
        // Buffered before the event goes out, so that an answer given during the dispatch already
        // finds its request.
        requestBuffer.Add(request);
        contextDispatcher.Dispatch(CoreEvents.REQUEST_HIGHSCORES_TO_SERVER, request);
    }

    private void OnPlayerReady(IPlayer player)
    {
        // Each waiting request is offered the player, since several pages may name the same one;
        // those that do not need it ignore it.
        foreach (var request in requestBuffer.ToArray())
        {
            request.AddPlayer(player);
            AnswerIfReady(request);
        }
    }

    private void AnswerIfReady(HighscoreBufferRequest request)
    {
        // The order of the tests matters: an unready request must stay in the buffer. Removing
        // before calling lets the callback ask again without this request being answered twice.
        if (request.AreAllHighscoresReady() && requestBuffer.Remove(request))
            request.Callback(request.CreateHighscores());
    }
}
