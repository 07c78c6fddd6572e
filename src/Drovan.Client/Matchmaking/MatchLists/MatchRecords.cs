namespace Drovan.Client.Matchmaking;

/// <summary>One running or finished match as the server describes it, read from its JSON text.</summary>
internal sealed class MatchDto
{
    public string? id { get; set; }

    public string? createdAt { get; set; }

    public string? closedAt { get; set; }

    public MatchConfigDto matchConfig { get; set; } = new();

    public MatchFinishInfoDto matchFinishInfo { get; set; } = new();

    public VenueDto venue { get; set; } = new();

    public List<string> playerIds { get; set; } = [];

    public MatchStateDto state { get; set; } = new();
}

/// <summary>Entry 0 is the players mode; entries 1 to 3, when present, are the game modes A, B and C.</summary>
internal sealed class MatchConfigDto
{
    public List<GameModeDto> modes { get; set; } = [];
}

internal sealed class GameModeDto
{
    public string name { get; set; } = "";

    public int numberOfPlayers { get; set; }
}

internal sealed class MatchFinishInfoDto
{
    /// <summary>Only the first entry is read.</summary>
    public Dictionary<string, MatchResultDto> results { get; set; } = [];

    public bool isProcessed { get; set; }

    public bool isInvalid { get; set; }

    public bool isCheat { get; set; }

    public List<string> offlinePlayerNames { get; set; } = [];

    public List<string> maxDailyPointsReachedNames { get; set; } = [];
}

/// <summary>The players' names by the position they finished in.</summary>
internal sealed class MatchResultDto
{
    public List<string> firstPositionNames { get; set; } = [];

    public List<string> secondPositionNames { get; set; } = [];

    public List<string> thirdPositionNames { get; set; } = [];

    public List<string> fourthPositionNames { get; set; } = [];

    public string status { get; set; } = "";

    /// <summary>Everybody named shares the first position.</summary>
    public bool IsDraw() => secondPositionNames.Count == 0 && thirdPositionNames.Count == 0 && fourthPositionNames.Count == 0;
}

internal sealed class MatchStateDto
{
    public const string OPEN = "OPEN";

    public string state { get; set; } = "";
}

internal interface IMatchState
{
    bool IsOpen();

    bool IsClose();
}

/// <summary>The match is still being played.</summary>
internal sealed class OpenMatchState : IMatchState
{
    public bool IsOpen() => true;

    public bool IsClose() => false;
}

internal sealed class CloseMatchState : IMatchState
{
    public bool IsOpen() => false;

    public bool IsClose() => true;
}

internal static class MatchEvents
{
    public const string MATCH_INFO_READY = "MATCH_INFO_READY";
}
