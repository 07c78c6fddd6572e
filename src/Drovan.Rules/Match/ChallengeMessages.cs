using Drovan.Protocol;

namespace Drovan.Rules.Match;

/// <summary>A challenge as it goes out with "Cplr" and "Cctr". An empty seat is the empty name.</summary>
public class ChallengePlayerRequest
{
    [WireConvert("a")] public string? id { get; set; }
    [WireConvert("b")] public List<string> playerNames { get; set; } = [];
    [WireConvert("c")] public string? venue { get; set; }
    [WireConvert("d")] public List<string> gameModes { get; set; } = [];
    [WireConvert("e")] public bool allowReplacePlayers { get; set; }
    [WireConvert("f")] public string? type { get; set; }
}

/// <summary>"Crmctr": the finished match's id comes twice, as the challenge's and as the match's.</summary>
public sealed class ChallengeRematchRequest : ChallengePlayerRequest
{
    [WireConvert("g")] public string? matchId { get; set; }
}

public sealed record ChallengeConfirmRequest([property: WireConvert("a")] string id)
{
    public ChallengeConfirmRequest()
        : this("")
    {
    }
}

public sealed record ChallengeRejectRequest([property: WireConvert("a")] string id)
{
    public ChallengeRejectRequest()
        : this("")
    {
    }
}

/// <summary>"Cunarr": every seat of the finished match, the signed-in player's included.</summary>
public sealed record NotAcceptRematchRequest([property: WireConvert("a")] List<string> playerNames)
{
    public NotAcceptRematchRequest()
        : this([])
    {
    }
}

/// <summary>"Cplx": a challenge addressed to the signed-in player. A type that is neither custom nor rematch is one-to-one.</summary>
public class ChallengePlayerResponse
{
    [WireConvert("a")] public string id { get; set; } = "";
    [WireConvert("b")] public List<string> playerNames { get; set; } = [];
    [WireConvert("c")] public string? venue { get; set; }
    [WireConvert("d")] public List<string> gameModes { get; set; } = [];
    [WireConvert("e")] public bool allowReplacePlayers { get; set; }
    [WireConvert("f")] public string? type { get; set; }
}

/// <summary>"Cpaccr": a player accepted the challenge, a rematch above all.</summary>
public sealed class ChallengePlayerAcceptsResponse : ChallengePlayerResponse
{
    [WireConvert("h")] public string userId { get; set; } = "";
}

/// <summary>"Ccfx": the match of this challenge will start.</summary>
public sealed class ChallengeConfirmedResponse
{
    [WireConvert("a")] public string challengeId { get; set; } = "";
}

/// <summary>"Crjx": the server cancelled the challenge, for a reason of <see cref="ChallengeRejectType"/>.</summary>
public sealed class ChallengeRejectedResponse
{
    [WireConvert("a")] public string challengeId { get; set; } = "";
    [WireConvert("b")] public string reason { get; set; } = ChallengeRejectType.GENERIC;
}

/// <summary>"Chprr": one invited player declined a custom challenge of the signed-in player.</summary>
public sealed class ChallengePlayerRejectResponse
{
    [WireConvert("a")] public string challengeId { get; set; } = "";
    [WireConvert("b")] public string userId { get; set; } = "";
}

/// <summary>"Cunarx": that player of the finished match will not play it again.</summary>
public sealed class NotAcceptRematchResponse
{
    [WireConvert("a")] public string playerName { get; set; } = "";
}
