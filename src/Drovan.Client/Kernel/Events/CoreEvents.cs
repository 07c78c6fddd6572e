/*
 * Holds only constant texts that name events, with no state and no dispatching. Where a constant
 * is set with nameof, its text is its own identifier, fixed at compile time, so renaming the
 * constant changes the text too, and the ban on duplicate names within a class keeps such texts
 * distinct. GAME_RESYNCRONIZE, CHANGE and SUBMIT are literals instead, so their uniqueness has to
 * be kept by hand. No constant states a payload type, so the sender of an event and a RawCommand
 * that reads its payload must agree on the type without help from these names.
 */
namespace Drovan.Client.Kernel;

/// <summary>The events that all features share.</summary>
internal static class CoreEvents
{
    // Connection and login
    public const string ON_CONNECTION = nameof(ON_CONNECTION);
    /// <summary>
    /// The text is "CONNECTING", without the class name, since nameof gives only the last part. A
    /// constant of the same name in another class would have an equal text, and the text alone
    /// could not tell them apart.
    /// </summary>
    public const string CONNECTING = nameof(CONNECTING);
    public const string ON_CONNECTION_FAIL = nameof(ON_CONNECTION_FAIL);
    public const string ON_CONNECTION_LOST = nameof(ON_CONNECTION_LOST);
    public const string ON_LOGIN = nameof(ON_LOGIN);
    /// <summary>
    /// Compare event names whole, not by their beginning: ON_LOGIN is also the start of this text,
    /// just as ON_CONNECTION is the start of ON_CONNECTION_FAIL.
    /// </summary>
    public const string ON_LOGIN_ERROR = nameof(ON_LOGIN_ERROR);
    public const string ON_SESSION_LOGIN_COMPLETE = nameof(ON_SESSION_LOGIN_COMPLETE);
    public const string SERVER_UNDER_MAINTENANCE = nameof(SERVER_UNDER_MAINTENANCE);

    // Rooms and server messages
    public const string ON_JOIN_ROOM = nameof(ON_JOIN_ROOM);
    public const string ON_USER_ENTER_ROOM = nameof(ON_USER_ENTER_ROOM);
    public const string ON_USER_EXIT_ROOM = nameof(ON_USER_EXIT_ROOM);
    public const string ON_USER_DISCONNECT_ROOM = nameof(ON_USER_DISCONNECT_ROOM);
    public const string ON_EXTENSION_RESPONSE = nameof(ON_EXTENSION_RESPONSE);
    public const string ON_OBJECT_MESSAGE = nameof(ON_OBJECT_MESSAGE);
    public const string MATCH_CREATED_FROM_ROOM = nameof(MATCH_CREATED_FROM_ROOM);

    // Match status, rounds and resynchronisation
    public const string ON_REQUEST_TOTAL_RESYNCRONIZE = nameof(ON_REQUEST_TOTAL_RESYNCRONIZE);
    public const string PRE_PROCESS_MATCH_STATUS = nameof(PRE_PROCESS_MATCH_STATUS);
    public const string POST_PROCESS_MATCH_STATUS = nameof(POST_PROCESS_MATCH_STATUS);
    /// <summary>
    /// The spelling RESYNCRONIZE is part of the text. Changing it in the constant's name changes
    /// the event's text as well, so a place that spells the text out by hand would no longer match.
    /// </summary>
    public const string PRE_PROCESS_RESYNCRONIZE = nameof(PRE_PROCESS_RESYNCRONIZE);
    public const string POST_PROCESS_RESYNCRONIZE = nameof(POST_PROCESS_RESYNCRONIZE);
    /// <summary>
    /// Name and text differ here: a log that prints the text shows GAME_START_RESYNCRONIZE where
    /// the code says GAME_RESYNCRONIZE. A new constant called GAME_START_RESYNCRONIZE and set with
    /// nameof would compile, yet have this same text, and the two events could not be told apart.
    /// </summary>
    public const string GAME_RESYNCRONIZE = "GAME_START_RESYNCRONIZE";
    public const string GAME_START_CHANGING_ROUND = nameof(GAME_START_CHANGING_ROUND);
    public const string GAME_PROCESS_MATCHSTATUS_ON_NEW_ROUND = nameof(GAME_PROCESS_MATCHSTATUS_ON_NEW_ROUND);

    // Scenes and navigation
    public const string PRE_EXIT_SCENE = nameof(PRE_EXIT_SCENE);
    public const string EXIT_SCENE = nameof(EXIT_SCENE);
    public const string EXIT_LIMBO = nameof(EXIT_LIMBO);
    public const string ON_GO_HOME = nameof(ON_GO_HOME);
    public const string ON_EXIT = nameof(ON_EXIT);
    public const string ON_OPTIONS = nameof(ON_OPTIONS);

