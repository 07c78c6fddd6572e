using Drovan.Protocol;

namespace Drovan.Rules.Players;

/// <summary>Asks for players by id or name, or for matches by id.</summary>
public sealed record ObjectInfoRequest([property: WireConvert("i")] List<string> Ids)
{
    public ObjectInfoRequest()
        : this([])
    {
    }
}

/// <summary>One JSON text for each player or match.</summary>
public sealed class ObjectInfoResponse
{
    [WireConvert("l")] public List<string> ObjectInfo { get; set; } = [];
}

public sealed record IdsUsernameMatchRequest([property: WireConvert("a")] string UsernameMatch)
{
    public IdsUsernameMatchRequest()
        : this("")
    {
    }
}

public sealed class IdsUsernameMatchResponse
{
    [WireConvert("a")] public string UsernameMatch { get; set; } = "";
    [WireConvert("b")] public List<string> Ids { get; set; } = [];
}

/// <summary>Each entry is "user id|score|presence code".</summary>
public sealed class OnlinePlayerListResponse
{
    [WireConvert("p")] public List<string> PlayerResponseData { get; set; } = [];
}

public sealed class OnlinePlayerCountResponse
{
    [WireConvert("C")] public int Count { get; set; }
}

public sealed class RunningMatchesCountResponse
{
    [WireConvert("C")] public int Count { get; set; }
}
