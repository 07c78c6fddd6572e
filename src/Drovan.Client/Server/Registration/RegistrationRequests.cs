/*
 * Prepares two account requests for the wire. RegisterInfo writes its own wire object, so its keys
 * are set here and not by WireConvert attributes. SelectSexRequests adds a factory method to a
 * request type, so that callers need not know the words the server expects.
 */
namespace Drovan.Client.Server;

internal interface IRegisterInfo : IWireSerializable;

/// <summary>The registration of a full account.</summary>
internal sealed class RegisterInfo(string username, string email, string password, string sex, string countryCode, string language)
    : IRegisterInfo
{
    /// <summary>
    /// The keys are taken from RegistrationKeys, so a key changed there changes here too.
    /// </summary>
    public const string USERNAME = RegistrationKeys.USERNAME;
    public const string EMAIL = RegistrationKeys.EMAIL;
    public const string PASSWORD = RegistrationKeys.PASSWORD;
    public const string SEX = RegistrationKeys.SEX;
    public const string COUNTRY_CODE = RegistrationKeys.COUNTRY_CODE;
    public const string LANGUAGE = RegistrationKeys.LANGUAGE;

    public WireObject WireSerialize() => new()
    {
        [USERNAME] = username,
        [EMAIL] = email,
        [PASSWORD] = password,
        [SEX] = sex,
        [COUNTRY_CODE] = countryCode,
        [LANGUAGE] = language,
    };

    /// <summary>
    /// The interface demands this method, but the class has no way to fill itself from a wire
    /// object, so a call throws.
    /// </summary>
    public void WireDeserialize(WireObject wireObject) => throw new NotSupportedException("A registration is only ever sent.");
}

/// <summary>Makes the server's request from the sex that the player chose.</summary>
internal static class SelectSexRequests
{
    /// <summary>
    /// Extends the type itself and not its instances: the call reads SelectSexRequest.Of(chosen).
    /// IsWoman gives "woman", and anything else gives "man".
    /// </summary>
    extension(SelectSexRequest)
    {
        public static SelectSexRequest Of(ISex chosen) => new(chosen.IsWoman ? "woman" : "man");
    }
}
