namespace Drovan.Client.Server;

/// <summary>An answer that carries a <see cref="RegistrationCode"/>. Every code but the good one is an error.</summary>
internal abstract class RegistrationAnswer
{
    [WireConvert("A")] public string Code { get; set; } = RegistrationCode.REGISTRATION_OK;

    public bool HasErrors() => Code != RegistrationCode.REGISTRATION_OK;

    public bool HasEmailOrUserError() => Code == RegistrationCode.USERNAME_OR_EMAIL_ERROR;

    public bool HasPlayerExistsError() => Code == RegistrationCode.USER_ALREADY_EXISTS;
}

internal sealed class RegisterResponse : RegistrationAnswer
{
    /// <summary>After a social-network registration, the new account's password, scrambled.</summary>
    [WireConvert("B")] public string Data { get; set; } = "";

    public bool HasPasswordError() => Code == RegistrationCode.PASSWORD_ERROR;
}

internal sealed class RegisterGuestResponse : RegistrationAnswer
{
    /// <summary>Unlike the tokens of the other answers, not scrambled.</summary>
    [WireConvert("B")] public string SessionToken { get; set; } = "";
    [WireConvert("C")] public string Username { get; set; } = "";
}

/// <summary>The answer to giving an account an e-mail address.</summary>
internal abstract class EmailBindingAnswer : RegistrationAnswer
{
    [WireConvert("B")] public string EncodedSessionToken { get; set; } = "";
    [WireConvert("C")] public string Username { get; set; } = "";
    [WireConvert("E")] public string Email { get; set; } = "";
}

internal sealed class BindEmailAndPasswordResponse : EmailBindingAnswer;

internal sealed class BindEmailAccountToGuestResponse : EmailBindingAnswer;