    // Panels, loaders and blur
    public const string NOTIFICATION_PANEL = nameof(NOTIFICATION_PANEL);
    public const string NOTIFICATION_PANEL_CANCEL = nameof(NOTIFICATION_PANEL_CANCEL);
    /// <summary>
    /// Ends with the whole text of NOTIFICATION_PANEL, so a plain search for the shorter name finds
    /// the toast events too.
    /// </summary>
    public const string TOAST_NOTIFICATION_PANEL = nameof(TOAST_NOTIFICATION_PANEL);
    public const string TOAST_NOTIFICATION_PANEL_CLOSE = nameof(TOAST_NOTIFICATION_PANEL_CLOSE);
    public const string SHOW_LOADER = nameof(SHOW_LOADER);
    public const string HIDE_LOADER = nameof(HIDE_LOADER);
    /// <summary>
    /// SHOW_LOADER and SHOW_LOADING are different texts, and so are their HIDE counterparts. The
    /// compiler accepts a mix of the two pairs, so check that a SHOW and its HIDE end in the same
    /// word.
    /// </summary>
    public const string SHOW_LOADING = nameof(SHOW_LOADING);
    public const string HIDE_LOADING = nameof(HIDE_LOADING);
    public const string UPDATE_LOADING_PROGRESS = nameof(UPDATE_LOADING_PROGRESS);
    public const string BLUR_ON = nameof(BLUR_ON);
    public const string BLUR_OFF = nameof(BLUR_OFF);
    public const string BLUR_OFF_FINISHED = nameof(BLUR_OFF_FINISHED);
    public const string HIDE_BLUR_COLLIDER = nameof(HIDE_BLUR_COLLIDER);

    // Requests that providers pass to commands
    public const string REQUEST_PLAYER_INFO_TO_SERVER = nameof(REQUEST_PLAYER_INFO_TO_SERVER);
    public const string REQUEST_PLAYER_INFO_TO_SERVER_BY_USERNAME = nameof(REQUEST_PLAYER_INFO_TO_SERVER_BY_USERNAME);
    public const string REQUEST_PLAYER_IDS_TO_SERVER_BY_USERNAME_MATCH = nameof(REQUEST_PLAYER_IDS_TO_SERVER_BY_USERNAME_MATCH);
    public const string REQUEST_ONLINE_PLAYER_LIST_TO_SERVER = nameof(REQUEST_ONLINE_PLAYER_LIST_TO_SERVER);
    public const string REQUEST_COUNT_ONLINE_PLAYER_TO_SERVER = nameof(REQUEST_COUNT_ONLINE_PLAYER_TO_SERVER);
    public const string REQUEST_MATCH_INFO_TO_SERVER = nameof(REQUEST_MATCH_INFO_TO_SERVER);
    public const string REQUEST_MATCH_LIST_TO_SERVER = nameof(REQUEST_MATCH_LIST_TO_SERVER);
    public const string REQUEST_RUNNING_MATCH_LIST_TO_SERVER = nameof(REQUEST_RUNNING_MATCH_LIST_TO_SERVER);
    public const string REQUEST_RUNNING_MATCH_COUNT_TO_SERVER = nameof(REQUEST_RUNNING_MATCH_COUNT_TO_SERVER);
    public const string REQUEST_HIGHSCORES_TO_SERVER = nameof(REQUEST_HIGHSCORES_TO_SERVER);
    public const string REQUEST_RANKING_TO_SERVER = nameof(REQUEST_RANKING_TO_SERVER);
    public const string REQUEST_REPORT_PLAYER = nameof(REQUEST_REPORT_PLAYER);
    public const string REQUEST_SESSION_PLAYER_SYNC = nameof(REQUEST_SESSION_PLAYER_SYNC);
    public const string REQUEST_GET_HTTP = nameof(REQUEST_GET_HTTP);

    // Friends and blocks
    public const string REQUEST_ADD_FRIENDS = nameof(REQUEST_ADD_FRIENDS);
    /// <summary>
    /// This text and MAX_BLOCK_PLAYER_REACHED lack the REQUEST_ prefix of the others in this group,
    /// so a filter on that prefix would miss them.
    /// </summary>
    public const string MAX_ADD_FRIENDS_REACHED = nameof(MAX_ADD_FRIENDS_REACHED);
    public const string REQUEST_REMOVE_FRIENDS = nameof(REQUEST_REMOVE_FRIENDS);
    public const string REQUEST_PLAYER_FRIENDS = nameof(REQUEST_PLAYER_FRIENDS);
    public const string REQUEST_BLOCK_PLAYER = nameof(REQUEST_BLOCK_PLAYER);
    public const string MAX_BLOCK_PLAYER_REACHED = nameof(MAX_BLOCK_PLAYER_REACHED);
    public const string REQUEST_UNBLOCK_PLAYER = nameof(REQUEST_UNBLOCK_PLAYER);

