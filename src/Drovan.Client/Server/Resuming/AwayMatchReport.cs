namespace Drovan.Client.Server;

/// <summary>
/// Keeps in the profile the online match that this window plays, until the window has seen its end or the player has quit it.
/// A window that signs in again and is not taken back to that match (it was decided meanwhile, the computer playing the seat)
/// asks how it ended before it goes on, and the lobby tells the player, since a seat played by the computer wins nothing.
/// </summary>
internal sealed class AwayMatchReport(LocalStoreDriver store, IMatchInfoManager matchInfoManager, ISession session)
{
    public const string StoreKey = "online_match_in_play";

    /// <summary>How long the way back waits for the match's record before it goes on without it.</summary>
    public const int AnswerMillis = 3000;

    private string? askedId;
    private Action? next;
    private string? notice;

    [PostConstruct]
    public void ListenForRecords() => matchInfoManager.AddListener(OnRecord);

    public void Enter(string matchId) => store.Persist(StoreKey, matchId);

    public void Leave() => store.Delete(StoreKey);

    /// <summary>
    /// For a login that the server does not take back to a match: goes on at once, unless a match was left behind, and then
    /// once its record is in or its wait is over.
    /// </summary>
    public void AfterLogin(Action goOn)
    {
        var id = store.Get(StoreKey);
        if (id.Length == 0)
        {
            goOn();
            return;
        }

        Leave();
        (askedId, next) = (id, goOn);
        matchInfoManager.RequestMatchesInfo([id]);
        MyTimer.setTimeout(GoOn, AnswerMillis, persistent: true);
    }

    /// <summary>What the lobby has to say of that match, once.</summary>
    public string? TakeNotice()
    {
        var taken = notice;
        notice = null;
        return taken;
    }

    private void OnRecord(MatchDto record)
    {
        if (askedId is null || record.id != askedId)
            return;
        notice = NoticeOf(record);
        GoOn();
    }

    private void GoOn()
    {
        askedId = null;
        var goOn = next;
        next = null;
        goOn?.Invoke();
    }

    /// <summary>
    /// Nothing to tell of a match that is still running, that a report of cheating ended, or whose end this player was there
    /// for and was paid.
    /// </summary>
    private string? NoticeOf(MatchDto record)
    {
        var finish = record.matchFinishInfo;
        if (!session.HasSession() || record.state.state == MatchStateDto.OPEN)
            return null;
        if (finish.isInvalid)
            return finish.isCheat ? null : Trans.Reconnection.disconnection_invalid_match;

        var me = session.Player.Username;
        if (!finish.offlinePlayerNames.Contains(me) || finish.results.Values.FirstOrDefault() is not { } result)
            return null;
        var names = result.firstPositionNames.Concat(result.secondPositionNames);
        var text = result.status == MatchResult.DRAW_STATUS ? Trans.Reconnection.match_ended_away_draw
            : result.firstPositionNames.Contains(me) ? Trans.Reconnection.match_ended_away_won
            : Trans.Reconnection.match_ended_away_lost;
        return Trans.Vars(text, ("name", string.Join(", ", names.Where(name => name != me))));
    }
}
