namespace Drovan.Rules.Server;

/// <summary>The command code of every game request and answer. Codes are case-sensitive; some serve both directions.</summary>
public static class ExtensionRequestTypes
{
    // Connection
    public const string KEEP_ALIVE = "Z";
    public const string SERVER_DATETIME_REQUEST = "Dtr";
    public const string SERVER_DATETIME_RESPONSE = "Dtx";
    public const string SERVER_DISCONNECT_USER_RESPONSE = "sdx";
    public const string PLAYER_ENTER_BACKGROUND = "Penb";
    public const string PLAYER_EXIT_BACKGROUND = "Pexb";
    public const string IS_SERVER_UNDER_MAINTENANCE_RESPONSE = "Sumanx";

    // Accounts and profile
    public const string REGISTER = "R";
    public const string REGISTER_RESPONSE = "Rx";
    public const string REGISTER_GUEST = "Rguestr";
    public const string REGISTER_GUEST_RESPONSE = "Rguestx";
    public const string BIND_EMAIL_AND_PASSWORD = "Cemr";
    public const string BIND_EMAIL_AND_PASSWORD_RESPONSE = "Cemx";
    public const string BIND_EMAIL_ACCOUNT_TO_GUEST = "Bcctg";
    public const string BIND_FACEBOOK_ACCOUNT = "BFaccr";
    public const string USER_BY_FACEBOOK_ACCOUNT = "GtFaccr";
    public const string AVATAR_SAVE_REQUEST = "Ar";
    public const string AVATAR_RESET = "Avrt";
    public const string SAVE_SETTINGS_REQUEST = "Ssr";
    public const string CHANGE_PASSWORD_REQUEST = "Cwr";
    public const string CHANGE_PASSWORD_RESPONSE = "Cwx";
    public const string UPDATE_PLAYER_STATUS_REQUEST = "Psr";
    public const string CHANGE_PLAYER_COUNTRY_REQUEST = "Ccr";
    public const string LOGIN_FACEBOOK_REQUEST = "LFr";
    public const string REGISTER_FACEBOOK_ALLOWED_RESPONSE = "RFax";
    public const string REGISTER_FACEBOOK_DENIED_RESPONSE = "RFdx";
    public const string REGISTER_FACEBOOK_REQUEST = "RFr";
    public const string LOGIN_FACEBOOK_ALLOWED_RESPONSE = "LFax";
    public const string LOGIN_FACEBOOK_DENIED_RESPONSE = "LFdx";
    public const string SYNC_SESSION_PLAYER_REQUEST = "SyncPr";
    public const string SYNC_SESSION_PLAYER_RESPONSE = "SynPx";
    public const string SELECT_SEX_REQUEST = "Slsr";
    public const string SELECT_SEX_RESPONSE = "Slsx";
    public const string DEFINE_USER_GENDER = "Dugr";
    public const string DEFINE_USER_GENDER_ERROR = "Dugrerr";
    public const string RATE_ON_ANDROID = "RoAn";
    public const string RATE_ON_IOS = "Roios";
    public const string BAR_RATE_OPINION = "BRaop";
    public const string DEFINE_USER_NAME = "Dfun";
    public const string DEFINE_USER_NAME_ERROR = "Dfunerr";

    // The match room
    public const string GAME_ACTION = "G";
    public const string GAME_SERVER_ACTION = "H";
    public const string GAME_SIMULATE_ACTION = "S";
    public const string GAME_REQUEST_LOST_ACTIONS = "LA";
    public const string GAME_RESPONSE_LOST_ACTIONS = "T";
    public const string GAME_INITIAL_ACTION_REQUEST = "IAr";
    public const string GAME_OPTIONAL_ACTION = "Goa";
    public const string REQUEST_ENTER_MATCH = "EM";
    public const string REQUEST_MATCH_STATUS = "MS";
    public const string RESPONSE_MATCH_STATUS = "SM";
    public const string REQUEST_CONNECTION_STATUS = "Q";
    public const string RESPONSE_CONNECTION_STATUS = "W";
    public const string MATCH_RESULT_REQUEST = "MRx";
    public const string MATCH_QUIT_PLAYER = "Qtp";
    public const string DRAW_PROPOSE_REQUEST = "Dpr";
    public const string NPC_DRAW_PROPOSE_REQUEST = "NDpr";
    public const string DRAW_PROPOSE_RESPONSE = "Dpx";
    public const string DRAW_ACCEPT_REQUEST = "Dar";
    public const string DRAW_REJECT_REQUEST = "Drr";
    public const string DRAW_REJECT_RESPONSE = "Drx";
    public const string MATH_FINISHED_WITH_DRAW_RESPONSE = "Mfdx";
    public const string MATCH_CHEAT_REQUEST = "MCr";
    public const string MATCH_CHEAT_RESPONSE = "MCx";
    public const string MAX_DAILY_POINTS_REACHED = "MDpx";

