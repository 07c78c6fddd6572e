namespace Drovan.Client.Server;

/// <summary>Asks for players by id or name, or for matches by id.</summary>
internal sealed record ObjectInfoRequest([property: WireConvert("i")] List<string> Ids);

/// <summary>One JSON text for each player or match.</summary>
internal sealed class ObjectInfoResponse
{
    [WireConvert("l")] public List<string> ObjectInfo { get; set; } = [];
}

internal sealed record IdsUsernameMatchRequest([property: WireConvert("a")] string UsernameMatch);

internal sealed class IdsUsernameMatchResponse
{
    [WireConvert("a")] public string UsernameMatch { get; set; } = "";
    [WireConvert("b")] public List<string> Ids { get; set; } = [];
}

/// <summary>Each entry is "user id|score|presence code".</summary>
internal sealed class OnlinePlayerListResponse
{
    [WireConvert("p")] public List<string> PlayerResponseData { get; set; } = [];
}

internal sealed class OnlinePlayerCountResponse
{
    [WireConvert("C")] public int Count { get; set; }
}

internal sealed class RunningMatchesCountResponse
{
    [WireConvert("C")] public int Count { get; set; }
}
