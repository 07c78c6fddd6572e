namespace Drovan.Client.Matchmaking;

/// <summary>The steps of a challenge's life. Each name is also its value.</summary>
internal static class ChallengeEvents
{
    /// <summary>Payload: the <see cref="IPlayer"/> to challenge. Opens the challenge panel.</summary>
    public const string START_CHALLENGE_PLAYER = nameof(START_CHALLENGE_PLAYER);

    /// <summary>Payload: the <see cref="IPlayer"/> to challenge. Opens the custom challenge panel in the same scene.</summary>
    public const string START_CUSTOM_CHALLENGE_PLAYER = nameof(START_CUSTOM_CHALLENGE_PLAYER);

    /// <summary>Payload: the signed-in player's new <see cref="IChallenge"/>, to be sent.</summary>
    public const string CHALLENGE_PLAYER = nameof(CHALLENGE_PLAYER);

    /// <summary>Payload: the received <see cref="IChallenge"/>.</summary>
    public const string CHALLENGE_RECEIVED = nameof(CHALLENGE_RECEIVED);

    /// <summary>Payload: the <see cref="IChallenge"/> the signed-in player accepted.</summary>
    public const string CHALLENGE_CONFIRM_BY_SESSION_PLAYER = nameof(CHALLENGE_CONFIRM_BY_SESSION_PLAYER);

    /// <summary>Payload: the <see cref="IChallenge"/> the signed-in player rejected or withdrew.</summary>
    public const string CHALLENGE_REJECTED_BY_USER = nameof(CHALLENGE_REJECTED_BY_USER);

    /// <summary>Payload: the id of a received challenge refused without asking the player.</summary>
    public const string CHALLENGE_AUTO_REJECTED_BY_USER = nameof(CHALLENGE_AUTO_REJECTED_BY_USER);

    /// <summary>Payload: the <see cref="IChallenge"/> the server confirmed; the match is coming.</summary>
    public const string CHALLENGE_CONFIRM = nameof(CHALLENGE_CONFIRM);

    /// <summary>Payload: a <see cref="ChallengeRejectEvent"/>.</summary>
    public const string CHALLENGE_REJECTED = nameof(CHALLENGE_REJECTED);

    /// <summary>No payload. Nothing in the game raises it; the panels answer it all the same.</summary>
    public const string ERROR_ON_CHALLENGE_PLAYER = nameof(ERROR_ON_CHALLENGE_PLAYER);

    /// <summary>Payload: a <see cref="ChallengePlayerRejectResponse"/>, one invited player declined.</summary>
    public const string CHALLENGE_PLAYER_REJECTS = nameof(CHALLENGE_PLAYER_REJECTS);

    /// <summary>Payload: a <see cref="ChallengePlayerAcceptsResponse"/>, a player wants the rematch.</summary>
    public const string USER_ACCEPTS_CHALLENGE = nameof(USER_ACCEPTS_CHALLENGE);

    /// <summary>Payload: a <see cref="NotAcceptRematchResponse"/>, a player will not play again.</summary>
    public const string USER_NOT_ACCEPT_REMATCH = nameof(USER_NOT_ACCEPT_REMATCH);

    /// <summary>The events that reach every scene, wherever they are raised.</summary>
    public static IReadOnlyList<string> Bridged { get; } =
    [
        START_CHALLENGE_PLAYER, CHALLENGE_RECEIVED, CHALLENGE_CONFIRM, CHALLENGE_REJECTED, ERROR_ON_CHALLENGE_PLAYER,
        CHALLENGE_PLAYER_REJECTS, USER_ACCEPTS_CHALLENGE, USER_NOT_ACCEPT_REMATCH,
    ];
}
