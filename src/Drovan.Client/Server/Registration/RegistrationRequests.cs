namespace Drovan.Client.Server;

internal interface IRegisterInfo : IWireSerializable;

/// <summary>The registration of a full account.</summary>
internal sealed class RegisterInfo(string username, string email, string password, string sex, string countryCode, string language)
    : IRegisterInfo
{
    public const string USERNAME = "username";
    public const string EMAIL = "email";
    public const string PASSWORD = "password";
    public const string SEX = "sex";
    public const string COUNTRY_CODE = "country";
    public const string LANGUAGE = "language";

    public WireObject WireSerialize() => new()
    {
        [USERNAME] = username,
        [EMAIL] = email,
        [PASSWORD] = password,
        [SEX] = sex,
        [COUNTRY_CODE] = countryCode,
        [LANGUAGE] = language,
    };

    public void WireDeserialize(WireObject wireObject) => throw new NotSupportedException("A registration is only ever sent.");
}

internal sealed class RegisterGuestInfo
{
    [WireConvert(RegisterInfo.USERNAME)] public string Username { get; init; } = "";
    [WireConvert(RegisterInfo.SEX)] public string Sex { get; init; } = "";
    [WireConvert(RegisterInfo.LANGUAGE)] public string Language { get; init; } = "";
}

/// <summary>Gives a guest account a nickname and credentials.</summary>
internal sealed class BindEmailAccountToGuest
{
    [WireConvert("A")] public string userId { get; init; } = "";
    [WireConvert("B")] public string username { get; init; } = "";
    [WireConvert("C")] public string email { get; init; } = "";
    [WireConvert("D")] public string password { get; init; } = "";
    [WireConvert("E")] public string gender { get; init; } = "";
}

/// <summary>Gives an account credentials and leaves its name.</summary>
internal sealed class ConfirmAccountEmailInfo
{
    public const string EMAIL = "E";
    public const string PASSWORD = "P";

    [WireConvert(EMAIL)] public string Email { get; init; } = "";
    [WireConvert(PASSWORD)] public string Password { get; init; } = "";
}

internal sealed class BindFacebookAccountInfo
{
    public const string FACEBOOK_ACCESS_TOKEN = "T";

    [WireConvert(FACEBOOK_ACCESS_TOKEN)] public string? FacebookAccessToken { get; init; }
}

/// <summary>Asks which account a social profile belongs to; the answer's id is empty when it has none.</summary>
internal sealed class UserIdByFacebookAccessToken
{
    [WireConvert("A")] public string? FacebookAccessToken { get; set; }
    [WireConvert("B")] public string? UserId { get; set; }
}

/// <summary>A rename, and the answer that grants it.</summary>
internal sealed class ChangeUsernameRequest
{
    [WireConvert("A")] public string NewUsername { get; set; } = "";
}

internal sealed class SelectSexRequest(ISex chosen)
{
    [WireConvert("A")] public string sex { get; } = chosen.IsWoman ? "woman" : "man";
}
