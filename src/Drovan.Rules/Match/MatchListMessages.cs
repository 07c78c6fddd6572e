using Drovan.Protocol;

namespace Drovan.Rules.Match;

/// <summary>Asks for a list of match ids: everybody's last matches, some players' matches, or the running ones.</summary>
public sealed class MatchListRequest
{
    public const string TOTAL_LIST = "tl";
    public const string SET_OF_USERS_LIST = "sl";
    public const string RUNNING_MATCHES_LIST = "rl";

    public MatchListRequest() { }

    /// <summary>Everybody's last matches when no player is given.</summary>
    public MatchListRequest(List<string> playerIds, string lastId)
    {
        Type = playerIds.Count > 0 ? SET_OF_USERS_LIST : TOTAL_LIST;
        LastId = lastId;
        PlayerIds = [.. playerIds];
    }

    [WireConvert("A")] public string Type { get; set; } = TOTAL_LIST;
    [WireConvert("i")] public string LastId { get; set; } = "";
    [WireConvert("p")] public List<string> PlayerIds { get; set; } = [];

    public static MatchListRequest CreateRunningMatchesRequest() => new() { Type = RUNNING_MATCHES_LIST };
}

/// <summary>The match ids in the server's order, with the request's fields echoed.</summary>
public sealed class MatchListResponse
{
    [WireConvert("A")] public string Type { get; set; } = "";
    [WireConvert("i")] public string LastId { get; set; } = "";
    [WireConvert("p")] public List<string> PlayerIds { get; set; } = [];
    [WireConvert("l")] public List<string> MatchIds { get; set; } = [];

    public bool IsTotalMatchList() => Type == MatchListRequest.TOTAL_LIST;

    public bool IsRunningMatchList() => Type == MatchListRequest.RUNNING_MATCHES_LIST;

    public bool IsUsersMatchList() => Type == MatchListRequest.SET_OF_USERS_LIST;
}
