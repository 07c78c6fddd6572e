using Drovan.Rules.Match;

namespace Drovan.Client.Server;

/// <summary>An action with the status of the match just before it.</summary>
internal sealed record ResyncStatus(IAction action, IMatchStatus matchStatus);

/// <summary>Reports how a match ended.</summary>
internal static class MatchResultRequests
{
    extension(MatchResultRequest)
    {
        /// <summary>The user names in each finishing position of the result.</summary>
        public static MatchResultRequest Of(IMatchResult result) => new()
        {
            firstPositionNames = NamesOf(result.FirstPositionPlayers),
            secondPositionNames = NamesOf(result.SecondPositionPlayers),
            thirdPositionNames = NamesOf(result.ThirdPositionPlayers),
            fourthPositionNames = NamesOf(result.FourthPositionPlayers),
        };
    }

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
