namespace Drovan.Rules.Players;

/// <summary>Why a login was refused.</summary>
public static class LoginCode
{
    public const string LOGIN_ERROR_BAD_CREDENTIAL = "LOGIN_ERROR_BAD_CREDENTIAL";
    public const string LOGIN_ERROR_USER_DISABLED = "LOGIN_ERROR_USER_DISABLED";
    public const string LOGIN_ERROR_MIN_CLIENT_VERSION = "LOGIN_ERROR_MIN_CLIENT_VERSION";
}

/// <summary>How a registration or the binding of an e-mail address ended.</summary>
public static class RegistrationCode
{
    public const string REGISTRATION_OK = "REGISTRATION_OK";
    public const string USERNAME_OR_EMAIL_ERROR = "USERNAME_OR_EMAIL_ERROR";
    public const string USER_ALREADY_EXISTS = "USER_ALREADY_EXISTS";
    public const string PASSWORD_ERROR = "PASSWORD_ERROR";
    public const string UNEXPECTED_ERROR = "UNEXPECTED_ERROR";
}

/// <summary>Presence codes.</summary>
public static class PlayerStatusType
{
    public const string OFFLINE = "of";
    public const string IDLE = "id";
    public const string OFFLINE_MATCH = "fm";
    public const string ONLINE_MATCH = "om";
    public const string SPECTATOR = "sp";
}

/// <summary>The modes of a player's privacy settings.</summary>
public static class SettingsType
{
    public const string PRIVATE_CHAT_DISABLE = "PRIVATE_CHAT_DISABLE";
    public const string PRIVATE_CHAT_FRIENDS_ONLY = "PRIVATE_CHAT_FRIENDS_ONLY";
    public const string CHALLENGE_DISABLE = "CHALLENGE_DISABLE";
    public const string CHALLENGE_FRIENDS_ONLY = "CHALLENGE_FRIENDS_ONLY";
    public const string CHALLENGE_ALL = "CHALLENGE_ALL";
    public const string FRIENDSHIP_NOTIFICATION_DISABLE = "FRIENDSHIP_NOTIFICATION_DISABLE";
    public const string FRIENDSHIP_NOTIFICATION_ALL = "FRIENDSHIP_NOTIFICATION_ALL";
}

/// <summary>The kinds of gift, and the levels from which two of them are due.</summary>
public static class GiftType
{
    public const string MINISLOTS_FREE_SPIN = "minislots_free_spin";
    public const string LOGIN_ON_MOBILE = "login_on_mobile";
    public const string FACEBOOK_INVITE_APP_10_FRIENDS = "facebook_invite_10";
    public const string FACEBOOK_INVITE_APP_50_FRIENDS = "facebook_invite_50";

    public const int FreeSpinFromLevel = 3;
    public const int LoginOnMobileFromLevel = 7;
}