    // Avatar
    public const string AVATAR_UPDATED = nameof(AVATAR_UPDATED);
    public const string AVATAR_SAVED = nameof(AVATAR_SAVED);
    public const string AVATAR_INVALID_SAVE = nameof(AVATAR_INVALID_SAVE);

    // Commerce
    public const string CHECKOUT_CART = nameof(CHECKOUT_CART);
    public const string VALID_VIRTUAL_PURCHASE = nameof(VALID_VIRTUAL_PURCHASE);
    public const string ERROR_VIRTUAL_PURCHASE = nameof(ERROR_VIRTUAL_PURCHASE);
    public const string PRODUCTS_STATUS_UPDATED = nameof(PRODUCTS_STATUS_UPDATED);
    public const string VIP_BONUS_UPDATED = nameof(VIP_BONUS_UPDATED);

    // Session
    public const string SESSION_PLAYER_SAVED = nameof(SESSION_PLAYER_SAVED);
    public const string SESSION_LOGIN_UNSAVED = nameof(SESSION_LOGIN_UNSAVED);
    public const string SESSION_GIFT_SAVED = nameof(SESSION_GIFT_SAVED);
    public const string SESSION_PLAYER_CHANGED = nameof(SESSION_PLAYER_CHANGED);
    public const string SESSION_PHRASES_ORDER_SAVED = nameof(SESSION_PHRASES_ORDER_SAVED);
    public const string SESSION_SETTINGS_SAVED = nameof(SESSION_SETTINGS_SAVED);
    /// <summary>
    /// Only the last word sets this apart from SESSION_SETTINGS_SAVED. Both are plain strings, so
    /// using one for the other compiles without a warning.
    /// </summary>
    public const string SESSION_SETTINGS_UPDATED = nameof(SESSION_SETTINGS_UPDATED);
    public const string SESSION_PLAYER_CHANGE_LOCATION = nameof(SESSION_PLAYER_CHANGE_LOCATION);
    public const string PLAYER_INFO_UPDATED = nameof(PLAYER_INFO_UPDATED);
    public const string LOGOUT = nameof(LOGOUT);

    // Account
    public const string CHANGE_PASSWORD_REQUEST = nameof(CHANGE_PASSWORD_REQUEST);
    /// <summary>
    /// Also the beginning of CHANGE_PASSWORD_REQUEST and CHANGE_PASSWORD_ERROR, so a plain text
    /// replacement of this name would alter those constants too; rename the symbol instead.
    /// </summary>
    public const string CHANGE_PASSWORD = nameof(CHANGE_PASSWORD);
    public const string CHANGE_PASSWORD_ERROR = nameof(CHANGE_PASSWORD_ERROR);
    public const string REGISTER_RESULT = nameof(REGISTER_RESULT);
    public const string REGISTER_GUEST_RESULT = nameof(REGISTER_GUEST_RESULT);
    public const string BIND_EMAIL_AND_PASSWORD_RESULT = nameof(BIND_EMAIL_AND_PASSWORD_RESULT);
    public const string BIND_EMAIL_ACCOUNT_TO_GUEST_RESULT = nameof(BIND_EMAIL_ACCOUNT_TO_GUEST_RESULT);
    public const string REGISTER_FACEBOOK_ALLOWED = nameof(REGISTER_FACEBOOK_ALLOWED);
    public const string REGISTER_FACEBOOK_DENIED = nameof(REGISTER_FACEBOOK_DENIED);
    public const string START_LIVE_REGISTER = nameof(START_LIVE_REGISTER);

    // Web build
    public const string ON_BROWSER_MOUSE_DOWN = nameof(ON_BROWSER_MOUSE_DOWN);
}

/// <summary>The events of forms, check boxes and seat displays.</summary>
internal static class ModelEvents
{
    /// <summary>
    /// The text is in lower case, and string equality in C# is case-sensitive, so "CHANGE" does not
    /// equal it.
    /// </summary>
    public const string CHANGE = "change";
    public const string SUBMIT = "submit";
    /// <summary>
    /// From here the text equals the constant's name again, in capitals, so the class has no single
    /// letter case to rely on.
    /// </summary>
    public const string CHANGE_PLAYER_EXTRA_INFO = nameof(CHANGE_PLAYER_EXTRA_INFO);
    public const string HIDE_PLAYER_EXTRA_INFO = nameof(HIDE_PLAYER_EXTRA_INFO);
}
