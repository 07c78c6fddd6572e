namespace Drovan.Client.Matchmaking;

internal delegate void MatchInfoCallback(List<IMatchInfo> matches);

/// <summary>Keeps every match record received and asks the server only for those it lacks.</summary>
internal interface IMatchInfoManager
{
    /// <summary>Announces the cached records at once and asks the server, in one request, for the rest.</summary>
    void RequestMatchesInfo(List<string> matchesIds);

    void AddMatchesDtos(List<MatchDto> matchesDtos);

    void AddListener(Action<MatchDto> callback);
}

/// <summary>
/// A finished match's record is kept for the whole run. A running match's record is asked for again every time, since it
/// changes when the match ends.
/// </summary>
internal sealed class MatchInfoManager(IEventDispatcher contextDispatcher) : IMatchInfoManager
{
    private readonly List<InfoCache<MatchDto>> cache = [];
    private readonly EventDispatcher providers = new();

    public void RequestMatchesInfo(List<string> matchesIds)
    {
        List<string> missing = [];
        foreach (var id in matchesIds.ToArray())
        {
            if (Find(id) is { } entry && !IsRunning(entry.Data))
                Ready(entry.Data);
            else
                missing.Add(id);
        }
        if (missing.Count > 0)
            contextDispatcher.Dispatch(CoreEvents.REQUEST_MATCH_INFO_TO_SERVER, missing);
    }

    public void AddMatchesDtos(List<MatchDto> matchesDtos)
    {
        foreach (var record in matchesDtos)
        {
            if (record.id is not { } id)
                continue;
            var entry = Find(id);
            if (entry is null || IsRunning(entry.Data))
            {
                // The newer record of a running match takes the old one's place in the order of arrival.
                var at = entry is null ? cache.Count : cache.IndexOf(entry);
                cache.Remove(entry!);
                entry = new InfoCache<MatchDto>(record);
                cache.Insert(at, entry);
            }
            Ready(entry.Data);
        }
    }

    public void AddListener(Action<MatchDto> callback) => providers.AddListener(MatchEvents.MATCH_INFO_READY, callback);

    public bool IsMatchInfoReady(string matchId) => Find(matchId) is not null;

    private static bool IsRunning(MatchDto record) => record.state.state == MatchStateDto.OPEN;

    private InfoCache<MatchDto>? Find(string id) => cache.Find(entry => entry.Data.id == id);

    private void Ready(MatchDto record) => providers.Dispatch(MatchEvents.MATCH_INFO_READY, record);
}
