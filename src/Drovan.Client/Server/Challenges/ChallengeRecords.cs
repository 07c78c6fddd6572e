using Drovan.Rules.Match;

namespace Drovan.Client.Server;

/// <summary>Makes the server's challenge requests from the client's challenges, and reads the kind of one that arrives.</summary>
internal static class ChallengeRecords
{
    extension(ChallengePlayerRequest)
    {
        /// <summary>A challenge as it goes out with "Cplr" and "Cctr". An empty seat is the empty name.</summary>
        public static ChallengePlayerRequest Of(IChallenge challenge) => Describe(new ChallengePlayerRequest(), challenge);

        /// <summary>Modes A, B and C, each only when set, then the players mode when set.</summary>
        public static List<string> ModeNames(MatchConfiguration? configuration) =>
            configuration is null
                ? []
                : [.. new IConfigOption?[] { configuration.TypeModeA, configuration.TypeModeB, configuration.TypeModeC, configuration.PlayersMode }
                    .OfType<IConfigOption>().Select(mode => mode.Name)];
    }

    extension(ChallengeRematchRequest)
    {
        /// <summary>"Crmctr": the finished match's id comes twice, as the challenge's and as the match's.</summary>
        public static ChallengeRematchRequest Of(ChallengeRematch challenge)
        {
            var request = Describe(new ChallengeRematchRequest(), challenge);
            request.matchId = challenge.MatchId;
            return request;
        }
    }

    extension(ChallengePlayerResponse response)
    {
        public bool IsCustomChallenge => response.type == AbstractChallenge.CUSTOM_TYPE;

        public bool IsRematchChallenge => response.type == AbstractChallenge.REMATCH_TYPE;
    }

    private static T Describe<T>(T request, IChallenge challenge)
        where T : ChallengePlayerRequest
    {
        request.id = challenge.Id;
        request.playerNames = [.. challenge.Players.Select(player => player?.Username ?? "")];
        request.venue = challenge.Venue?.Name;
        request.gameModes = ChallengePlayerRequest.ModeNames(challenge.MatchConfiguration);
        request.allowReplacePlayers = challenge.AllowReplacePlayers;
        request.type = challenge.Type;
        return request;
    }
}
