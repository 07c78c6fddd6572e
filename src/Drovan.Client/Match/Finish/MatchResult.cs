namespace Drovan.Client.Match;

internal interface IMatchResult
{
    List<IGamePlayer> FirstPositionPlayers { get; }

    List<IGamePlayer> SecondPositionPlayers { get; }

    List<IGamePlayer> ThirdPositionPlayers { get; }

    List<IGamePlayer> FourthPositionPlayers { get; }

    string Status { get; }

    void AddFirstPosition(IGamePlayer player);

    void AddSecondPosition(IGamePlayer player);

    void AddThirdPosition(IGamePlayer player);

    void AddFourthPosition(IGamePlayer player);

    /// <summary>All seats share the first position.</summary>
    bool IsDraw();

    /// <summary>True for every seat of a draw, too.</summary>
    bool HasPlayerWon(IPlayer player);
}

/// <summary>The seats in their finishing positions.</summary>
internal sealed class MatchResult : IMatchResult
{
    public const string FINISHED_STATUS = "finished";
    public const string DRAW_STATUS = "draw";

    public List<IGamePlayer> FirstPositionPlayers { get; } = [];

    public List<IGamePlayer> SecondPositionPlayers { get; } = [];

    public List<IGamePlayer> ThirdPositionPlayers { get; } = [];

    public List<IGamePlayer> FourthPositionPlayers { get; } = [];

    public string Status => FINISHED_STATUS;

    /// <summary>The winners come first and every other seat second.</summary>
    public static MatchResult Of(IEnumerable<IGamePlayer> seats, Func<IGamePlayer, bool> hasWon)
    {
        var result = new MatchResult();
        foreach (var seat in seats)
            (hasWon(seat) ? result.FirstPositionPlayers : result.SecondPositionPlayers).Add(seat);
        return result;
    }

    public void AddFirstPosition(IGamePlayer player) => FirstPositionPlayers.Add(player);

    public void AddSecondPosition(IGamePlayer player) => SecondPositionPlayers.Add(player);

    public void AddThirdPosition(IGamePlayer player) => ThirdPositionPlayers.Add(player);

    public void AddFourthPosition(IGamePlayer player) => FourthPositionPlayers.Add(player);

    public bool IsDraw() => SecondPositionPlayers.Count + ThirdPositionPlayers.Count + FourthPositionPlayers.Count == 0;

    public bool HasPlayerWon(IPlayer player) => FirstPositionPlayers.Exists(seat => seat.Username == player.Username);
}

internal interface IMatchFinishInfo
{
    IMatchResult MatchResult { get; }

    IMatch Match { get; }

    /// <summary>The user names of the seats whose players were not in the room when the match was decided, and so got nothing.</summary>
    IReadOnlyList<string> OfflinePlayers { get; }
}

/// <summary>A finished match with its result.</summary>
internal sealed record MatchFinishInfo(IMatchResult MatchResult, IMatch Match, IReadOnlyList<string> OfflinePlayers) : IMatchFinishInfo;