    // Challenges and the waiting room
    public const string LIMBO = "L";
    public const string LIMBO_EXIT = "X";
    public const string CHALLENGE_PLAYER_REQUEST = "Cplr";
    public const string CHALLENGE_CUSTOM_REQUEST = "Cctr";
    public const string CHALLENGE_REMATCH_REQUEST = "Crmctr";
    public const string CHALLENGE_PLAYER_RESPONSE = "Cplx";
    public const string CHALLENGE_CONFIRM_REQUEST = "Ccfr";
    public const string CHALLENGE_CONFIRM_RESPONSE = "Ccfx";
    public const string CHALLENGE_REJECTED_RESPONSE = "Crjx";
    public const string CHALLENGE_REJECTED_REQUEST = "Crjr";
    public const string CHALLENGE_PLAYER_REJECT_RESPONSE = "Chprr";
    public const string CHALLENGE_PLAYER_ACCEPTS_RESPONSE = "Cpaccr";
    public const string CHALLENGE_USER_NOT_ACCEPT_REMATCH_REQUEST = "Cunarr";
    public const string CHALLENGE_USER_NOT_ACCEPT_REMATCH_RESPONSE = "Cunarx";

    // Lists of players and matches, rankings
    public const string MATCHES_LIST_REQUEST = "Mr";
    public const string MATCHES_LIST_RESPONSE = "Mx";
    public const string MATCHES_INFO_REQUEST = "Mir";
    public const string MATCHES_INFO_RESPONSE = "Mix";
    public const string PLAYERS_INFO_REQUEST = "Pir";
    public const string PLAYERS_INFO_BY_USERNAME_REQUEST = "Piur";
    public const string PLAYERS_INFO_RESPONSE = "Pix";
    public const string PLAYERS_IDS_NAME_MATCH_REQUEST = "Pmr";
    public const string PLAYERS_IDS_NAME_MATCH_RESPONSE = "Pmx";
    public const string ONLINE_PLAYER_LIST_REQUEST = "Por";
    public const string ONLINE_PLAYER_LIST_RESPONSE = "Pox";
    public const string ONLINE_PLAYER_COUNT_REQUEST = "Pcr";
    public const string ONLINE_PLAYER_COUNT_RESPONSE = "Pcx";
    public const string RUNNING_MATCHES_COUNT_REQUEST = "Rmr";
    public const string RUNNING_MATCHES_COUNT_RESPONSE = "Rmx";
    public const string HIGHSCORE_REQUEST = "Sr";
    public const string HIGHSCORE_RESPONSE = "Sx";
    public const string USER_RANKING_REQUEST = "URr";
    public const string USER_RANKING_RESPONSE = "URx";

    // Friends, blocks, reports, invitations and gifts
    public const string USER_FRIEND_REQUEST = "Fgr";
    public const string USER_FRIEND_RESPONSE = "Fgx";
    public const string ADD_FRIEND_REQUEST = "Far";
    public const string REMOVE_FRIEND_REQUEST = "Frr";
    public const string BLOCK_PLAYERS_REQUEST = "Blr";
    public const string UNBLOCK_PLAYERS_REQUEST = "UBlr";
    public const string REPORT_PLAYER_REQUEST = "Rpr";
    public const string INVITE_FACEBOOK_REQUEST = "Finrq";
    public const string INVITED_FACEBOOK_BY_GAME_REQUEST = "IFbgrq";
    public const string REQUEST_USER_GIFT = "Regft";
    public const string OPEN_USER_GIFT = "Opgft";

