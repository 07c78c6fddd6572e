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

/// <summary>Makes the server's request from the sex that the player chose.</summary>
internal static class SelectSexRequests
{
    extension(SelectSexRequest)
    {
        public static SelectSexRequest Of(ISex chosen) => new(chosen.IsWoman ? "woman" : "man");
    }
}
