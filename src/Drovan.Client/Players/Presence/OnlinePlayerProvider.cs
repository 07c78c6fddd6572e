/*
 * Matches requests for the players online with the answer that comes later. OnlinePlayerProvider
 * queues a caller's callback and dispatches an event that asks for the data; the answer is handed
 * in through IOnlinePlayerListAggregator, goes to the callbacks waiting at that moment and empties
 * their queue. The list and the count have separate queues, so an answer to one leaves the callers
 * of the other waiting.
 */
namespace Drovan.Client.Players;

internal interface IPlayerOnlineListData
{
    string UserId { get; }

    int Score { get; }

    string PlayerStatus { get; }
}

/// <summary>One row of the list of players online.</summary>
internal sealed record PlayerOnlineListData(string UserId, int Score, string PlayerStatus) : IPlayerOnlineListData;

internal delegate void OnlinePlayerListCallback(List<IPlayerOnlineListData> players);

internal interface IOnlinePlayerProvider
{
    void RequestOnlinePlayerIds(OnlinePlayerListCallback callback);

    void RequestCountOnlinePlayers(IntegerCallback callback);
}

internal interface IOnlinePlayerListAggregator
{
    void AddPlayerIds(List<IPlayerOnlineListData> playerIds);

    void SetOnlinePlayerCount(int count);
}

/// <summary>A caller waiting for the list of players online.</summary>
internal sealed class OnlinePlayerBufferRequest(OnlinePlayerListCallback callback)
{
    public readonly OnlinePlayerListCallback callback = callback;
}

/// <summary>A caller waiting for the number of players online.</summary>
internal sealed class OnlinePlayerCountBufferRequest(IntegerCallback callback)
{
    public readonly IntegerCallback callback = callback;
}

/// <summary>Asks the server who is online. One answer serves everyone who waits, even from a scene that has been left.</summary>
internal sealed class OnlinePlayerProvider(IEventDispatcher dispatcher) : IOnlinePlayerProvider, IOnlinePlayerListAggregator
{
    private readonly List<OnlinePlayerBufferRequest> listCallers = [];
    private readonly List<OnlinePlayerCountBufferRequest> countCallers = [];

    public void RequestOnlinePlayerIds(OnlinePlayerListCallback callback)
    {
        // Queued before the event goes out, so an answer that arrives during the dispatch still
        // finds this caller.
        listCallers.Add(new OnlinePlayerBufferRequest(callback));
        dispatcher.Dispatch(CoreEvents.REQUEST_ONLINE_PLAYER_LIST_TO_SERVER);
    }

    public void RequestCountOnlinePlayers(IntegerCallback callback)
    {
        countCallers.Add(new OnlinePlayerCountBufferRequest(callback));
        dispatcher.Dispatch(CoreEvents.REQUEST_COUNT_ONLINE_PLAYER_TO_SERVER);
    }

    /// <summary>
    /// The waiting callers receive the same list instance, so one that changes it changes it for
    /// the others.
    /// </summary>
    public void AddPlayerIds(List<IPlayerOnlineListData> playerIds) => Answer(listCallers, request => request.callback(playerIds));

    public void SetOnlinePlayerCount(int count) => Answer(countCallers, request => request.callback(count));

    public void ClearBuffer()
    {
        listCallers.Clear();
        countCallers.Clear();
    }

    private static void Answer<T>(List<T> callers, Action<T> call)
    {
        // Copied and emptied before the first call, so a callback that asks again joins a fresh
        // queue and waits for the next answer. With two callers waiting, one answer calls both,
        // and a second answer calls neither.
        var waiting = callers.ToArray();
        callers.Clear();
        Array.ForEach(waiting, call);
    }
}
