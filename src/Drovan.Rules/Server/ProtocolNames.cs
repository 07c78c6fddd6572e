namespace Drovan.Rules.Server;

/// <summary>The two parts of a game answer.</summary>
public static class ExtensionParamsTypes
{
    public const string CMD = "cmd";
    public const string PARAMS = "params";
}

/// <summary>The parameters of a login, and the key of its answer. All but the device are scrambled.</summary>
public static class LoginParameters
{
    public const string PASSWORD = "password";
    public const string SESSION_TOKEN = "sessiontoken";
    public const string DEVICE = "device";
    public const string CLIENT_VERSION = "clientversion";
    public const string LOGIN_RESULT = "LOGIN_RESULT";
}

/// <summary>Why a connection ended, in the words of either end.</summary>
public static class DisconnectionTypes
{
    public const string CONNECTION_CHECKER = "connection_checker";
    public const string TOO_MUCH_RECONNECTIONS = "too_much_reconnections";
    public const string SIMULATE_ACTION_ERROR = "simulate_action_error";
    public const string SERVER_ACTION_ERROR = "server_action_error";
    public const string ACTION_ERROR = "action_error";
    public const string ENTER_LATE_TO_MATCH = "enter_late_to_match";
    public const string APPLICATION_ON_BACKGROUND_TIMEOUT = "application_on_background_timeout";
    public const string APPLICATION_NETWORK_ERROR = "application_network_error";
    public const string APPLICATION_CLOSED = "application_closed";
    public const string APPLICATION_INACTIVITY = "application_inactivity";
    public const string USER_LOGIN = "user_loging";
    public const string ERROR_JOIN_ROOM = "error_join_room";
    public const string GAME_ERROR = "game_error";
    public const string CONNECTION_FAIL = "connection_fail";
}

/// <summary>What the server publishes on a match room. A prefix is followed by an index; "i" by a user name.</summary>
public static class RoomVariables
{
    public const string GAME_MODE_PREFIX = "g";
    public const string PLAYERS_MODE = "p";
    public const string PLAYER_PREFIX = "n";
    public const string INITIAL_STATUS_SENT = "i";
    public const string VENUE = "v";
    public const string MATCH_ID = "d";
    public const string ACTION_BUFFER_SIZE = "b";
    public const string PLAYER_AS_WIRE_OBJECT_PREFIX = "nsfs";
    public const string NFC_PLAYER_NAMES_PREFIX = "j";
}

/// <summary>What a client publishes about its user for the others in a room.</summary>
public static class UserVariables
{
    public const string DESIGN = "D";
    public const string SECONDARY_DESIGN = "SD";
}
