using Drovan.Rules.Match;

namespace Drovan.Client.Server;

/// <summary>An action with the status of the match just before it.</summary>
internal sealed record ResyncStatus(IAction action, IMatchStatus matchStatus);

/// <summary>The user names in each finishing position.</summary>
internal sealed class MatchResultRequest(IMatchResult result)
{
    [WireConvert("a")] public List<string> firstPositionNames { get; } = NamesOf(result.FirstPositionPlayers);
    [WireConvert("b")] public List<string> secondPositionNames { get; } = NamesOf(result.SecondPositionPlayers);
    [WireConvert("c")] public List<string> thirdPositionNames { get; } = NamesOf(result.ThirdPositionPlayers);
    [WireConvert("d")] public List<string> fourthPositionNames { get; } = NamesOf(result.FourthPositionPlayers);

    private static List<string> NamesOf(List<IGamePlayer> seats) => seats.ConvertAll(seat => seat.Username);
}

/// <summary>Tells the player of a match judged cheated.</summary>
internal static class MatchCheatNotices
{
    extension(MatchCheatResponse response)
    {
        /// <summary>What the player is told.</summary>
        public string NoticeFor(IPlayer player) =>
            Trans.Vars(Trans.Notifications.cheat_notification, ("username", player.Username), ("match_id", response.matchId));
    }
}
