/*
 * Match lists and match records travel separately, each with a request command and a response
 * command. The request commands wrap an event's payload, if there is one, and pass it to the
 * server mediator. The response commands hand list ids and the count of running matches to the
 * match list provider, and the records to the match cache.
 */
using Drovan.Rules.Match;

namespace Drovan.Client.Server;

internal sealed class OnMatchListRequestCommand(IGameServerMediator server) : RawCommand<MatchListBufferRequest>
{
    protected override void Run() => server.RequestMatchesList(new MatchListRequest(Payload.playerIds, Payload.lastMatchId));
}

/// <summary>
/// Takes no payload, since the factory method settles the whole request.
/// </summary>
internal sealed class OnRunningMatchListRequestCommand(IGameServerMediator server) : RawCommand
{
    protected override void Run() => server.RequestMatchesList(MatchListRequest.CreateRunningMatchesRequest());
}

/// <summary>Hands the ids to the requests whose fields the answer echoes.</summary>
internal sealed class OnMatchListResponseCommand(IMatchListProvider provider) : ResponseCommand<MatchListResponse>
{
    protected override void Run(MatchListResponse response)
    {
        // The answer itself tells which list it belongs to. One that is neither the total nor the
        // running list counts as a user list, the only case where the player ids are passed on.
        if (response.IsTotalMatchList())
            provider.AddLastMatches(response.MatchIds, response.LastId);
        else if (response.IsRunningMatchList())
            provider.AddRunningMatches(response.MatchIds);
        else
            provider.AddUserMatches(response.MatchIds, response.PlayerIds, response.LastId);
    }
}

internal sealed class OnMatchesInfoRequestCommand(IGameServerMediator server) : RawCommand<List<string>>
{
    protected override void Run() => server.RequestMatchesInfo(new ObjectInfoRequest(Payload));
}

/// <summary>Caches the match records, in the order of the answer.</summary>
internal sealed class OnMatchesInfoResponseCommand(IMatchInfoManager matches, ISerializer serializer) : ResponseCommand<ObjectInfoResponse>
{
    protected override void Run(ObjectInfoResponse response) =>
        matches.AddMatchesDtos([.. response.ObjectInfo.Select(Read).OfType<MatchDto>()]);

    /// <summary>
    /// Null marks an unreadable record, which OfType in Run then drops, so one bad text does not
    /// cost the rest: of three texts with a broken second, the first and third are cached. Only a
    /// JsonException is handled this way; any other exception reaches the caller.
    /// </summary>
    private MatchDto? Read(string text)
    {
        try
        {
            return serializer.Deserialize<MatchDto>(text);
        }
        catch (System.Text.Json.JsonException failure)
        {
            Log.Warning($"Skipped an unreadable match record: {failure.Message}");
            return null;
        }
    }
}

/// <summary>
/// The setter is reached through the concrete class, so the injected IMatchListProvider has to be a
/// MatchListProvider, or the cast throws.
/// </summary>
internal sealed class OnRunningMatchesCountResponseCommand(IMatchListProvider provider) : ResponseCommand<RunningMatchesCountResponse>
{
    protected override void Run(RunningMatchesCountResponse response) =>
        ((MatchListProvider)provider).SetRunningMatchesCount(response.Count);
}
