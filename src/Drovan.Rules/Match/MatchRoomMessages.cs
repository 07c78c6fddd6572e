using Drovan.Protocol;

namespace Drovan.Rules.Match;

/// <summary>Asks for the actions after this one; -1 asks for all.</summary>
public sealed class RequestLostAction
{
    [WireConvert("l")] public int lastBufferActionId { get; set; }
}

/// <summary>Names the player who needs the board.</summary>
public sealed class SendStatusRequest
{
    [WireConvert("s")] public string resyncronizedUsername { get; set; } = "";
}

/// <summary>The user names in each finishing position.</summary>
public sealed class MatchResultRequest
{
    [WireConvert("a")] public List<string> firstPositionNames { get; set; } = [];
    [WireConvert("b")] public List<string> secondPositionNames { get; set; } = [];
    [WireConvert("c")] public List<string> thirdPositionNames { get; set; } = [];
    [WireConvert("d")] public List<string> fourthPositionNames { get; set; } = [];
}

/// <summary>Offers a draw on behalf of a bot.</summary>
public sealed class DrawNpcProposeRequest
{
    [WireConvert("A")] public string npcName { get; set; } = "";
}

/// <summary>The server has judged a match cheated, and sends the player's true record.</summary>
public sealed class MatchCheatResponse
{
    [WireConvert("a")] public string matchId { get; set; } = "";
    [WireConvert("b")] public string playerData { get; set; } = "";
}

/// <summary>The player earns no more points today.</summary>
public sealed class MaxDailyPointsReachedResponse
{
    [WireConvert("A")] public string Username { get; set; } = "";
    [WireConvert("B")] public string ZoneAlias { get; set; } = "";
    [WireConvert("C")] public string VenueName { get; set; } = "";
}
