namespace Drovan.Client.Server;

/// <summary>An action with the status of the match just before it.</summary>
internal sealed record ResyncStatus(IAction action, IMatchStatus matchStatus);

/// <summary>Asks for the actions after this one; -1 asks for all.</summary>
internal sealed class RequestLostAction
{
    [WireConvert("l")] public int lastBufferActionId { get; set; }
}

/// <summary>Names the player who needs the board.</summary>
internal sealed class SendStatusRequest
{
    [WireConvert("s")] public string resyncronizedUsername { get; set; } = "";
}

/// <summary>Offers a draw on behalf of a bot.</summary>
internal sealed class DrawNpcProposeRequest
{
    [WireConvert("A")] public string npcName { get; set; } = "";
}

/// <summary>The user names in each finishing position.</summary>
internal sealed class MatchResultRequest(IMatchResult result)
{
    [WireConvert("a")] public List<string> firstPositionNames { get; } = NamesOf(result.FirstPositionPlayers);
    [WireConvert("b")] public List<string> secondPositionNames { get; } = NamesOf(result.SecondPositionPlayers);
    [WireConvert("c")] public List<string> thirdPositionNames { get; } = NamesOf(result.ThirdPositionPlayers);
    [WireConvert("d")] public List<string> fourthPositionNames { get; } = NamesOf(result.FourthPositionPlayers);

    private static List<string> NamesOf(List<IGamePlayer> seats) => seats.ConvertAll(seat => seat.Username);
}

/// <summary>The server has judged a match cheated, and sends the player's true record.</summary>
internal sealed class MatchCheatResponse
{
    [WireConvert("a")] public string matchId { get; set; } = "";
    [WireConvert("b")] public string playerData { get; set; } = "";

    /// <summary>What the player is told.</summary>
    public string NoticeFor(IPlayer player) =>
        Trans.Vars(Trans.Notifications.cheat_notification, ("username", player.Username), ("match_id", matchId));
}

/// <summary>The player earns no more points today.</summary>
internal sealed class MaxDailyPointsReachedResponse
{
    [WireConvert("A")] public string Username { get; set; } = "";
    [WireConvert("B")] public string ZoneAlias { get; set; } = "";
    [WireConvert("C")] public string VenueName { get; set; } = "";
}
