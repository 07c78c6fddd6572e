namespace Drovan.Client.Server;

/// <summary>A challenge as it goes out with "Cplr" and "Cctr". An empty seat is the empty name.</summary>
internal class ChallengePlayerRequest
{
    public ChallengePlayerRequest() { }

    public ChallengePlayerRequest(IChallenge challenge)
    {
        id = challenge.Id;
        playerNames = [.. challenge.Players.Select(player => player?.Username ?? "")];
        venue = challenge.Venue?.Name;
        gameModes = ModeNames(challenge.MatchConfiguration);
        allowReplacePlayers = challenge.AllowReplacePlayers;
        type = challenge.Type;
    }

    [WireConvert("a")] public string? id { get; set; }
    [WireConvert("b")] public List<string> playerNames { get; set; } = [];
    [WireConvert("c")] public string? venue { get; set; }
    [WireConvert("d")] public List<string> gameModes { get; set; } = [];
    [WireConvert("e")] public bool allowReplacePlayers { get; set; }
    [WireConvert("f")] public string? type { get; set; }

    /// <summary>Modes A, B and C, each only when set, then the players mode when set.</summary>
    public static List<string> ModeNames(MatchConfiguration? configuration) =>
        configuration is null
            ? []
            : [.. new IConfigOption?[] { configuration.TypeModeA, configuration.TypeModeB, configuration.TypeModeC, configuration.PlayersMode }
                .OfType<IConfigOption>().Select(mode => mode.Name)];
}

/// <summary>"Crmctr": the finished match's id comes twice, as the challenge's and as the match's.</summary>
internal sealed class ChallengeRematchRequest : ChallengePlayerRequest
{
    public ChallengeRematchRequest() { }

    public ChallengeRematchRequest(ChallengeRematch challenge) : base(challenge) => matchId = challenge.MatchId;

    [WireConvert("g")] public string? matchId { get; set; }
}

internal sealed record ChallengeConfirmRequest([property: WireConvert("a")] string id);

internal sealed record ChallengeRejectRequest([property: WireConvert("a")] string id);

/// <summary>"Cunarr": every seat of the finished match, the signed-in player's included.</summary>
internal sealed record NotAcceptRematchRequest([property: WireConvert("a")] List<string> playerNames);

/// <summary>"Cplx": a challenge addressed to the signed-in player. A type that is neither custom nor rematch is one-to-one.</summary>
internal class ChallengePlayerResponse
{
    [WireConvert("a")] public string id { get; set; } = "";
    [WireConvert("b")] public List<string> playerNames { get; set; } = [];
    [WireConvert("c")] public string? venue { get; set; }
    [WireConvert("d")] public List<string> gameModes { get; set; } = [];
    [WireConvert("e")] public bool allowReplacePlayers { get; set; }
    [WireConvert("f")] public string? type { get; set; }

    public bool IsCustomChallenge => type == AbstractChallenge.CUSTOM_TYPE;

    public bool IsRematchChallenge => type == AbstractChallenge.REMATCH_TYPE;
}

/// <summary>"Cpaccr": a player accepted the challenge, a rematch above all.</summary>
internal sealed class ChallengePlayerAcceptsResponse : ChallengePlayerResponse
{
    [WireConvert("h")] public string userId { get; set; } = "";
}

/// <summary>"Ccfx": the match of this challenge will start.</summary>
internal sealed class ChallengeConfirmedResponse
{
    [WireConvert("a")] public string challengeId { get; set; } = "";
}

/// <summary>"Crjx": the server cancelled the challenge, for a reason of <see cref="Drovan.Rules.Match.ChallengeRejectType"/>.</summary>
internal sealed class ChallengeRejectedResponse
{
    [WireConvert("a")] public string challengeId { get; set; } = "";
    [WireConvert("b")] public string reason { get; set; } = Drovan.Rules.Match.ChallengeRejectType.GENERIC;
}

/// <summary>"Chprr": one invited player declined a custom challenge of the signed-in player.</summary>
internal sealed class ChallengePlayerRejectResponse
{
    [WireConvert("a")] public string challengeId { get; set; } = "";
    [WireConvert("b")] public string userId { get; set; } = "";
}

/// <summary>"Cunarx": that player of the finished match will not play it again.</summary>
internal sealed class NotAcceptRematchResponse
{
    [WireConvert("a")] public string playerName { get; set; } = "";
}