    // Chat
    public const string CHAT_MATCH_REQUEST = "Cmr";
    public const string CHAT_MATCH_RESPONSE = "Cmx";
    public const string CHAT_PRIVATE_REQUEST = "Cpr";
    public const string CHAT_PRIVATE_RESPONSE = "Cpx";
    public const string CHAT_PUBLIC_REQUEST = "Vr";
    public const string CHAT_PUBLIC_RESPONSE = "Vx";
    public const string CHAT_LEFT_OUT_RESPONSE = "Clox";
    public const string UPDATE_SORT_PHRASES_REQUEST = "Spr";

    // Store, payments and adverts
    public const string CHECKOUT_REQUEST = "Cr";
    public const string CHECKOUT_RESPONSE = "Cx";
    public const string UPDATE_ACTIVE_PRODUCT_REQUEST = "Par";
    public const string START_PAYMENT_REQUEST = "Pyr";
    public const string CONFIRM_FACEBOOK_PURCHASE_REQUEST = "Cfbpmt";
    public const string CONFIRM_FACEBOOK_SUBSCRIPTION_PURCHASE_REQUEST = "Cscvfbpmt";
    public const string START_PAYMENT_RESPONSE = "Pyx";
    public const string PAYMENT_COMPLETED_RESPONSE = "Pycx";
    public const string VIP_BONUS_DUE_SUBSCRIPTION_UPDATE = "VBsux";
    public const string ANDROID_PURCHASE_REQUEST = "AndPr";
    public const string ANDROID_PURCHASE_RESPONSE = "AndPx";
    public const string APPLE_PURCHASE_REQUEST = "AppPr";
    public const string APPLE_PURCHASE_RESPONSE = "AppPx";
    public const string APPLE_RESTORED_PURCHASE_REQUEST = "ARtdppPr";
    public const string USER_ADS_DATA = "Uadts";
    public const string REWARD_ADS_VIDEO_WATCHED = "Srwdv";
    public const string VIRTUAL_STORE = "VrtSt";

    // Slot venues
    public const string GET_FREE_COINS_SUPERSLOTS_REQUEST = "Grcns";
    public const string BET_ON_SUPERSLOTS_REQUEST = "Boss";
    public const string BET_ON_SUPERSLOTS_ERROR = "BossEr";
    public const string SUPERSLOTS_STATUS = "Slsts";
    public const string EXCHANGE_SUPERSLOTS_BONUS_REQUEST = "SlExmsx";
    public const string EXCHANGE_SUPERSLOTS_BONUS_ERROR = "SlExmsxEr";
    public const string EXCHANGE_SUPERSLOTS_VENUE_BONUS_REQUEST = "SlvExmsx";
    public const string EXCHANGE_SUPERSLOTS_VENUE_BONUS_ERROR = "SlvExmsxEr";
    public const string ENTER_SUPERSLOTS_VENUE = "entvExmsx";
    public const string EXIT_SUPERSLOTS_VENUE = "exExmsxEr";
    public const string SUPERSLOTS_TOURNAMENT_STATUS = "Bosltntm";
    public const string SUPERSLOTS_TOURNAMENT_FINISHED = "Bosltntfdsm";

    // Mini slot machine
    public const string BET_ON_MINISLOTS_REQUEST = "BmnR";
    public const string BET_ON_MINISLOTS_RESPONSE = "Bmnx";
    public const string BET_ON_MINISLOTS_ERROR = "QMsEr";
    public const string EXCHANGE_MINISLOTS_BONUS_REQUEST = "Exmsx";
    public const string EXCHANGE_MINISLOTS_BONUS_RESPONSE = "Exmsr";
    public const string EXCHANGE_MINISLOTS_BONUS_ERROR = "ExmsEr";
    public const string EXCHANGE_MINISLOTS_RED_BONUS_REQUEST = "Erxmsx";
    public const string EXCHANGE_MINISLOTS_RED_BONUS_RESPONSE = "ErxmsEr";
    public const string EXCHANGE_MINISLOTS_RED_BONUS_ERROR = "Exrmsr";
    public const string QUERY_MINISLOTS_USER_SHARE_STATUS = "QMsJ";
}
