/*
 * Keeps the names of analytics events as constants, so that the places that report an event share
 * one spelling. One group covers what the user did, such as asking for a ranking or starting a
 * match, with a separate name for each origin; the other covers how adverts ended.
 */
namespace Drovan.Client.Kernel;

/// <summary>The names under which actions and advert outcomes are reported.</summary>
internal static class AnalyticsEvents
{
    public const string USER_REQUEST_GENERAL_RANKING = "user_request_general_ranking";
    public const string USER_REQUEST_MONTHLY_RANKING = "user_request_monthly_ranking";
    public const string USER_REQUEST_COUNTRY_RANKING = "user_request_country_ranking";
    public const string USER_REQUEST_FRIENDS_RANKING = "user_request_friends_ranking";
    public const string USER_REQUEST_ONLINE_USERS = "user_request_online_users";
    public const string USER_GO_TO_LIMBO_BY_PLAY_NOW = "user_go_to_limbo_by_play_now";
    public const string USER_GO_TO_LIMBO_BY_CUSTOM_MATCH = "user_go_to_limbo_by_custom_match";
    public const string USER_EXIT_LIMBO = "user_exit_limbo";
    public const string USER_START_ONLINE_MATCH_FROM_LIMBO = "user_start_online_match_from_limbo";
    public const string USER_START_ONLINE_MATCH_FROM_REMATCH = "user_start_online_match_from_rematch";
    public const string USER_START_ONLINE_MATCH_FROM_CHALLENGE = "user_start_online_match_from_challenge";
    public const string USER_START_OFFLINE_MATCH = "user_start_offline_match";
    public const string SHOW_AD = "show_ad";
    /// <summary>
    /// The strings of the rewarded adverts say "reward" where the constants say REWARDED. The
    /// string is what gets reported, so correcting it to match would start a new event name.
    /// </summary>
    public const string SHOW_REWARDED_AD = "show_reward_ad";
    public const string COMPLETE_AD = "complete_ad";
    public const string COMPLETE_REWARDED_AD = "complete_reward_ad";
    public const string SKIP_AD = "skip_ad";
    public const string FAIL_AD = "fail_ad";
    public const string FAIL_REWARDED_AD = "fail_reward_ad";
}
