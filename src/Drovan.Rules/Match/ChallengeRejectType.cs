namespace Drovan.Rules.Match;

/// <summary>Why a challenge came to nothing. Each reason is also the key of its text in the category "Challenge".</summary>
public static class ChallengeRejectType
{
    public const string PLAYER_REJECT = "challenge_has_been_rejected";
    public const string PLAYER_REJECTS_CHALLENGE = PLAYER_REJECT;
    public const string PLAYER_IS_PLAYING = "challenge_cancel_reason_player_is_playing";
    public const string PLAYER_IS_OFFLINE = "challenge_cancel_reason_player_is_offline";
    public const string PLAYER_IS_OTHER_GAME = "challenge_cancel_reason_player_is_in_other_game";
    public const string VALIDATION_VENUE_VIP = "challenge_cancel_reason_player_validation_venue_vip";
    public const string VALIDATION_VENUE_LEVEL = "challenge_cancel_reason_player_validation_venue_level";
    public const string GENERIC = "challenge_cancel_reason_player_validation";
    public const string INVALID_DEVICE = "challenge_cancel_reason_player_invalid_device";
}
