using Drovan.Protocol;

namespace Drovan.Rules.Players;

/// <summary>The keys of a full account's registration, which the client's record of it writes by itself.</summary>
public static class RegistrationKeys
{
    public const string USERNAME = "username";
    public const string EMAIL = "email";
    public const string PASSWORD = "password";
    public const string SEX = "sex";
    public const string COUNTRY_CODE = "country";
    public const string LANGUAGE = "language";
}

/// <summary>A guest account; without a name, the server makes one up.</summary>
public sealed class RegisterGuestInfo
{
    [WireConvert(RegistrationKeys.USERNAME)] public string Username { get; init; } = "";
    [WireConvert(RegistrationKeys.SEX)] public string Sex { get; init; } = "";
    [WireConvert(RegistrationKeys.LANGUAGE)] public string Language { get; init; } = "";
}

/// <summary>An answer that carries a <see cref="RegistrationCode"/>. Every code but the good one is an error.</summary>
public abstract class RegistrationAnswer
{
    [WireConvert("A")] public string Code { get; set; } = RegistrationCode.REGISTRATION_OK;

    public bool HasErrors() => Code != RegistrationCode.REGISTRATION_OK;

    public bool HasEmailOrUserError() => Code == RegistrationCode.USERNAME_OR_EMAIL_ERROR;

    public bool HasPlayerExistsError() => Code == RegistrationCode.USER_ALREADY_EXISTS;
}

/// <summary>An answer of nothing but its code: a refusal, or the registration of a full account.</summary>
public sealed class RegistrationResult : RegistrationAnswer;

public sealed class RegisterResponse : RegistrationAnswer
{
    /// <summary>After a social-network registration, the new account's password, scrambled.</summary>
    [WireConvert("B")] public string Data { get; set; } = "";

    public bool HasPasswordError() => Code == RegistrationCode.PASSWORD_ERROR;
}

public sealed class RegisterGuestResponse : RegistrationAnswer
{
    /// <summary>Unlike the tokens of the other answers, not scrambled.</summary>
    [WireConvert("B")] public string SessionToken { get; set; } = "";
    [WireConvert("C")] public string Username { get; set; } = "";
}

/// <summary>The answer to giving an account an e-mail address.</summary>
public abstract class EmailBindingAnswer : RegistrationAnswer
{
    [WireConvert("B")] public string EncodedSessionToken { get; set; } = "";
    [WireConvert("C")] public string Username { get; set; } = "";
    [WireConvert("E")] public string Email { get; set; } = "";
}

public sealed class BindEmailAndPasswordResponse : EmailBindingAnswer;

public sealed class BindEmailAccountToGuestResponse : EmailBindingAnswer;

/// <summary>Gives a guest account a nickname and credentials.</summary>
public sealed class BindEmailAccountToGuest
{
    [WireConvert("A")] public string userId { get; init; } = "";
    [WireConvert("B")] public string username { get; init; } = "";
    [WireConvert("C")] public string email { get; init; } = "";
    [WireConvert("D")] public string password { get; init; } = "";
    [WireConvert("E")] public string gender { get; init; } = "";
}

/// <summary>Gives an account credentials and leaves its name.</summary>
public sealed class ConfirmAccountEmailInfo
{
    public const string EMAIL = "E";
    public const string PASSWORD = "P";

    [WireConvert(EMAIL)] public string Email { get; init; } = "";
    [WireConvert(PASSWORD)] public string Password { get; init; } = "";
}

/// <summary>
/// A social-network login. In the server's answer the name is the account's, the session token is set, and the address and
/// the access token are left out.
/// </summary>
public sealed class FacebookBrowserLogin
{
    [WireConvert("A")] public string? name { get; set; } = "";
    [WireConvert("B")] public string id { get; set; } = "";
    [WireConvert("C")] public string? email { get; set; } = "";
    [WireConvert("D")] public string? accessToken { get; set; } = "";
    [WireConvert("H")] public string encodedSessionToken { get; set; } = "";
}

/// <summary>
/// The server's offer to register a profile; it goes back with the nickname that the player chose. The offer names the profile and
/// its email even when the profile has none, and says nothing of the sex and language, which the player gives.
/// </summary>
public sealed class FacebookRegisterInfo
{
    [WireConvert("A", WritesNull = true)] public string? username { get; set; } = "";
    [WireConvert("B")] public string facebookId { get; set; } = "";
    [WireConvert("C", WritesNull = true)] public string? email { get; set; } = "";
    [WireConvert("D")] public string? accessToken { get; set; } = "";
    [WireConvert("E")] public string? sex { get; set; } = "";
    [WireConvert("F")] public string? countryCode { get; set; } = "";
    [WireConvert("G")] public string? language { get; set; } = "";
}

public sealed class BindFacebookAccountInfo
{
    public const string FACEBOOK_ACCESS_TOKEN = "T";

    [WireConvert(FACEBOOK_ACCESS_TOKEN)] public string? FacebookAccessToken { get; init; }
}

/// <summary>Asks which account a social profile belongs to; the answer's id is empty when it has none.</summary>
public sealed class UserIdByFacebookAccessToken
{
    [WireConvert("A")] public string? FacebookAccessToken { get; set; }
    [WireConvert("B")] public string? UserId { get; set; }
}

/// <summary>A rename, and the answer that grants it.</summary>
public sealed class ChangeUsernameRequest
{
    [WireConvert("A")] public string NewUsername { get; set; } = "";
}
