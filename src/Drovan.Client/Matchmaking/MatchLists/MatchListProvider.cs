/*
 * Matches requests for match lists and counts with server answers that arrive later. A request is
 * queued with its callback and announced as an event; the Add methods and SetRunningMatchesCount
 * bring the answer, find the waiting requests it fits and call them back. The last match id and
 * the players act as the key between the two, so an answer has to carry the same values as its
 * request.
 */
namespace Drovan.Client.Matchmaking;

/// <summary>Asks the server for lists of match ids and for the number of running matches, and hands out the answers.</summary>
internal interface IMatchListProvider
{
    /// <summary>
    /// The answer reaches this callback only through an AddLastMatches call with the same
    /// lastMatchId.
    /// </summary>
    void RequestLastMatches(StringListCallback callback, string lastMatchId = "");

    void RequestUserMatches(StringListCallback callback, List<string> playerIds, string lastMatchId = "");

    void RequestRunningMatches(StringListCallback callback);

    void AddLastMatches(List<string> matchesIds, string lastMatchId = "");

    void AddUserMatches(List<string> matchesIds, List<string> playerIds, string lastMatchId = "");

    void AddRunningMatches(List<string> matchesIds);

    /// <summary>Forgets who waits, without answering them.</summary>
    void ClearBuffer();

    void RequestCountRunningMatches(IntegerCallback callback);
}

/// <summary>One list asked for. Players' matches when it names players, else everybody's last matches.</summary>
internal sealed class MatchListBufferRequest(StringListCallback callback, string lastMatchId = "", List<string>? playerIds = null)
{
    public readonly StringListCallback callback = callback;
    public readonly string lastMatchId = lastMatchId;
    /// <summary>
    /// Null becomes an empty list, so readers can count the players without a null check.
    /// </summary>
    public readonly List<string> playerIds = playerIds ?? [];
}

internal sealed class RunningMatchesCountBufferRequest(IntegerCallback callback)
{
    public readonly IntegerCallback callback = callback;
}

/// <summary>Queues the requests in order of arrival; an answer calls back every request that it matches, then drops them.</summary>
internal sealed class MatchListProvider(IEventDispatcher contextDispatcher) : IMatchListProvider
{
    /// <summary>
    /// Each kind of request waits in its own queue, so an answer of one kind cannot complete
    /// another.
    /// </summary>
    private readonly List<MatchListBufferRequest> lastMatches = [];
    private readonly List<MatchListBufferRequest> userMatches = [];
    private readonly List<MatchListBufferRequest> runningMatches = [];
    private readonly List<RunningMatchesCountBufferRequest> runningMatchesCount = [];

    public void RequestLastMatches(StringListCallback callback, string lastMatchId = "") =>
        Queue(lastMatches, new MatchListBufferRequest(callback, lastMatchId), CoreEvents.REQUEST_MATCH_LIST_TO_SERVER);

    /// <summary>
    /// The ids are copied, because a caller changing its list while waiting would stop the answer
    /// from matching.
    /// </summary>
    public void RequestUserMatches(StringListCallback callback, List<string> playerIds, string lastMatchId = "") =>
        Queue(userMatches, new MatchListBufferRequest(callback, lastMatchId, [.. playerIds]), CoreEvents.REQUEST_MATCH_LIST_TO_SERVER);

    public void RequestRunningMatches(StringListCallback callback) =>
        Queue(runningMatches, new MatchListBufferRequest(callback), CoreEvents.REQUEST_RUNNING_MATCH_LIST_TO_SERVER);

    /// <summary>
    /// Two requests waiting with the same lastMatchId are both served by one answer.
    /// </summary>
    public void AddLastMatches(List<string> matchesIds, string lastMatchId = "") =>
        Answer(lastMatches, request => request.lastMatchId == lastMatchId, matchesIds);

    public void AddUserMatches(List<string> matchesIds, List<string> playerIds, string lastMatchId = "") =>
        Answer(userMatches, request => request.lastMatchId == lastMatchId && SamePlayers(request.playerIds, playerIds), matchesIds);

    /// <summary>
    /// Running matches have no key: one answer serves everyone waiting.
    /// </summary>
    public void AddRunningMatches(List<string> matchesIds) => Answer(runningMatches, _ => true, matchesIds);

    /// <summary>
    /// Requests already sent are not cancelled. Their answers find nobody waiting and are dropped.
    /// </summary>
    public void ClearBuffer()
    {
        lastMatches.Clear();
        userMatches.Clear();
        runningMatches.Clear();
        runningMatchesCount.Clear();
    }

    public void RequestCountRunningMatches(IntegerCallback callback)
    {
        // Queued before the event goes out, so an answer given during the dispatch finds the
        // request.
        runningMatchesCount.Add(new RunningMatchesCountBufferRequest(callback));
        contextDispatcher.Dispatch(CoreEvents.REQUEST_RUNNING_MATCH_COUNT_TO_SERVER);
    }

    /// <summary>
    /// Brings the count from the server. It is not part of the interface, so the caller needs the
    /// class itself.
    /// </summary>
    public void SetRunningMatchesCount(int count)
    {
        var answered = runningMatchesCount.ToArray();
        // Emptied before the callbacks run, so one that asks again waits for the next answer and
        // does not disturb this loop.
        runningMatchesCount.Clear();
        foreach (var request in answered)
            request.callback(count);
    }

    /// <summary>
    /// The order of the ids does not matter: [a, b] matches [b, a], but not [a] or [a, c].
    /// </summary>
    private static bool SamePlayers(List<string> asked, List<string> answered) =>
        asked.Count == answered.Count && answered.TrueForAll(asked.Contains);

    /// <summary>
    /// The request itself travels with the event, so the handler can read its key. It is queued
    /// first, for an answer that comes during the dispatch.
    /// </summary>
    private void Queue(List<MatchListBufferRequest> queue, MatchListBufferRequest request, string eventName)
    {
        queue.Add(request);
        contextDispatcher.Dispatch(eventName, request);
    }

    private static void Answer(List<MatchListBufferRequest> queue, Predicate<MatchListBufferRequest> matches, List<string> matchesIds)
    {
        var answered = queue.FindAll(matches);
        // Removed before the callbacks run, so a callback can queue a new request without it being
        // dropped with the answered ones.
        queue.RemoveAll(answered.Contains);
        // Each callback gets its own copy of the ids and may change it without affecting the
        // others.
        foreach (var request in answered)
            request.callback([.. matchesIds]);
    }
}
